using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The bag. A sale (3, 5) of equipment, treasures or items ("etid:num|" per record in <c>istr</c>) takes the records
/// and pays the silver the sell window shows: the table's <c>sell_num</c> per piece (equipment adds its record's
/// <c>sellPrice</c>); a record the player lacks, or holds fewer of, refuses the whole sale. Other kinds (heroes) keep
/// the fixture. Using an item (3, 13) takes <c>num</c> of its stack and pays the fixture's gains that many times; the box page's openings (those carrying "type") follow BoxRules.
/// </summary>
static class BagRules
{
    public static void Register(RuleBook book)
    {
        book.Add(3, 5, Sell);
        book.Add(3, 13, Use);
    }

    static readonly Dictionary<int, string> Tables = new() { [1] = "XmlItemArm", [3] = "XmlItemTreasure", [6] = "XmlItemDirect" };

    static RuleAnswer? Sell(RuleContext context)
    {
        int bid = context.Number("bid");
        if (!Tables.TryGetValue(bid, out var table) || ListKind.OfBid(bid) is not { } kind) return null;
        var sold = new List<(JsonObject Record, long Num)>();
        foreach (var entry in context.Text("istr").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            long num = parts.Length > 1 ? RuleContext.Long(parts[1]) : 1;
            if (context.Find(kind, (int)RuleContext.Long(parts[0])) is not { } record || num < 1 || num > RuleContext.Long(record["num"]))
                return new RuleAnswer(StoreRules.Result(0, "出售的物品不存在", 0));
            sold.Add((record, num));
        }
        long silver = 0;
        foreach (var (record, num) in sold)
        {
            long each = context.Tables.Number(table, (int)RuleContext.Long(record["item_id"]), "sell_num")
                        + (kind == ListKind.Equip ? RuleContext.Long(record["sellPrice"]) : 0);
            silver += each * num;
            var left = (JsonObject)record.DeepClone();
            left["num"] = RuleContext.Json(RuleContext.Long(record["num"]) - num);
            context.Put(kind, left);
        }
        context.Gain("silver", silver);
        return new RuleAnswer(StoreRules.Result(1, "", 0));
    }

    static RuleAnswer? Use(RuleContext context)
    {
        if (context.Args.ContainsKey("type")) return BoxRules.Open(context);
        if (context.FixtureBody() is not ASObject body || context.Find(ListKind.Direct, context.Number("etid")) is not { } stack) return null;
        int num = Math.Max(1, context.Number("num"));
        if (!context.Take(ListKind.Direct, (int)RuleContext.Long(stack["item_id"]), num, (int)RuleContext.Long(stack["etid"])))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "物品数量不足", 0) });
        for (int i = 0; i < num; i++) context.GrantAll(body.GetValueOrDefault("list"));
        return new RuleAnswer(body);
    }
}
