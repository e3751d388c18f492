using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The rune-stone exchange shop (31, 15) {"etid", "num"}: goods of <c>XmlExploreShop</c> cost "num" times their
/// talisman-paper price (<c>exchange_cost</c>, item 12094 from the bag) or, when that is 0, their gold price
/// (<c>exchange_costyb</c>); a stone slot costs the gold <c>exchange_costsj</c> names for its stone's quality and
/// attribute count, its stone being the one the shop's opening (31, 14) lists at the slot's place among the stone
/// slots. A shortage is refused (paper with status 0 and its message, gold with 99902) and changes nothing; the
/// reply is the fixture's, its stones kept among the player's rune stones (31, 6) under fresh instance ids and pushed
/// (the client only shows a reply's stones).
/// </summary>
static class ExploreRules
{
    public const int Paper = 12094;
    const string NoPaper = "符纸不足";

    public static void Register(RuleBook book) => book.Add(31, 15, Exchange);

    static RuleAnswer? Exchange(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.GetValueOrDefault("actionResult") is not ASObject result
            || RuleContext.Long(result.GetValueOrDefault("result")) != 1) return null;
        int etid = context.Number("etid");
        if (context.Tables.Row("XmlExploreShop", etid) is not { } row) return null;
        long num = Math.Max(1, context.Number("num"));
        if (RuleContext.Long(row.GetValueOrDefault("purchase_type")) != 1)
        {
            if (StonePrice(context, etid, row) is not { } price) return null;
            return context.Spend("gold", price) ? Kept(context, body) : Refused(StoreRules.Shortage(99902));
        }
        long paper = RuleContext.Long(row.GetValueOrDefault("exchange_cost")) * num;
        if (paper > 0) return context.Take(ListKind.Direct, Paper, paper) ? Kept(context, body) : Refused(new RuleAnswer(StoreRules.Result(0, NoPaper, 0)));
        long gold = RuleContext.Long(row.GetValueOrDefault("exchange_costyb")) * num;
        return context.Spend("gold", gold) ? Kept(context, body) : Refused(StoreRules.Shortage(99902));
    }

    /// <summary>The reply with its stones given instance ids of their own and kept, each pushed after it.</summary>
    static RuleAnswer Kept(RuleContext context, ASObject body)
    {
        if (body.GetValueOrDefault("stoneList") is object[] stones)
            foreach (var stone in stones.OfType<ASObject>())
            {
                stone["etid"] = context.NewId();
                context.Put(ListKind.Stone, (JsonObject)RuleContext.ToJson(stone)!);
            }
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(RuleAnswer result) => new(new ASObject { ["actionResult"] = result.Body, ["stoneList"] = Array.Empty<object>() });

    /// <summary>The gold price of the stone in slot <paramref name="etid"/>, as the shop cell shows it; null when the slot
    /// holds no stone or its quality and attribute count name no price.</summary>
    static long? StonePrice(RuleContext context, int etid, IReadOnlyDictionary<string, string> row)
    {
        var slots = context.Tables.Rows("XmlExploreShop").Values.Where(r => RuleContext.Long(r.GetValueOrDefault("purchase_type")) != 1)
            .Select(r => (int)RuleContext.Long(r.GetValueOrDefault("id"))).ToList();
        int at = slots.IndexOf(etid);
        if (context.FixtureBody(31, 14) is not ASObject shop || shop.GetValueOrDefault("stoneList") is not object[] stones
            || at < 0 || at >= stones.Length || stones[at] is not ASObject stone) return null;
        long quality = context.Tables.Number("XmlFushi", (int)RuleContext.Long(stone.GetValueOrDefault("item_id")), "quality");
        int count = stone.GetValueOrDefault("wash_add") is object[] attributes ? attributes.Length : 0;
        foreach (var entry in (row.GetValueOrDefault("exchange_costsj") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (RuleContext.Long(parts[0]) != quality) continue;
            return count < parts.Length ? RuleContext.Long(parts[count]) : null;
        }
        return null;
    }
}
