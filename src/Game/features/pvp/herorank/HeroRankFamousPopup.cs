using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The hall of fame as a popup over the entry view: one instance, a second opening only replaces its list.
/// Closing it forgets the model's hall of fame, so the next opening asks the server again.</summary>
public class HeroRankFamousPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroRankFamousPopup";

    static HeroRankFamousPopup? mInstance;

    public HeroRankFamousContrller? mHeroRankFamousContrller;
    public List<HeroRankFamousItemValue>? mList;

    public static HeroRankFamousPopup? Instance => PopupInstance.Live(mInstance);

    public static HeroRankFamousPopup? Show(List<HeroRankFamousItemValue>? list, Node? parent)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = PopupInstance.Create<HeroRankFamousPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.HeroRank), true, false, parent);
            if (popup == null) return null;
            popup.Node.LocalPosition = new Vector3(0, -Config.RealHeight * 0.5f, 0);
            // The blocker covers the screen around the popup's new place.
            popup.Node.GetComponent<UIBoxCollider>()?.Center = Vector2.Zero;
            mInstance = popup;
        }
        popup.mList = list;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mHeroRankFamousContrller = OndraHelper.Get<HeroRankFamousContrller>(this, "FamousView");
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData() => mHeroRankFamousContrller?.Data = mList;

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        ModelManager.GetModel<HeroRankModel>().ListHeroRankFamous = null;
        base.OnDestroy();
    }
}
