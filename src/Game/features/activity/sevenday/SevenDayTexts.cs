using System.Globalization;

namespace Game;

/// <summary>The seven-day lists' row titles and the sale's line, from the rows' configuration; a row the archive
/// lacks gives an empty title and no reward.</summary>
public static class SevenDayTexts
{
    static T? Row<T>(int id) where T : class =>
        XmlModel.GetInstance().GetXml(ShortName<T>.Value) is { } table && table.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var row) ? row as T : null;

    public static XmlLoginGift? LoginGift(int id) => Row<XmlLoginGift>(id);
    public static XmlTarget? Target(int id) => Row<XmlTarget>(id);
    public static XmlSell? Sell(int id) => Row<XmlSell>(id);
    public static XmlSeven? Day(int day) => Row<XmlSeven>(day);
    public static XmlSell_A? FestivalSell(int id) => Row<XmlSell_A>(id);
    public static XmlLoginGift_A? FestivalLoginGift(int id) => Row<XmlLoginGift_A>(id);
    public static XmlTarget_a? FestivalTarget(int id) => Row<XmlTarget_a>(id);
    public static XmlExchange? Exchange(int id) => Row<XmlExchange>(id);
    public static XmlSevenA? FestivalDay(int day) => Row<XmlSevenA>(day);

    /// <summary>An integer text, 0 when it is none.</summary>
    public static int ToInt(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The entries of a reward text; empty for an empty or malformed one.</summary>
    public static List<ResourceValue> Rewards(string? text) => string.IsNullOrEmpty(text) ? [] : ResourceValue.ChangeToListValueByString(text) ?? [];

    /// <summary>A welfare row's title and rewards: the day's login gift, or a recharge gift with its progress.</summary>
    public static (string Title, List<ResourceValue> Rewards) Welfare(SevenDayTaskVO row, XmlLoginGift? gift)
    {
        if (gift == null) return ("", []);
        if (gift.total_recharge == 0) return ("[00ff00]今日登录赠送", Rewards(gift.up_rewards));
        var title = "[FFF600]★★累计充值" + gift.total_recharge + "元宝" + (row.num < gift.total_recharge ? "[ff0000]" : "") + " (" + row.num + "/" + gift.total_recharge + ")";
        return (title, Rewards(gift.recharge_rewards));
    }

    /// <summary>A task row's title and rewards: a counted task with its progress, or an elite stage to clear.</summary>
    public static (string Title, List<ResourceValue> Rewards) Task(SevenDayTaskVO row, XmlTarget? target)
    {
        if (target == null) return ("", []);
        var parts = (target.desc ?? "").Split(',');
        string first = parts[0], second = parts.Length > 1 ? parts[1] : "";
        var title = target.reach_true switch
        {
            0 => "[00ff00]" + first + target.reach_times + second + (row.num < target.reach_times ? "[ff0000]" : "") + " (" + row.num + "/" + target.reach_times + ")",
            1 => "[00ff00]" + first + EliteName(target.reach_times) + second + (row.finish == 0 ? "[ff0000]" : "") + " (" + (row.finish == 0 ? 0 : 1) + "/1)",
            _ => "",
        };
        return (title, Rewards(target.reach_ac_rewards));
    }

    static string EliteName(int id) =>
        XmlModel.GetInstance().GetXml(nameof(XmlEliteDungeon)) is { } table && table.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var row) && row is XmlEliteDungeon elite
            ? elite.name ?? "" : id.ToString(CultureInfo.InvariantCulture);

    /// <summary>"仅限前100人购买（剩余63件）".</summary>
    public static string SellLine(int sellNum, long sold) => "仅限前" + sellNum + "人购买（剩余" + (sellNum - sold) + "件）";

    /// <summary>The day strip's countdown block.</summary>
    public static string TimeText(SevenDayInfoVO record) => record.days > 7
        ? "[ff0000]活动结束时间:\n已结束\n\n[-]领奖剩余时间:\n" + SevenDayDayCanvas.SetLeftTime(record.remainTime)
        : "[72ff00]活动结束时间:\n" + Platform.UI.UILabel.Escape(record.endTime ?? "") + "\n\n[-]领奖剩余时间:\n" + SevenDayDayCanvas.SetLeftTime(record.remainTime);
}
