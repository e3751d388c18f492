/*
 * Drives a milestone page built on AccPayController. StartPage lays out the description, reads the
 * selected activity, requests its list and observes the model. CommitData draws the totals once
 * the page's data is an AccPayVO, and a row's claim goes back through the same model with the
 * activity id read at the start.
 */
using System.Numerics;

namespace Game;

/// <summary>The recharge gift page (hub rows 32-36 "充值有礼") and the daily cumulative recharge (69-73 "每日累充"),
/// which resets at midnight.</summary>
public class AccPayGiftController : AccPayController
{
    const string Description = "[ffff00]活动期间，[ff6600]累计充值元宝\n[ffff00]达到一定数额后即可领取[00ffff]对应奖励\n[ffff00](活动次日零点重置)";

    AccPayGiftModel? mAccPayGiftModel;
    public int activityID;

    protected override void StartPage()
    {
        BindCopy();
        PlaceDescription(new Vector3(-Config.RealWidth * 0.25f + 50, mBgHeight - Config.RealHeight + 10, 0), 15);
        if (mPnlDesc != null) mPnlDesc.Height = 120;
        mLblDesc?.Node.LocalPosition = new Vector3(0, 45, 0);
        mAccPayGiftModel = ModelManager.GetModel<AccPayGiftModel>();
        activityID = ModelManager.GetModel<MoreActivityModel>().selectID;
        mAccPayGiftModel.DoGetAccPayGiftListRequest(new ASObject { ["activity_id"] = activityID });
        Observe(mAccPayGiftModel);
        // Ids 69 to 73 take the daily look: 70 gives background670, while 32 gives background11.
        bool daily = activityID is >= 69 and <= 73;
        SetBackground(daily ? "background670" : "background11");
        mLblTittle?.Text = daily ? "每日累充" : "充值有礼";
    }

    public override void OnClickReward(string type, object? data)
    {
        // When ClaimArgs yields null, no claim is sent.
        if (ClaimArgs(type, data, "gold", activityID) is { } args) mAccPayGiftModel?.DoGetAccPayRewardGiftRequest(args);
    }

    public override void CommitData()
    {
        if (mData is AccPayVO record) CommitTotals(record, RechargeLead, Description);
    }
}
