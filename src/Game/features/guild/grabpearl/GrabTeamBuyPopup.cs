using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The silver summon of a guild member (data: a <see cref="MyCrewInfoValue"/>): the member's picture and
/// the price, one silver for every twenty of power rounded up; confirming buys the call. One at a time.</summary>
public class GrabTeamBuyPopup : UIScriptBehaviour
{
    public const string TemplateName = "GrabTeamBuyPopup";
    public const string Title = "[ffff00]银币召唤";

    static GrabTeamBuyPopup? mInstance;

    public UILabel? mTitle, mName, mPrice;
    public UIGoodsItemRenderer? mHead;
    UIButton? mConfirm, mCancel;

    public static GrabTeamBuyPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(object? data)
    {
        mInstance = Instance ?? PopupInstance.Create<GrabTeamBuyPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.GrabPearl), true, true);
        mInstance?.Data = data;
    }

    public static long Price(long power) => (power + 19) / 20;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mName = OndraHelper.GetLabel(this, "Name");
        mPrice = OndraHelper.GetLabel(this, "Price/Label");
        mHead = OndraHelper.Get<UIGoodsItemRenderer>(this, "Head");
        mConfirm = OndraHelper.GetButton(this, "Confirm");
        mCancel = OndraHelper.GetButton(this, "Cancel");
        mConfirm?.onClick.Add(OnConfirm);
        mCancel?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MyCrewInfoValue member) return;
        mTitle?.Text = Title;
        mName?.Text = UILabel.Escape(member.nick_name ?? "");
        mPrice?.Text = Price(member.battle_num).ToString(CultureInfo.InvariantCulture);
        mHead?.Data = new HeroValue { hero_id = member.img_id };
    }

    public void OnConfirm()
    {
        AudioManager.PlayButtonSound();
        if (Data is MyCrewInfoValue member)
            ModelManager.GetModel<GrabPearlModel>().DoGrabTeamBuyRequest(new ASObject { ["cuser_id"] = member.user_id });
        Close();
    }

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mConfirm?.onClick.Remove(OnConfirm);
        mCancel?.onClick.Remove(Close);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
