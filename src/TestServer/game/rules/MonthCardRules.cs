using Game;

namespace TestServer.Rules;

/// <summary>
/// The month cards (25, 12)/(25, 13): an owned card's gift of the day (its <c>reward</c>, the luxury card's
/// <c>lux_reward</c>) is claimed once a day, after which the card reads <c>is_get</c> 2 and, for the common card, a day
/// fewer left.
/// </summary>
static class MonthCardRules
{
    const int Claimed = 2;

    public static void Register(RuleBook book)
    {
        book.Add(25, 12, Cards);
        book.Add(25, 13, Claim);
    }

    static string Today(RuleContext context, int type) => PlayMarks.Key("monthcard", type, context.Now / 86400);

    /// <summary>The fields of a card by its type: 0 the common card at the top level, 1 the luxury card under "luxury".</summary>
    static (ASObject? Card, string Prefix) Card(ASObject? body, int type) => type == 1 ? (body?.GetValueOrDefault("luxury") as ASObject, "lux_") : (body, "");

    static ASObject? AsPlayed(RuleContext context, ASObject? body)
    {
        foreach (int type in new[] { 0, 1 })
            if (Card(body, type) is ({ } card, var prefix) && context.Claimed(Today(context, type)))
            {
                card[prefix + "is_get"] = Claimed;
                if (type == 0) card["left_day"] = (int)Math.Max(0, card.Field("left_day") - 1);
            }
        return body;
    }

    static RuleAnswer? Cards(RuleContext context) => AsPlayed(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? Claim(RuleContext context)
    {
        int type = context.Number("type");
        var (card, prefix) = Card(AsPlayed(context, context.FixtureBody(25, 12) as ASObject), type);
        if (card == null || card.Field(prefix + "buy_status") == 0) return PlayMarks.Refused("尚未购买月卡");
        if (card.Field(prefix + "is_get") == Claimed) return PlayMarks.Refused("今日已领取");
        context.GrantAll(card.GetValueOrDefault(prefix + "reward"));
        context.Claim(Today(context, type));
        return RuleAnswer.Fixture;
    }
}
