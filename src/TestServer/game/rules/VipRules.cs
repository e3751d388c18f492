using Game;

namespace TestServer.Rules;

/// <summary>
/// The VIP welfare page. Its daily gift (25, 15)/(25, 16) is claimed once a day (<c>cold_time</c> 2 once claimed) and
/// pays the <c>VIP_gift</c> of the player's <c>XmlVip</c> row (row 1 below VIP 2, as the page shows it); a weekly pack
/// (25, 20)/(25, 21) (<see cref="PackStore"/>) takes its <c>gold</c> for each of the purchases asked within its
/// <c>hnum</c> left and pays its <c>list</c>.
/// </summary>
static class VipRules
{
    const int Claimed = 2;

    public static void Register(RuleBook book)
    {
        book.Add(25, 15, Daily);
        book.Add(25, 16, ClaimDaily);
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
}
