using Game;

namespace TestServer.Rules;

/// <summary>
/// The one-item offer after a won challenge (22, 9 by "type"): none until a fight of its kind is won here (a tower
/// floor, an elite campaign stage), then the fixture's offer of that kind until it is bought (22, 10) for its
/// <c>XmlBoughtLimit</c> <c>limit_price</c>, paying its goods.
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

    /// <summary>A purchase pays the offer's <c>XmlBoughtLimit</c> <c>limit_price</c> in gold for its goods.</summary>
    static RuleAnswer? Buy(RuleContext context)
    {
        int type = context.Number("type");
        var row = context.State.limit_offers.Contains(type) && context.FixtureBody(22, 9) is ASObject offer
            ? context.Tables.Row("XmlBoughtLimit", (int)RuleContext.Long(offer.GetValueOrDefault("buyid"))) : null;
        if (row == null) return new RuleAnswer(StoreRules.Result(0, "优惠已结束", 0));
        if (!context.Spend("gold", RuleContext.Long(row.GetValueOrDefault("limit_price")))) return StoreRules.Shortage(99902);
        context.GrantAll(row.GetValueOrDefault("type"));
        context.State.limit_offers.Remove(type);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? EliteFight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared) return null;
        if (Fights.Won(Fights.Read(prepared))) Open(context, Elite);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }
}
