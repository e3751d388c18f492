using Game;

namespace TestServer.Rules;

/// <summary>
/// A page of packs each bought a limited number of times: the list pair answers its fixture with the purchases play
/// made taken from each pack's purchases left; the buy pair finds the pack it names ("id", "num" of them) in the list as
/// the same arguments would answer it, refuses one with too few purchases left, takes the price and pays the goods.
/// Purchases are kept per "activity_id".
/// </summary>
sealed class PackStore
{
    public required string Name { get; init; }
    public required (int Dest, int Cmd) List { get; init; }
    public required (int Dest, int Cmd) Buy { get; init; }
    /// <summary>The price of <c>num</c> of a pack, taken; its refusal when the player cannot pay.</summary>
    public required Func<RuleContext, ASObject, long, RuleAnswer?> Pay { get; init; }
    /// <summary>What a pack gives, paid once a purchase.</summary>
    public Func<ASObject, object?> Goods { get; init; } = pack => pack.GetValueOrDefault("list");
    /// <summary>A pack's purchases left as the fixture has it, and the pack with those play left.</summary>
    public Func<ASObject, long> Left { get; init; } = pack => pack.Field("hnum");
    public Action<ASObject, long> SetLeft { get; init; } = (pack, left) => pack["hnum"] = (int)left;
    /// <summary>The buy's reply with the goods bought; by default its fixture's.</summary>
    public Func<RuleContext, object[], RuleAnswer>? Reply { get; init; }
    public bool ResultBelow { get; init; }

    public void Register(RuleBook book)
    {
        book.Add(List.Dest, List.Cmd, Listed);
        book.Add(Buy.Dest, Buy.Cmd, Bought);
    }

    string Count(RuleContext context, long id) => PlayMarks.Key(Name, context.Text("activity_id"), id);

    ASObject? Shaped(RuleContext context, ASObject? body)
    {
        foreach (var pack in PlayMarks.Rows(body, "listInfo"))
            SetLeft(pack, Math.Max(0, Left(pack) - context.Counted(Count(context, pack.Field("id")))));
        return body;
    }

    RuleAnswer? Listed(RuleContext context) => Shaped(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    RuleAnswer? Bought(RuleContext context)
    {
        long id = context.Number("id"), num = Math.Max(1, context.Number("num"));
        var pack = PlayMarks.Rows(Shaped(context, context.FixtureBody(List.Dest, List.Cmd) as ASObject), "listInfo").FirstOrDefault(p => p.Field("id") == id);
        if (pack == null) return Refused("该礼包不存在");
        if (Left(pack) < num) return Refused("购买次数已经用完");
        if (Pay(context, pack, num) is { } refusal) return refusal;
        var goods = Enumerable.Repeat(Goods(pack), (int)num).SelectMany(g => g switch
        {
            object[] list => list,
            ASObject one => [one],
            _ => [],
        }).ToArray();
        context.GrantAll(goods);
        context.Count(Count(context, id), num);
        return Reply?.Invoke(context, goods) ?? RuleAnswer.Fixture;
    }

    RuleAnswer Refused(string message) => ResultBelow ? PlayMarks.RefusedBelow(message) : PlayMarks.Refused(message);

    /// <summary>Takes a price of resource or item <paramref name="id"/> of kind <paramref name="bid"/>; the refusal of a
    /// shortage (the resource's status, an item's "道具不足") with its result block below or at the top.</summary>
    public static RuleAnswer? Take(RuleContext context, int bid, int id, long amount, bool below)
    {
        if (bid == 9 && RuleContext.FieldOf(id) is { } field)
            return context.Spend(field, amount) ? null : below ? PlayMarks.ShortageBelow(id) : StoreRules.Shortage(id);
        if (ListKind.OfBid(bid) is { Stacks: true } kind && context.Take(kind, id, amount)) return null;
        return below ? PlayMarks.RefusedBelow("道具不足") : PlayMarks.Refused("道具不足");
    }
}
