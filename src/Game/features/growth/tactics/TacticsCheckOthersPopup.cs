using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Another player's active tactic, read-only, opened from their lineup view: its figure, name and level on the
/// browse tab. One popup at a time; a second <see cref="Show"/> only replaces what is remembered, the open view
/// keeps the tactic it was built with. "Close" tells the opener and destroys the popup.
/// </summary>
public class TacticsCheckOthersPopup : UIScriptBehaviour
{
    public const string TemplateName = "TacticsCheckOthersPopup";
    const int WideScreen = 960;

    static TacticsCheckOthersPopup? mInstance;
    static TacticsValue? mTacticsValue;

    TypeEventHandler? mHandler;
    TacticsModel mModel = null!;
    Node? mCheck, mStrengthen;
    UIToggle? mTabCheck, mTabStrengthen;

    public static TacticsCheckOthersPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup (once) over the other player's tactic; <paramref name="userId"/> is not read.</summary>
    public static TacticsCheckOthersPopup? Show(TacticsValue value, int userId, TypeEventHandler? closeHandler)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<TacticsCheckOthersPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Tactics), true, false);
            if (mInstance != null)
            {
                mInstance.Node.LocalPosition = new Vector3(0, 550, 0);
                if (mInstance.Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, -580);
            }
        }
        mTacticsValue = value;
        if (mInstance == null) return null;
        mInstance.Data = value;
        mInstance.mHandler = closeHandler;
        return mInstance;
    }

    protected override void Start()
    {
        mCheck = OndraHelper.GetNode(this, "Check");
        mStrengthen = OndraHelper.GetNode(this, "Strengthen");
        mTabCheck = OndraHelper.Get<UIToggle>(this, "Menu/TabCheck");
        mTabStrengthen = OndraHelper.Get<UIToggle>(this, "Menu/TabStrengthen");
        mTabCheck?.onChange.Add(OnCheckTab);
        mTabStrengthen?.onChange.Add(OnStrengthenTab);
        OndraHelper.GetButton(this, "Bottom/Close")?.onClick.Add(OnClickClose);
        Layout();
        mModel = ModelManager.GetModel<TacticsModel>();
        if (mTacticsValue != null) mCheck?.GetComponent<TacticsCheckOthersOthersController>()?.Build(mTacticsValue);
        base.Start();
    }

    /// <summary>The close button at the screen's foot; on a tall screen the background reaches down with it.</summary>
    void Layout()
    {
        if (OndraHelper.GetNode(this, "Bottom") is { } bottom) bottom.LocalPosition = new Vector3(0, 15 - Config.RealHeight, 0);
        if (OndraHelper.Get<UITexture>(this, "Check/Center/Background") is not { } background) return;
        if (Config.RealHeight > WideScreen) background.Height = (int)Config.RealHeight;
        background.Node.LocalPosition = new Vector3(0, -45, 0);
    }

    void OnCheckTab()
    {
        if (mTabCheck is not { value: true }) return;
        mCheck?.SetActive(true);
        mStrengthen?.SetActive(false);
    }

    // The tab is the player's own: it opens only once they have unlocked a tactic themselves.
    void OnStrengthenTab()
    {
        if (mTabStrengthen is not { value: true }) return;
        if (mModel.GetAllCombineTactics().Count == 0)
        {
            mTabStrengthen.value = false;
            if (mTabCheck != null) mTabCheck.value = true;
            LabelAlert.Show(TacticsController.NoTactics, null);
            return;
        }
        mStrengthen?.SetActive(true);
        mCheck?.SetActive(false);
    }

    void OnClickClose()
    {
        mHandler?.Invoke("", null);
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (NavigationHelper.HasFlag(ModuleName.Tactics)) NavigationHelper.RemoveFlag(ModuleName.Tactics);
        mModel?.Clear();
        base.OnDestroy();
    }
}
