using Game;

namespace TestServer.Rules;

/// <summary>
/// The VIP welfare page. Its daily gift (25, 15)/(25, 16) is claimed once a day (<c>cold_time</c> 2 once claimed) and
/// pays the <c>VIP_gift</c> of the player's <c>XmlVip</c> row (row 1 below VIP 2, as the page shows it); a weekly pack
/// (25, 20)/(25, 21) (<see cref="PackStore"/>) takes its <c>gold</c> for each of the purchases asked within its
/// <c>hnum</c> left and pays its <c>list</c>. The VIP server gift (24, 68)/(24, 69) pays a box's <c>XmlVipNum1</c> or
/// <c>XmlVipNum2</c> reward to a player of its VIP level, once a box of activity 6001, else within the box's claims left.
/// </summary>
static class VipRules
{
    const int Claimed = 2;

    public static void Register(RuleBook book)
    {
        book.Add(25, 15, Daily);
        book.Add(25, 16, ClaimDaily);
        book.Add(24, 68, ServerGift);
        book.Add(24, 69, ClaimServerGift);
        new PackStore
        {
            Name = "vipweek", List = (25, 20), Buy = (25, 21),
            Pay = (context, pack, num) => PackStore.Take(context, 9, 99902, pack.Field("gold") * num, below: false),
        }.Register(book);
    }

    static string Today(RuleContext context) => PlayMarks.Key("vipwelfare", context.Now / 86400);

    static RuleAnswer? Daily(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.Field("result") != 1) return null;
        if (context.Claimed(Today(context))) body["cold_time"] = Claimed;
        return new RuleAnswer(body);
    }

    static RuleAnswer? ClaimDaily(RuleContext context)
    {
        if (context.Claimed(Today(context)) || (context.FixtureBody(25, 15) as ASObject)?.Field("cold_time") == Claimed)
            return PlayMarks.Refused("今日福利已领取");
        int vip = (int)Math.Max(1, context.User("vip_lv"));
        var row = context.Tables.Rows("XmlVip").Values.FirstOrDefault(r => RuleContext.Long(r.GetValueOrDefault("vip_level")) == vip);
        context.GrantAll(row?.GetValueOrDefault("VIP_gift"));
        context.Claim(Today(context));
        return RuleAnswer.Fixture;
    }

    // The VIP server gift: activity 6001's boxes (XmlVipNum1) once each (state 1, then 2), the others' (XmlVipNum2)
    // as often as the claims left, each to a player of its get_limit VIP level.

    const int OnceGift = 6001;

    static string BoxKey(RuleContext context, long sid, long box) => PlayMarks.Key("vipgift", context.Text("activity_id"), sid, box);

    static ASObject? Boxes(RuleContext context, ASObject? body)
    {
        bool once = context.Number("activity_id") == OnceGift;
        foreach (var tier in PlayMarks.Rows(body, "listInfo"))
            foreach (var box in (tier.GetValueOrDefault("list") as object[] ?? []).OfType<object[]>().Where(b => b.Length >= 2))
            {
                long claims = context.Counted(BoxKey(context, tier.Field("sid"), RuleContext.Long(box[0])));
                if (claims > 0) box[1] = once ? 2 : (int)Math.Max(0, RuleContext.Long(box[1]) - claims);
            }
        return body;
    }

    static RuleAnswer? ServerGift(RuleContext context) => Boxes(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? ClaimServerGift(RuleContext context)
    {
        int sid = context.Number("sid"), number = context.Number("id");
        bool once = context.Number("activity_id") == OnceGift;
        var tier = PlayMarks.Rows(Boxes(context, context.FixtureBody(24, 68) as ASObject), "listInfo").FirstOrDefault(t => t.Field("sid") == sid);
        var box = (tier?.GetValueOrDefault("list") as object[] ?? []).OfType<object[]>().FirstOrDefault(b => b.Length >= 2 && RuleContext.Long(b[0]) == number);
        var row = context.Tables.Row(once ? "XmlVipNum1" : "XmlVipNum2", sid);
        string place = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (box == null || row == null) return PlayMarks.RefusedBelow("没有可领取的奖励");
        long state = RuleContext.Long(box[1]);
        if (once && state == 2) return PlayMarks.RefusedBelow("已经领取过了");
        if (once ? state != 1 : state < 1) return PlayMarks.RefusedBelow("尚未达到领取条件");
        if (context.User("vip_lv") < RuleContext.Long(row.GetValueOrDefault("get_limit" + place))) return PlayMarks.RefusedBelow("VIP等级不足");
        context.GrantAll(row.GetValueOrDefault("reward" + place));
        context.Count(BoxKey(context, sid, number));
        return RuleAnswer.Fixture;
    }
}
