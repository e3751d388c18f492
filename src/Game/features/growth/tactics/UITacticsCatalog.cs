using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The drop-down catalog of every tactic (a padlock on the locked ones): it grows open and shrinks shut; a tap on
/// a tactic shuts it and moves the browse strip to that tactic, a tap beside it only shuts it.
/// </summary>
public class UITacticsCatalog : UIScriptBehaviour
{
    public const string TemplateName = "TacticsCatalog";
    const float Seconds = 0.2f;

    Node? mContent;
    UIListLayoutTiled? mLayout;
    bool mShutting;
    TacticsModel mModel = null!;

    protected override void Awake()
    {
        mModel = ModelManager.GetModel<TacticsModel>();
        mContent = OndraHelper.GetNode(this, "Content");
        mLayout = OndraHelper.Get<UIListLayoutTiled>(this, "Content/ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule("TacticsCatalogIconRender", ModuleName.Tactics)?.Instantiate();
            mLayout.EventHandler = OnClickCell;
        }
        if (OndraHelper.GetNode(this, "Modal") is { } modal) UIEventListener.Get(modal).onClick += _ => Toggle();
        base.Awake();
    }

    protected override void CommitData()
    {
        if (mLayout != null) mLayout.DataProvider = Data as ListCollection;
    }

    /// <summary>Opens the catalog when hidden, shuts it when shown; while it is shutting, a toggle waits for that.</summary>
    public void Toggle()
    {
        if (mContent == null || mShutting) return;
        if (Node.ActiveSelf)
        {
            mShutting = true;
            var shut = TweenScale.Begin(mContent, Seconds, Vector3.Zero);
            shut.method = EaseMethod.EaseOut;
            shut.onFinished.Add(() =>
            {
                mShutting = false;
                Node.SetActive(false);
            }, oneShot: true);
            return;
        }
        Node.SetActive(true);
        mContent.LocalScale = Vector3.Zero;
        TweenScale.Begin(mContent, Seconds, Vector3.One).method = EaseMethod.EaseOut;
    }

    void OnClickCell(string type, object? data)
    {
        if (data is not TacticsValue tactics) return;
        Toggle();
        mModel.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, tactics);
    }
}
