using Game;

namespace TestServer.Rules;

/// <summary>
/// The one-item offer after a won challenge (22, 9 by "type"): none until a fight of its kind is won here (a tower
/// floor, an elite campaign stage), then the fixture's offer of that kind until it is bought (22, 10).
/// </summary>
static class LimitOfferRules
{
    public const int Tower = 1, Elite = 2;

    public static void Register(RuleBook book)
    {
        book.Add(22, 9, Offer);
        book.Add(22, 10, Buy);
        book.Add(4, 5, EliteFight);
    }

    /// <summary>A won fight of <paramref name="kind"/> opens its offer.</summary>
    public static void Open(RuleContext context, int kind)
    {
        if (!context.State.limit_offers.Contains(kind)) context.State.limit_offers.Add(kind);
    }

    static RuleAnswer? Offer(RuleContext context)
    {
        if (context.State.limit_offers.Contains(context.Number("type"))) return RuleAnswer.Fixture;
        return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["buyid"] = 0, ["coldtime"] = 0 });
    }

    static RuleAnswer? Buy(RuleContext context)
    {
        if (!context.State.limit_offers.Remove(context.Number("type"))) return new RuleAnswer(StoreRules.Result(0, "优惠已结束", 0));
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? EliteFight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared) return null;
        if (Fights.Won(Fights.Read(prepared))) Open(context, Elite);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }
}
