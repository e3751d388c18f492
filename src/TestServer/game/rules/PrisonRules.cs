using Game;

namespace TestServer.Rules;

/// <summary>
/// The prison's sales, charged before the server's prison run (<see cref="HellRunBook"/>) records them: one more
/// attempt (33, 9) costs 50 gold for the first and 50 more for each later one, up to two a day ("今日购买次数已用完");
/// the mystery gift (33, 14) costs its 120 gold and adds its goods; a merchant's slot (33, 11) pays its
/// <c>XmlHellShop</c> price (<c>spend_type</c> "bid,id" times <c>spend_num</c>, "养魂木不足") from the bag and adds the
/// slot's goods. A gold shortage is refused with 99902; a sale the run refuses (a slot sold already) is left to it.
/// </summary>
static class PrisonRules
{
    const int AttemptGold = 50, MostAttempts = 2;

    public static void Register(RuleBook book)
    {
        book.Add(33, 9, BuyAttempt);
        book.Add(33, 11, BuySlot);
        book.Add(33, 14, BuyGift);
    }

    static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    static RuleAnswer? BuyAttempt(RuleContext context)
    {
        if (context.Prison?.Sales(context.Account) is not { } sales) return null;
        if (sales.Bought >= MostAttempts) return Refused("今日购买次数已用完");
        return context.Spend("gold", AttemptGold * (sales.Bought + 1)) ? RuleAnswer.Fixture : StoreRules.Shortage(99902);
    }

    static RuleAnswer? BuyGift(RuleContext context)
    {
        if (context.Prison?.Sales(context.Account) is not { GiftBought: false }) return null;
        if (!context.Spend("gold", HellRunBook.GiftGold)) return StoreRules.Shortage(99902);
        context.Grant(HellRunBook.Gift.bid, HellRunBook.Gift.id, HellRunBook.Gift.num);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? BuySlot(RuleContext context)
    {
        int slot = context.Number("sid");
        if (context.Prison?.Sales(context.Account) is not { } sales || slot < 1 || slot > sales.Sold.Length || sales.Sold[slot - 1]) return null;
        var spend = (context.Tables.Row("XmlHellShop", slot)?.GetValueOrDefault("spend_type") ?? "").Split(',');
        if (spend.Length < 2 || ListKind.OfBid((int)RuleContext.Long(spend[0])) is not { Stacks: true } kind) return null;
        if (!context.Take(kind, (int)RuleContext.Long(spend[1]), context.Tables.Number("XmlHellShop", slot, "spend_num"))) return Refused("养魂木不足");
        var (bid, id, num) = HellRunBook.Merchant[slot - 1];
        context.Grant(bid, id, num);
        return RuleAnswer.Fixture;
    }
}
