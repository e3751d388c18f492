using Game;

namespace TestServer.Rules;

/// <summary>
/// The activity hub's claim pages (<see cref="ClaimList"/>): the recharge, spending and power milestones, the single
/// recharge tiers (each claimable its <c>maxnum</c> times), sign-in, the level gifts (reached with the player's level),
/// the new-server and luxury login days, the share goals (paying their <c>XmlShare</c> reward) and the seven-day event
/// (the welfare, task and sale rows paying their <c>XmlLoginGift</c>, <c>XmlTarget</c> and <c>XmlSell</c> rewards, a
/// sale for its <c>half_price</c> in gold).
/// </summary>
static class HubRules
{
    public static void Register(RuleBook book)
    {
        foreach (var (name, list, claim) in new[] { ("accpay", (25, 4), (25, 5)), ("accpaygift", (25, 17), (25, 18)), ("accconsume", (25, 6), (25, 7)) })
            new ClaimList { Name = name, List = list, Claim = claim, Rows = "listvo", Key = "ngold", Arg = "gold" }.Register(book);
        new ClaimList
        {
            Name = "fightnum", List = (24, 52), Claim = (24, 53), Rows = "listInfo", Key = "sid", Early = 0,
            Rewards = (_, row) => row.GetValueOrDefault("rw"), Reached = (context, row) => context.User("battle_num") >= row.Field("sid"),
        }.Register(book);
        foreach (var (name, list, claim, rows, key) in new[]
                 {
                     ("sign", (24, 3), (24, 4), "dayAwardList", "day"), ("newserver", (24, 5), (24, 6), "dayAwardList", "day"),
                     ("luxury", (24, 27), (24, 28), "dayAwardList", "day"), ("levelgift", (24, 9), (24, 10), "levelAwardList", "level"),
                 })
            new ClaimList
            {
                Name = name, List = list, Claim = claim, Rows = rows, Key = key, Flag = "flag", Ready = 2, Done = 1, Early = 3, Scope = [],
                Rewards = (_, row) => row.GetValueOrDefault("award"),
                Reached = name == "levelgift" ? (context, row) => context.User("level") >= row.Field("level") : null,
            }.Register(book);
        new ClaimList
        {
            Name = "share", List = (24, 25), Claim = (24, 26), Rows = "listInfo", Key = "sid", Flag = "hget", Early = 0, Scope = [], ResultBelow = true,
            Rewards = (context, row) => PlayMarks.Rewards(context.Tables.Row("XmlShare", (int)row.Field("sid"))?.GetValueOrDefault("reach_rewards")),
            Reply = (context, _, rewards) => context.FixtureSuccess() is { } body ? new RuleAnswer(With(body, "rewardinfo", rewards)) : RuleAnswer.Fixture,
        }.Register(book);
        new ClaimList
        {
            Name = "seven", List = (32, 7), Claim = (32, 8), Rows = "info", Flag = "finish", Early = 0, Scope = ["type", "day"],
            Rewards = (context, row) => PlayMarks.Rewards(SevenDayRewards(context, (int)row.Field("id"))),
            Pay = (context, row) => context.Number("type") == SaleTab
                                    && !context.Spend("gold", context.Tables.Number("XmlSell", (int)row.Field("id"), "half_price"))
                ? StoreRules.Shortage(99902) : null,
        }.Register(book);
        book.Add(24, 54, PerpayList);
        book.Add(24, 55, PerpayClaim);
    }

    const int SaleTab = 4;

    static ASObject With(ASObject body, string field, object? value)
    {
        body[field] = value;
        return body;
    }

    /// <summary>A seven-day row's rewards by its tab: the welfare's login or recharge gift, a task's, the sale's pack.</summary>
    static string? SevenDayRewards(RuleContext context, int id) => context.Number("type") switch
    {
        1 when context.Tables.Row("XmlLoginGift", id) is { } gift =>
            gift.GetValueOrDefault(RuleContext.Long(gift.GetValueOrDefault("total_recharge")) == 0 ? "up_rewards" : "recharge_rewards"),
        2 or 3 => context.Tables.Row("XmlTarget", id)?.GetValueOrDefault("reach_ac_rewards"),
        SaleTab => context.Tables.Row("XmlSell", id)?.GetValueOrDefault("sell_rewards"),
        _ => null,
    };

    // The single-recharge tiers: each claim uses one of the tier's times.

    static string Used(RuleContext context, long sid) => PlayMarks.Key("perpay", context.Text("activity_id"), sid);

    static ASObject Perpay(RuleContext context, ASObject body)
    {
        foreach (var tier in PlayMarks.Rows(body, "listInfo"))
        {
            long used = context.Counted(Used(context, tier.Field("sid")));
            if (used == 0) continue;
            tier["cg"] = (int)Math.Max(0, tier.Field("cg") - used);
            if (tier.GetValueOrDefault("tshow") is object[] { Length: >= 2 } shown) shown[1] = (int)(RuleContext.Long(shown[1]) + used);
        }
        return body;
    }

    static RuleAnswer? PerpayList(RuleContext context) =>
        context.FixtureBody() is ASObject body ? new RuleAnswer(Perpay(context, body)) : null;

    static RuleAnswer? PerpayClaim(RuleContext context)
    {
        long sid = context.Number("sid");
        var tier = PlayMarks.Rows(context.FixtureBody(24, 54) is ASObject list ? Perpay(context, list) : null, "listInfo").FirstOrDefault(t => t.Field("sid") == sid);
        if (tier == null) return PlayMarks.Refused("没有可领取的奖励");
        if (tier.Field("cg") < 1) return PlayMarks.Refused("尚未达到领取条件");
        context.GrantAll(tier.GetValueOrDefault("rw"));
        context.Count(Used(context, sid));
        return RuleAnswer.Fixture;
    }
}
