using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Equipment strengthening (3, 2): each of the <c>num</c> levels asked for costs the silver of the piece's
/// <c>XmlReinforceFee</c> row at the level it starts from ("level,silver|..."; the popup prices five levels at five
/// times that), up to the player's level and the row's last entry.
/// The levels the silver pays for are gained; a reply at the level the piece had is what the client reads as too
/// little silver. A piece the player lacks, or one at its cap, is refused with a message.
/// Equipment refining (3, 48): <c>item_str</c> ("stone:count|...") spends refining stones, each worth its
/// <c>XmlArmRefineStone</c> experience, which climbs the piece's <c>refine_cost</c> stages ("100|200|...", entry i leading
/// from refine i to i + 1). The stones are pushed away; the refined piece comes back in the reply, which the client
/// stores itself. A piece the player lacks, one at its last stage, or stones not held are refused with a message.
/// The automatic strengthening (3, 20) {"etid"} climbs one level at a time, each at its own level's price, while the
/// silver lasts, its steps in "proc_list"; the lineup's one-key strengthening (3, 23) {"pos"} raises the lowest of the
/// pieces worn at "pos" a level at a time the same way and answers the pieces it raised. Not one level paid is
/// refused with the silver status. A wash (3, 3) and its keeping (3, 4) answer the fixture's washed bonuses on the
/// piece as held.
/// </summary>
static class EquipRules
{
    public static void Register(RuleBook book)
    {
        book.Add(3, 2, Strengthen);
        book.Add(3, 48, Refine);
        book.Add(3, 3, context => Washed(context, keep: false));
        book.Add(3, 4, context => Washed(context, keep: true));
        book.Add(3, 20, AutoStrengthen);
        book.Add(3, 23, StrengthenWorn);
    }

