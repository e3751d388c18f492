using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>The single-recharge page (hub rows 5801-5805, "单笔充值"): each tier can be claimed a limited number of
/// times, so a claim asks for the list again; claimable tiers stand first.</summary>
public class AccDayPerpayController : AccPayController
{
    const string Description = "[ffff00]活动期间，[ff6600]玩家单笔充值\n[ffff00]达到一定数额后即可领取[00ffff]对应奖励";

    AccDayPerpayModel? mAccDayPerpayModel;

    protected override void StartPage()
    {
        BindCopy();
        PlaceDescription(new Vector3(-Config.RealWidth * 0.25f + 50, mBgHeight - Config.RealHeight, 0), 5);
        mAccDayPerpayModel = ModelManager.GetModel<AccDayPerpayModel>();
        mAccDayPerpayModel.DoGetAccDayPerpayListRequest();
        Observe(mAccDayPerpayModel);
    }

    public override void OnClickReward(string type, object? data)
    {
        if (ClaimArgs(type, data, "sid", ModelManager.GetModel<MoreActivityModel>().selectID) is { } args) mAccDayPerpayModel?.DoGetAccDayPerpayRewardRequest(args);
    }

    protected override void OnClaimed(int key) => mAccDayPerpayModel?.DoGetAccDayPerpayListRequest();

    public override void CommitData()
    {
        if (mData is not AccDayPerpayVO record) return;
        mLblTittle?.Text = "单笔充值";
        StartTime(record.remainingTime);
        mLblDesc?.Text = Description;
        Commit((record.listInfo ?? []).Select(t => new Tier(t.sid, Round(t), t.cg > 0 ? 1 : 0, t.rw)), new DayPerpayComparer());
    }

    /// <summary>"单笔充值6元（剩余次数2/3）": the tier's text (empty without its row) and the claims left; a short
    /// <c>tshow</c> reads as none used.</summary>
    public static string Round(AccDayPerpayRewardVO tier)
    {
        var text = string.IsNullOrEmpty(tier.sinfo) ? null : XmlModel.GetInstance().GetXml(nameof(XmlOneCharge)) is { } table && table.TryGetValue(tier.sinfo, out var row) ? (row as XmlOneCharge)?.text : null;
        int used = tier.tshow is { Length: > 1 } shown ? shown[1] : 0;
        return "[00ff00]" + (text ?? "") + string.Format(CultureInfo.InvariantCulture, "（剩余次数{0}/{1}）", tier.maxnum - used, tier.maxnum);
    }
}
