using Game;

namespace TestServer.Rules;

/// <summary>
/// The month cards (25, 12)/(25, 13): an owned card's gift of the day (its <c>reward</c>, the luxury card's
/// <c>lux_reward</c>) is claimed once a day, after which the card reads <c>is_get</c> 2 and, for the common card, a day
/// fewer left. The special month card (24, 50)/(24, 51)/(24, 64): bought once for 17776 gold, then each level reward
/// (<c>XmlMonthBallLv</c>) of a level reached and each day reward (<c>XmlMonthBallDay</c>) of a day the card has run
/// pays its <c>gift</c> once, the claimed ones listed in <c>lv_award</c> and <c>day_award</c>.
/// </summary>
static class MonthCardRules
{
    const int Claimed = 2;

    public static void Register(RuleBook book)
    {
        book.Add(25, 12, Cards);
        book.Add(25, 13, Claim);
        book.Add(24, 50, Special);
        book.Add(24, 51, ClaimSpecial);
        book.Add(24, 64, BuySpecial);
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

    // The special month card: bought once (its running days from 1), then each XmlMonthBallLv reward of a level reached
    // and each XmlMonthBallDay reward of a day run claimed once.

    const long SpecialPrice = 17776;
    const string SpecialBought = "specialcard:bought";
    static readonly (string Field, string Table, string Key)[] Tracks = [("", "", ""), ("lv_award", "XmlMonthBallLv", "lv"), ("day_award", "XmlMonthBallDay", "day")];

    static ASObject? SpecialState(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        if (body.Field("day") < 1 && context.Claimed(SpecialBought)) body["day"] = 1;
        for (int type = 1; type < Tracks.Length; type++)
        {
            var claimed = (body.GetValueOrDefault(Tracks[type].Field) as string ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Concat(context.State.claimed.Where(k => k.StartsWith(PlayMarks.Key("specialcard", type, ""), StringComparison.Ordinal)).Select(k => k.Split(':')[^1]));
            body[Tracks[type].Field] = string.Join(",", claimed.Distinct());
        }
        return body;
    }

    static RuleAnswer? Special(RuleContext context) => SpecialState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? ClaimSpecial(RuleContext context)
    {
        int type = context.Number("type"), id = context.Number("id");
        var card = SpecialState(context, context.FixtureBody(24, 50) as ASObject);
        if (card == null || type < 1 || type >= Tracks.Length || context.Tables.Row(Tracks[type].Table, id) is not { } row) return PlayMarks.Refused("没有可领取的奖励");
        if (card.Field("day") < 1) return PlayMarks.Refused("尚未购买月卡");
        if (((string)card[Tracks[type].Field]!).Split(',').Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture))) return PlayMarks.Refused("已经领取过了");
        if ((type == 1 ? context.User("level") : card.Field("day")) < id) return PlayMarks.Refused("尚未达到领取条件");
        context.GrantAll(row.GetValueOrDefault("gift"));
        context.Claim(PlayMarks.Key("specialcard", type, id));
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? BuySpecial(RuleContext context)
    {
        if (SpecialState(context, context.FixtureBody(24, 50) as ASObject) is not { } card) return null;
        if (card.Field("day") >= 1) return PlayMarks.Refused("已经购买过了");
        if (!context.Spend("gold", SpecialPrice)) return StoreRules.Shortage(99902);
        context.Claim(SpecialBought);
        return RuleAnswer.Fixture;
    }
}
