using Game;

namespace TestServer.Rules;

/// <summary>
/// The activity pages' stores (<see cref="PackStore"/>): the sundries shop (24, 30)/(24, 31), whose goods cost
/// <c>gold</c> a piece of their currency (<c>goldItemBid</c>/<c>goldItemId</c>, gold when 0) and whose reply names what
/// was bought; the welfare gift packs (24, 70)/(24, 71), each bought once (<c>buys</c> 1, then 2) for the
/// <c>discount</c> share of its <c>gold</c>, floored; and the item exchanges (24, 60)/(24, 61), each giving up its
/// <c>list</c> for its <c>give</c>.
/// </summary>
static class ActivityStoreRules
{
    const int Buyable = 1, BoughtOut = 2;

    public static void Register(RuleBook book)
    {
        new PackStore
        {
            Name = "sundries", List = (24, 30), Buy = (24, 31), ResultBelow = true,
            Pay = (context, goods, num) => PackStore.Take(context, goods.Field("goldItemBid") is var bid and not 0 ? (int)bid : 9,
                goods.Field("goldItemId") is var id and not 0 ? (int)id : 99902, goods.Field("gold") * num, below: true),
            Reply = (context, bought) => context.FixtureSuccess() is { } body ? new RuleAnswer(body.With("rewardinfo", bought)) : RuleAnswer.Fixture,
        }.Register(book);
        new PackStore
        {
            Name = "welfaregift", List = (24, 70), Buy = (24, 71),
            Left = pack => pack.Field("buys") == Buyable ? 1 : 0,
            SetLeft = (pack, left) => pack["buys"] = left > 0 ? Buyable : BoughtOut,
            Pay = (context, pack, num) => PackStore.Take(context, 9, 99902, pack.Field("gold") * pack.Field("discount") / 100 * num, below: false),
        }.Register(book);
        new PackStore
        {
            Name = "exchange", List = (24, 60), Buy = (24, 61),
            Goods = pack => pack.GetValueOrDefault("give"),
            Pay = GiveUp,
        }.Register(book);
    }

    /// <summary>An exchange's items given up, all of them held or none taken.</summary>
    static RuleAnswer? GiveUp(RuleContext context, ASObject pack, long num)
    {
        var given = PlayMarks.Rows(pack, "list").Select(g => (Bid: (int)g.Field("bid"), Id: (int)g.Field("id"), Num: g.Field("num") * num)).ToList();
        foreach (var (bid, id, amount) in given)
        {
            bool held = bid == 9 && RuleContext.FieldOf(id) is { } field ? context.User(field) >= amount
                : ListKind.OfBid(bid) is { Stacks: true } kind && context.Count(kind, id) >= amount;
            if (!held) return PlayMarks.Refused("道具不足");
        }
        foreach (var (bid, id, amount) in given) PackStore.Take(context, bid, id, amount, below: false);
        return null;
    }
}
