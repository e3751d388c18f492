using Game;

namespace TestServer.Rules;

/// <summary>
/// The star collection of a role made on this server: its stage (a row of <c>XmlCollectStar</c>, from 1) is its own,
/// answered by the state request (4, 18) as <c>has</c> and <c>star_id</c>. A claim (4, 19) of that stage needs the
/// role's idle stars (its idle stage above 661000, as the client counts them) to reach the row's <c>star_need</c>; the
/// upgraded reward (<c>is_gold</c> 1) is offered only where the row has one and costs its <c>upgrad_price</c> in gold.
/// A paid claim grants the reward and moves the role on to the next stage. Seeded roles keep the fixtures' answers.
/// </summary>
static class CollectStarRules
{
    const int NoStage = HandUpBoxRewardPopup.FirstStage;

    public static void Register(RuleBook book)
    {
        book.Add(4, 18, State);
        book.Add(4, 19, Claim);
    }

    /// <summary>The role's stage: 1 until it has claimed one.</summary>
    static int Stage(RuleContext context) => context.State.collect_star > 0 ? context.State.collect_star : 1;

    static RuleAnswer? State(RuleContext context)
    {
        if (!context.State.made_here || context.FixtureSuccess() is not { } body) return null;
        return new RuleAnswer(WithStage(body, Stage(context)));
    }

    static RuleAnswer? Claim(RuleContext context)
    {
        if (!context.State.made_here || context.FixtureSuccess() is not { } body) return null;
        int stage = Stage(context);
        if (context.Tables.Row("XmlCollectStar", stage) is null) return Refused("已领取全部集星奖励");
        int stars = IdleRules.Stage(context) - NoStage;
        if (stars < context.Tables.Number("XmlCollectStar", stage, "star_need")) return Refused("星星未足够");
        bool gold = context.Number("is_gold") >= 1;
        if (gold)
        {
            if (context.Tables.Number("XmlCollectStar", stage, "upgrad_can") < 1) return Refused("该奖励不可升级");
            if (!context.Spend("gold", context.Tables.Number("XmlCollectStar", stage, "upgrad_price"))) return Refused("元宝不足");
        }
        context.GrantAll(context.Tables.Row("XmlCollectStar", stage)!.GetValueOrDefault(gold ? "reward2" : "reward1"));
        context.State.collect_star = stage + 1;
        return new RuleAnswer(WithStage(body, stage + 1));
    }

    static ASObject WithStage(ASObject body, int stage)
    {
        body["has"] = stage;
        body["star_id"] = stage;
        return body;
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
