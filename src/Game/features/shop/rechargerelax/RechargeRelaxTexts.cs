using Platform.UI;

namespace Game;

/// <summary>The recharge-relax page's texts and its day list's offset, apart from the widgets.</summary>
public static class RechargeRelaxTexts
{
    public const string Info = "每日送出好礼，满足当日充值金额,\n即可领取[ffff00]超值礼包[-]";
    public const string Claim = "领取";
    public const string Claimed = "已领取";
    public const string LuxuryTitle = "豪华宝箱预览";
    public const string Gold = "{daoju_05}";

    /// <summary>The two looks: ids 74-78 "日充豪礼", every other id "充值放送".</summary>
    public static (string Background, string Body, string Title) Look(int activityId) =>
        activityId is >= 74 and <= 78 ? ("background660", "body_sanyan", "日充豪礼") : ("background11", "body_weixiao", "充值放送");

    /// <summary>The day-gift line; the opening says "天礼包" and a centred day "日礼包", as the game always has.</summary>
    public static string DayGift(RechargeRelaxAccListValue day, bool opening) =>
        "每日充值[ffff00]" + day.ngold + "[-]元宝可领取：[00FFFF]第" + day.day + (opening ? "天礼包[-]" : "日礼包[-]");

    public static string DayRecharge(RechargeRelaxAccListValue day) => "当日充值:[00ff00]" + day.cgold + "/" + day.ngold + "[-]" + Gold;

    public static string Period(string? timeStr) => "活动时间:" + timeStr;

    /// <summary>"活动剩余时间:" and the days left, written into the label's characters: the countdown shows it every second.</summary>
    public static void ShowRemaining(UILabel? label, int seconds) => LabelText.Show(label, $"活动剩余时间:\n{RemainTime.DayLeftOf(seconds)}");

    /// <summary>The claim button for a claim state: its caption (null keeps the caption it has) and whether it is enabled.</summary>
    public static (string? Caption, bool Enabled) ClaimButton(int has) => has switch
    {
        2 => (Claimed, false),
        1 => (Claim, true),
        0 => (Claim, false),
        _ => (null, false),
    };

    public static string PreviewDay(int day) => "第[00ff00]" + day + "[-]天";

    public static string BoxTitle(int day) => "第" + day + "天宝箱";

    public static string LuxuryCount(RechargeRelaxAccListValue box) =>
        (box.cgold < box.ngold ? "[f9fc06]已累计充值:[-][ff0600]" : "[f9fc06]已累计充值:[-][00da00]") + box.cgold + "/" + box.ngold + "[-]";

    public static string LuxuryInfo(int ngold) => "[00ff00]充值放送活动期间，充值达到[ffff00]" + ngold + "[-]元宝\n活动结束后，即可获得[00ff00]豪华礼包[-][-]";

    public static string DiscountDesc(int ngold) => "充值[ffff00]" + ngold + "[-]元宝可2折兑换超值奖励";

    public static string DiscountPrice(int changegold) => Gold + changegold;

    /// <summary>
    /// How far the day list scrolls to show today: today's row at the top while the rows from today on are longer
    /// than the panel, else the list's end at the panel's bottom. Never negative: a list that fits the panel stays
    /// at its start.
    /// </summary>
    public static float ListOffset(float cellSize, int count, float panelHeight, int curDay)
    {
        float today = cellSize * (curDay - 1);
        float h = (int)panelHeight;
        return h < cellSize * count - today ? today : Math.Max(0, cellSize * count - h);
    }
}
