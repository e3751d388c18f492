using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Treasure strengthening (3, 15): the treasures of <c>istr</c> (etids joined by ",") are fed to the treasure, each
/// worth its <c>value_exp</c>, its experience and the table steps below its level; every point costs 15 silver and the
/// experience climbs the treasure's level table up to its <c>level_max</c>. The materials are pushed away and the
/// treasure comes back in the reply. A treasure the player lacks, a worn or absent material, the cap or a silver
/// shortage is refused with a message.
/// Treasure refining (3, 16): the step to refine level r + 1 costs entry r + 1 of the treasure's <c>XmlItemTreasure</c>
/// row in each of <c>refine_cost</c> ("step,silver"), <c>refine_item</c> ("step,item:copies", untouched spare copies:
/// unworn, at level 0, unrefined) and <c>refine_newitem</c> ("step,kind:item:count" of items). A step the row does not
/// list is the cap; a missing price is refused with a message, which the client toasts. The reply's record is merged
/// by the client; the spent copies and items are pushed away.
/// </summary>
static class TreasureRules
{
    /// <summary>The silver of one point of strengthening experience.</summary>
    const long SilverPerExp = 15;

    public static void Register(RuleBook book)
    {
        book.Add(3, 15, Strengthen);
        book.Add(3, 16, Refine);
    }

    static RuleAnswer? Strengthen(RuleContext context)
    {
        int etid = context.Number("etid");
        if (context.Find(ListKind.Treasure, etid) is not { } treasure) return Refused("宝物不存在");
        var ids = context.Text("istr").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(t => (int)RuleContext.Long(t)).Distinct().ToList();
        var materials = ids.Select(id => context.Find(ListKind.Treasure, id)).ToList();
        if (ids.Count == 0 || ids.Contains(etid) || materials.Any(m => m == null || RuleContext.Long(m["hpos"]) > 0))
            return Refused("材料宝物不可用");
        int item = ItemOf(treasure);
        long cap = context.Tables.Number("XmlItemTreasure", item, "level_max");
        if (RuleContext.Long(treasure["level"]) >= cap) return Refused("强化已到上限");

        long gained = materials.Sum(m => Worth(context, m!));
        if (!context.Spend("silver", gained * SilverPerExp)) return Refused("银两不足", 99901);
        var lv = context.Tables.Levels((int)context.Tables.Number("XmlItemTreasure", item, "level_exp"));
        return Growth.Feed(context, ListKind.Treasure, treasure, materials.OfType<JsonObject>(), gained, lv, 0, cap, "level", "datavo");
    }

    static int ItemOf(JsonObject treasure) => (int)RuleContext.Long(treasure["item_id"]);

    static long Worth(RuleContext context, JsonObject treasure)
    {
        long worth = context.Tables.Number("XmlItemTreasure", ItemOf(treasure), "value_exp") + RuleContext.Long(treasure["exp"]);
        int table = (int)context.Tables.Number("XmlItemTreasure", ItemOf(treasure), "level_exp");
        return table == 0 ? worth : worth + Growth.Sum(context.Tables.Levels(table), RuleContext.Long(treasure["level"]));
    }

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

    /// <summary>A refusal with its message; the silver shortage carries the silver id as its status.</summary>
    static RuleAnswer Refused(string message, int status = 0) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, status) });
}
