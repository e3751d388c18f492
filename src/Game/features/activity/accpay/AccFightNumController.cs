/*
 * Shows combat-power tiers on the shared list page: the reply reaches CommitData through the base,
 * which starts the countdown and builds the rows, and a row click sends a claim.
 */
using System.Numerics;

namespace Game;

/// <summary>The combat-power milestone page (hub rows 5701-5705, "战力提升"); a month or more left reads "30天+".</summary>
public class AccFightNumController : AccPayController
{
    /// <summary>
    /// Thirty days of 86,400 seconds.
    /// </summary>
    public const int MonthSeconds = 2592000;
    const string Description = "[ffff00]活动期间，[ff6600]战力提升\n[ffff00]达到指定要求时，获得[00ffff]对应奖励";

    AccFightNumModel? mAccFightNumModel;

    protected override void StartPage()
    {
        BindCopy();
        PlaceDescription(new Vector3(-Config.RealWidth * 0.25f + 50, mBgHeight - Config.RealHeight, 0), 5);
        mAccFightNumModel = ModelManager.GetModel<AccFightNumModel>();
        mAccFightNumModel.DoGetAccFightNumListRequest();
        Observe(mAccFightNumModel);
    }

    public override void OnClickReward(string type, object? data)
    {
        if (ClaimArgs(type, data, "sid", ModelManager.GetModel<MoreActivityModel>().selectID) is { } args) mAccFightNumModel?.DoGetAccFightNumRewardRequest(args);
    }

    protected override void ShowTime(int seconds)
    {
        // The countdown calls this through StartTime; 2592000 still shows the fixed text, while
        // 2591999 goes to the base format.
        if (seconds >= MonthSeconds) LabelText.Show(mLblTime, $"{TimePrefix}30天+");
        else base.ShowTime(seconds);
    }

    public override void CommitData()
    {
        if (mData is not AccFightNumVO record) return;
        mLblTittle?.Text = "战力提升";
        StartTime(record.remainingTime);
        mLblDesc?.Text = Description;
        // The tier's sid is both its claim key and the number in its text. With no comparer, rows
        // flagged 2 or more follow the rest, each group in reply order.
        Commit((record.listInfo ?? []).Select(t => new Tier(t.sid, "[00ff00]战力提升至" + t.sid, t.has, t.rw)), null);
    }
}
