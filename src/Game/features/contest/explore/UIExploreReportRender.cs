/*
 * Draws one report of the list: its time, kind and result, with a head render for each side. Both
 * heads get the same report and pick their own side by their type field. Check sends the cell's
 * current report through eventHandler.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One fight report: when it happened, a boss fight or a robbery, won or lost, and both sides' badges.</summary>
public class UIExploreReportRender : UIItemRenderer
{
    public const string TemplateName = "ExploreReportRender";

    UILabel? mTime, mType;
    UISprite? mResult;
    UIExploreHeadRender? mAttacker, mDefender;
    bool mBound;

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Check")?.onClick.Add(() => eventHandler?.Invoke(ExploreEventType.DO_CHECK_REPORT, Data));
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mTime = OndraHelper.GetLabel(this, "Title/Time");
        mType = OndraHelper.GetLabel(this, "Title/Type");
        mResult = OndraHelper.GetSprite(this, "Result");
        mAttacker = OndraHelper.Get<UIExploreHeadRender>(this, "Attacker");
        mDefender = OndraHelper.Get<UIExploreHeadRender>(this, "Defender");
    }

    /// <summary>
    /// Shows the time of day without the date, each part padded to two digits: 9:05:03 reads
    /// 09:05:03.
    /// </summary>
    public static string When(int btime)
    {
        var at = TimeHelper.GetTime(btime);
        return "发生于" + string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", at.Hour, at.Minute, at.Second);
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreReportValue report) return;
        mTime?.Text = When(report.btime);
        // Only etype 3 counts as a boss fight and any other value reads as a robbery; likewise any
        // win other than 1 shows as lost.
        mType?.Text = report.etype == 3 ? "BOSS战斗" : "玩家抢夺";
        mResult?.SpriteName = report.win == 1 ? "win" : "lose";
        mAttacker?.Data = report;
        mDefender?.Data = report;
    }
}
