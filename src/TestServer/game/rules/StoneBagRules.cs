using System.Globalization;
using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Wearing and breaking up kept rune stones (31, 6). Setting a stone (31, 7) {"suit", "etid"} into the hero at lineup
/// position "suit" takes off the stone that hero wears in the same slot (<c>XmlFushi</c> <c>minor_type</c>); taking
/// one off (31, 17) {"etid"} puts it back in the bag. Both reply with the stones as they are now, which the client
/// merges. Decomposing (31, 19) {"etid"} one stone, or with "etid" 0 the stones of "istr" (joined by ","), pays the
/// <c>refine_coin</c> of each stone's <c>XmlFushiLv</c> row; a worn stone, or one with additional lines, is refused.
/// The client removes the decomposed stones itself, so they leave the kept list unpushed. Refining (31, 13), the
/// property transfer (31, 22), its reset (31, 23) and the conversion (31, 25) answer the fixture's changes laid over
/// the stones as held (a strengthened stone keeps its level), and keep them.
/// </summary>
static class StoneBagRules
{
    public static void Register(RuleBook book)
    {
        foreach (var (cmd, rule) in new (int, RuleBook.Rule)[] { (7, Insert), (17, Drop), (19, Decompose), (13, AsHeld), (22, AsHeld), (23, AsHeld), (25, AsHeld) })
            book.Add(31, cmd, rule);
    }

    static RuleAnswer? Insert(RuleContext context)
    {
        if (context.Find(ListKind.Stone, context.Number("etid")) is not { } stone) return Refused("符石不存在");
        int suit = context.Number("suit");
        if (suit < 1 || !context.Records(ListKind.Hero).Any(h => RuleContext.Long(h["hpos"]) == suit)) return Refused("该位置没有伙伴");
        long slot = MinorType(context, stone);
        var moved = context.Records(ListKind.Stone)
            .Where(s => RuleContext.Long(s["suit"]) == suit && MinorType(context, s) == slot && RuleContext.Long(s["etid"]) != RuleContext.Long(stone["etid"]))
            .Select(s => Worn(context, s, 0)).ToList();
        moved.Add(Worn(context, stone, suit));
        return Answer(moved);
    }

    static RuleAnswer? Drop(RuleContext context)
    {
        if (context.Find(ListKind.Stone, context.Number("etid")) is not { } stone) return Refused("符石不存在");
        if (RuleContext.Long(stone["suit"]) < 1) return Refused("该符石没有镶嵌");
        return Answer([Worn(context, stone, 0)]);
    }

    static RuleAnswer? Decompose(RuleContext context)
    {
        int etid = context.Number("etid");
        var ids = etid >= 1 ? [etid] : context.Text("istr").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0).Distinct().ToList();
        var stones = new List<JsonObject>();
        foreach (int id in ids)
        {
            if (context.Find(ListKind.Stone, id) is not { } stone) return Refused("符石不存在");
            if (RuleContext.Long(stone["suit"]) > 0 || (stone["stone_add_data"] as JsonArray)?.Count > 0) return Refused("镶嵌中或有副属性的符石不能分解");
            stones.Add(stone);
        }
        if (stones.Count == 0) return Refused("请选择要分解的符石");
        var rewards = new Dictionary<(int Bid, int Id), long>();
        foreach (var stone in stones)
        {
            long quality = context.Tables.Number("XmlFushi", (int)RuleContext.Long(stone["item_id"]), "quality");
            var row = context.Tables.Rows("XmlFushiLv").Values.FirstOrDefault(r =>
                RuleContext.Long(r.GetValueOrDefault("lv")) == RuleContext.Long(stone["level"]) && RuleContext.Long(r.GetValueOrDefault("quality")) == quality);
            foreach (var piece in (row?.GetValueOrDefault("refine_coin") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(',')).Where(p => p.Length >= 3))
            {
                var key = ((int)RuleContext.Long(piece[0]), (int)RuleContext.Long(piece[1]));
                rewards[key] = rewards.GetValueOrDefault(key) + RuleContext.Long(piece[2]);
            }
            var gone = (JsonObject)stone.DeepClone();
            gone["num"] = 0;
            context.Put(ListKind.Stone, gone, push: false);
        }
        foreach (var ((bid, id), num) in rewards) context.Grant(bid, id, num);
        return new RuleAnswer(new ASObject
        {
            ["actionResult"] = StoreRules.Result(1, "", 0),
            ["rewardinfo"] = rewards.Select(r => (object)new ASObject { ["bid"] = r.Key.Bid, ["id"] = r.Key.Id, ["num"] = (int)r.Value }).ToArray(),
        });
    }

    static RuleAnswer? AsHeld(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("stoneList") is not object[] stones) return null;
        body["stoneList"] = stones.Select(s => s is ASObject replied && context.AsHeld(ListKind.Stone, replied) is { } held ? FixtureStore.ToAmf(held)! : s).ToArray();
        return new RuleAnswer(body);
    }

    static long MinorType(RuleContext context, JsonObject stone) =>
        context.Tables.Number("XmlFushi", (int)RuleContext.Long(stone["item_id"]), "minor_type");

    static JsonObject Worn(RuleContext context, JsonObject stone, int suit)
    {
        var moved = (JsonObject)stone.DeepClone();
        moved["suit"] = suit;
        context.Put(ListKind.Stone, moved, push: false);
        return moved;
    }

    static RuleAnswer Answer(List<JsonObject> stones) =>
        new(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["stoneList"] = stones.Select(s => FixtureStore.ToAmf(s)!).ToArray() });

    static RuleAnswer Refused(string message) =>
        new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0), ["stoneList"] = Array.Empty<object>() });
}
