using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Treasure refining (3, 16): the step to refine level r + 1 costs entry r + 1 of the treasure's <c>XmlItemTreasure</c>
/// row in each of <c>refine_cost</c> ("step,silver"), <c>refine_item</c> ("step,item:copies", untouched spare copies:
/// unworn, at level 0, unrefined) and <c>refine_newitem</c> ("step,kind:item:count" of items). A step the row does not
/// list is the cap; a missing price is refused with a message, which the client toasts. The reply's record is merged
/// by the client; the spent copies and items are pushed away.
/// </summary>
static class TreasureRules
{
    public static void Register(RuleBook book) => book.Add(3, 16, Refine);

    static RuleAnswer? Refine(RuleContext context)
    {
        int etid = context.Number("etid");
        if (context.Find(ListKind.Treasure, etid) is not { } treasure || context.FixtureBody() is not ASObject body) return null;
        int item = (int)RuleContext.Long(treasure["item_id"]);
        long step = RuleContext.Long(treasure["refine"]) + 1;
        var row = context.Tables.Row("XmlItemTreasure", item);
        string? Entry(string column) => (row?.GetValueOrDefault(column) ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split(',', 2)).FirstOrDefault(e => e.Length == 2 && RuleContext.Long(e[0]) == step)?[1];
        if (Entry("refine_cost") is not { } silverText) return Refused("精炼已到上限");
        var copies = Entry("refine_item")?.Split(':') ?? [];
        int copyItem = copies.Length == 2 ? (int)RuleContext.Long(copies[0]) : 0;
        long copyCount = copies.Length == 2 ? RuleContext.Long(copies[1]) : 0;
        var spares = context.Records(ListKind.Treasure).Where(t => RuleContext.Long(t["item_id"]) == copyItem && RuleContext.Long(t["etid"]) != etid
            && RuleContext.Long(t["hpos"]) == 0 && RuleContext.Long(t["level"]) == 0 && RuleContext.Long(t["refine"]) == 0).Take((int)copyCount).ToList();
        var goods = Entry("refine_newitem")?.Split(':') ?? [];
        int goodsItem = goods.Length == 3 ? (int)RuleContext.Long(goods[1]) : 0;
        long goodsCount = goods.Length == 3 ? RuleContext.Long(goods[2]) : 0;
        if (spares.Count < copyCount) return Refused("精炼所需宝物不足");
        if (context.Count(ListKind.Direct, goodsItem) < goodsCount) return Refused("精炼所需道具不足");
        if (!context.Spend("silver", RuleContext.Long(silverText))) return Refused("银两不足");
        foreach (var spare in spares)
        {
            var gone = (JsonObject)spare.DeepClone();
            gone["num"] = 0;
            context.Put(ListKind.Treasure, gone);
        }
        context.Take(ListKind.Direct, goodsItem, goodsCount);
        var refined = (JsonObject)treasure.DeepClone();
        refined["refine"] = RuleContext.Json(step);
        context.Put(ListKind.Treasure, refined, push: false);
        body["datavo"] = FixtureStore.ToAmf(refined);
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
