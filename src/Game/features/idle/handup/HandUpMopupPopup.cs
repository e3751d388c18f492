/*
 * Show reuses the live popup or creates one and stores the caller's handler; Start then fills the
 * fixed texts and binds the buttons, and CommitData writes the VIP line. A sweep button calls the
 * handler and then destroys the popup, while the close button destroys it without any call.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>Offers a mop-up of five or one sweeps of the idle stage and passes the choice ("OnClickMopup" with the
/// boxed count) to the panel, which sends it.</summary>
public class HandUpMopupPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HandUpMopupPopup";
    public const string ON_CLICK_MOPUP = "OnClickMopup";
    /// <summary>From this VIP level on a mop-up pays three times.</summary>
    public const int TripleVip = 7;

    static HandUpMopupPopup? mInstance;

    TypeEventHandler? mHandler;
    UILabel? mLblVipTips;

    public static HandUpMopupPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(TypeEventHandler handler)
    {
        if (HandUpPopups.Reuse(ref mInstance, TemplateName) is not { } popup) return;
        // A reused popup drops its earlier handler here, so only the latest caller hears the
        // choice.
        popup.mHandler = handler;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        HandUpPopups.SetText(this, "Background/Title", "扫荡");
        HandUpPopups.SetText(this, "Desc", "·扫荡将会获得大量[00ff00]银币[-]，有机会获得[00ff00]进阶珠、元宝[-]等资源。\n·200关后扫荡有机会获得[00ff00]符石礼盒[-]。\n"
            + "·扫荡和挑战关卡共用挑战时间，每次扫荡消耗4点体力。\n·VIP7或以上扫荡将会获得[00ff00]3倍[-]奖励");
        HandUpPopups.SetText(this, "Bottom/MopupFive/Label", "扫荡5次");
        HandUpPopups.SetText(this, "Bottom/MopupOne/Label", "扫荡1次");
        mLblVipTips = OndraHelper.GetLabel(this, "Tips");
        HandUpPopups.Bind(this, "Bottom/MopupFive", () => Choose(5));
        HandUpPopups.Bind(this, "Bottom/MopupOne", () => Choose(1));
        HandUpPopups.Bind(this, "Background/Close", Close);
        base.Start();
    }

    protected override void CommitData()
    {
        int vip = GlobalModel.GetUser().vip_lv;
        // The label is null until Start has found it. VIP 6 shows a multiplier of 1, VIP 7 shows
        // 3.
        if (mLblVipTips != null)
            mLblVipTips.Text = string.Format(CultureInfo.InvariantCulture, "当前VIP{0}奖励倍数:{1}", vip, vip < TripleVip ? 1 : 3);
    }

    void Choose(int sweeps)
    {
        // Runs before Close, so an exception in the handler would leave the popup open.
        mHandler?.Invoke(ON_CLICK_MOPUP, sweeps);
        Close();
    }

    void Close() => Node.Destroy();

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