    /// <summary>A wash (3, 3) or its keeping (3, 4): the fixture's washed bonuses (<c>property_add</c>) on the piece as
    /// the player holds it (a strengthened piece keeps its level); only keeping stores them.</summary>
    static RuleAnswer? Washed(RuleContext context, bool keep)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("washData") is not ASObject washed
            || context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return null;
        var record = (JsonObject)piece.DeepClone();
        record["property_add"] = RuleContext.ToJson(washed.GetValueOrDefault("property_add"));
        if (keep) context.Put(ListKind.Equip, record, push: false);
        body["washData"] = FixtureStore.ToAmf(record);
        return new RuleAnswer(body);
    }

    /// <summary>The silver of a piece's next level and the level it may not pass; null price at the cap.</summary>
    static (long? Price, long Cap) NextLevel(RuleContext context, JsonObject piece)
    {
        int item = (int)RuleContext.Long(piece["item_id"]);
        var prices = (context.Tables.Row("XmlReinforceFee", (int)context.Tables.Number("XmlItemArm", item, "strengthenfee_id"))
            ?.GetValueOrDefault("upgrade_cost") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        long level = RuleContext.Long(piece["level"]);
        long cap = Math.Min(context.User("level"), prices.Length);
        return (level >= cap || level < 1 ? null : RuleContext.Long(prices[level - 1].Split(',').ElementAtOrDefault(1)), cap);
    }

    static RuleAnswer? AutoStrengthen(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return Refused("装备不存在");
        if (NextLevel(context, piece).Price == null) return Refused("强化已到上限");
        var steps = new List<object>();
        var record = (JsonObject)piece.DeepClone();
        while (NextLevel(context, record).Price is { } price && context.Spend("silver", price))
        {
            record["level"] = RuleContext.Json(RuleContext.Long(record["level"]) + 1);
            steps.Add(new ASObject { ["nlv"] = (int)RuleContext.Long(record["level"]), ["dodge"] = 0, ["d_lv"] = 1 });
        }
        if (steps.Count == 0) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(99901).Body });
        context.Put(ListKind.Equip, record);
        return new RuleAnswer(new ASObject
        {
            ["actionResult"] = StoreRules.Result(1, "", 0), ["itemvo"] = FixtureStore.ToAmf(record), ["proc_list"] = steps.ToArray(),
        });
    }

    static RuleAnswer? StrengthenWorn(RuleContext context)
    {
        int pos = context.Number("pos");
        var worn = context.Records(ListKind.Equip).Where(r => RuleContext.Long(r["hpos"]) == pos && pos > 0).Select(r => (JsonObject)r.DeepClone()).ToList();
        var raised = new HashSet<JsonObject>();
        while (worn.Where(r => NextLevel(context, r).Price != null).OrderBy(r => RuleContext.Long(r["level"])).FirstOrDefault() is { } lowest
               && context.Spend("silver", NextLevel(context, lowest).Price!.Value))
        {
            lowest["level"] = RuleContext.Json(RuleContext.Long(lowest["level"]) + 1);
            raised.Add(lowest);
        }
        if (raised.Count == 0)
            return worn.Any(r => NextLevel(context, r).Price != null)
                ? new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(99901).Body, ["itemvo"] = Array.Empty<object>() })
                : new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["itemvo"] = Array.Empty<object>() });
        foreach (var record in raised) context.Put(ListKind.Equip, record);
        return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["itemvo"] = raised.Select(r => FixtureStore.ToAmf(r)!).ToArray() });
    }

    static RuleAnswer? Refine(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return Refused("装备不存在");
        var costs = (context.Tables.Row("XmlItemArm", (int)RuleContext.Long(piece["item_id"]))?.GetValueOrDefault("refine_cost") ?? "")
            .Split('|', StringSplitOptions.RemoveEmptyEntries).Select(c => RuleContext.Long(c)).ToArray();
        long refine = RuleContext.Long(piece["refine"]);
        if (refine >= costs.Length) return Refused("装备精炼已达上限");
        var stones = new List<(int Id, long Count)>();
        foreach (var entry in context.Text("item_str").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split(':');
            int id = (int)RuleContext.Long(pair[0]);
            long count = pair.Length == 2 ? RuleContext.Long(pair[1]) : 0;
            if (count < 1 || context.Tables.Row("XmlArmRefineStone", id) == null) return Refused("没有足够的道具材料");
            stones.Add((id, count));
        }
        if (stones.Count == 0 || stones.GroupBy(s => s.Id).Any(g => context.Count(ListKind.Direct, g.Key) < g.Sum(s => s.Count)))
            return Refused("没有足够的道具材料");
        long gained = 0;
        foreach (var (id, count) in stones)
        {
            context.Take(ListKind.Direct, id, count);
            gained += count * context.Tables.Number("XmlArmRefineStone", id, "exp");
        }
        var (level, exp) = Growth.Climb(costs, 0, refine, RuleContext.Long(piece["refine_exp"]), gained, costs.Length);
        var refined = (JsonObject)piece.DeepClone();
        refined["refine"] = RuleContext.Json(level);
        refined["refine_exp"] = RuleContext.Json(level >= costs.Length ? 0 : exp);
        context.Put(ListKind.Equip, refined, push: false);
        var body = context.FixtureBody() as ASObject ?? new ASObject();
        body["actionResult"] = StoreRules.Result(1, "", 0);
        body["itemvo"] = FixtureStore.ToAmf(refined);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Strengthen(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return Refused("装备不存在");
        if (NextLevel(context, piece) is not { Price: { } price, Cap: var cap }) return Refused("强化已到上限");
        long level = RuleContext.Long(piece["level"]);
        long start = level;
        for (int i = 0; i < Math.Clamp(context.Number("num"), 1, 5) && level < cap; i++)
        {
            if (!context.Spend("silver", price)) break;
            level++;
        }
        var record = (JsonObject)piece.DeepClone();
        if (level > start)
        {
            record["level"] = RuleContext.Json(level);
            context.Put(ListKind.Equip, record);
        }
        var body = context.FixtureBody() as ASObject ?? new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0) };
        body["itemvo"] = FixtureStore.ToAmf(record);
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
