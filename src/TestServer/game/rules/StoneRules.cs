using System.Globalization;
using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Growing a kept rune stone (31, 6). A strengthen (31, 18) {"etid", "istr"} feeds the unworn stones without
/// additional lines that "istr" names (joined by ","): each gives the <c>cost_exp</c> of its <c>XmlFushiLv</c> row,
/// and the stone takes the level whose <c>exp_min</c>..<c>exp_max</c> hold its total, up to level 30, as the upgrade
/// view previews. A wash (31, 20) {"etid", "line", "wtype", "proc"} of an unlocked line (level 5 × line, at most
/// <c>add_time</c> lines) pays the <c>cost</c> of the <c>XmlFushiWish</c> row "wtype" names (silver, talisman paper
/// 12094 and gold), once per <c>time</c> washes of "proc", except the tab's own buttons (wtype 1 or 2 with another "proc"), which
/// pay the stone's <c>xilian_cost</c> "proc" times, in silver and paper (1) or gold (2); the line's pending result
/// (<c>stone_wash_data</c>) is the fixture's for that stone and line, else a rise of a twentieth of the line (an empty
/// line gets the first attribute its <c>add_num</c>, or for lines 3 and 4 <c>add_num2</c>, names). Replacing
/// (31, 21) with "od" 1 adds the pending change to the line, with 0 drops it. The replies carry the stone; consumed
/// stones leave the kept list unpushed, since the client removes them itself.
/// </summary>
static class StoneRules
{
    public const int TopLevel = 30;

    public static void Register(RuleBook book)
    {
        book.Add(31, 18, Strengthen);
        book.Add(31, 20, Wash);
        book.Add(31, 21, Replace);
    }

    static RuleAnswer? Strengthen(RuleContext context)
    {
        if (context.Find(ListKind.Stone, context.Number("etid")) is not { } stone) return Refused("符石不存在");
        int etid = Key(stone);
        if (Level(stone) >= TopLevel) return Refused("该符石已满级，无法进行强化");
        var materials = new List<JsonObject>();
        foreach (var part in context.Text("istr").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || id == etid || materials.Any(m => Key(m) == id)
                || context.Find(ListKind.Stone, id) is not { } material || RuleContext.Long(material["suit"]) > 0 || Lines(material).Count > 0)
                return Refused("强化材料不存在");
            materials.Add(material);
        }
        if (materials.Count == 0) return Refused("请选择下方符石进行强化");
        long gained = materials.Sum(m => RuleContext.Long(LevelRow(context, m, Level(m))?.GetValueOrDefault("cost_exp")));
        long quality = Quality(context, stone);
        long total = RuleContext.Long(LevelRow(context, stone, Level(stone))?.GetValueOrDefault("exp_min")) + RuleContext.Long(stone["exp"]) + gained;
        var rows = context.Tables.Rows("XmlFushiLv").Values.Where(r => RuleContext.Long(r.GetValueOrDefault("quality")) == quality
            && RuleContext.Long(r.GetValueOrDefault("lv")) <= TopLevel).ToList();
        var reached = rows.FirstOrDefault(r => RuleContext.Long(r.GetValueOrDefault("exp_min")) <= total && total <= RuleContext.Long(r.GetValueOrDefault("exp_max")))
            ?? rows.LastOrDefault();
        if (reached == null) return Refused("符石等级表缺少这一品质");
        long floor = RuleContext.Long(reached.GetValueOrDefault("exp_min"));
        var grown = (JsonObject)stone.DeepClone();
        grown["level"] = RuleContext.Json(RuleContext.Long(reached.GetValueOrDefault("lv")));
        grown["exp"] = RuleContext.Json(Math.Min(total, RuleContext.Long(reached.GetValueOrDefault("exp_max"))) - floor);
        foreach (var material in materials)
        {
            var gone = (JsonObject)material.DeepClone();
            gone["num"] = 0;
            context.Put(ListKind.Stone, gone, push: false);
        }
        return Answer(context, grown);
    }

    static RuleAnswer? Wash(RuleContext context)
    {
        if (context.Find(ListKind.Stone, context.Number("etid")) is not { } stone) return Refused("符石不存在");
        int line = context.Number("line");
        if (line < 1 || line > context.Tables.Number("XmlFushi", Item(stone), "add_time") || Level(stone) < 5 * line) return Refused("该符石附属性未解锁");
        if (Price(context, stone) is not { } costs) return Refused("没有这种洗练");
        if (Change(context, stone, line) is not { } change) return Refused("这条副属性洗练不出属性");
        foreach (var (id, num) in costs)
            if (id == ExploreRules.Paper ? context.Count(ListKind.Direct, id) < num : RuleContext.FieldOf(id) is { } field && context.User(field) < num)
                return id == ExploreRules.Paper ? Refused("您没有足够的符纸！") : new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(id).Body });
        foreach (var (id, num) in costs)
            if (id == ExploreRules.Paper) context.Take(ListKind.Direct, id, num);
            else if (RuleContext.FieldOf(id) is { } field) context.Spend(field, num);
        var washed = (JsonObject)stone.DeepClone();
        var pending = Pending(washed).Where(p => RuleContext.Long(p["line"]) != line).Select(p => p.DeepClone()).ToList();
        pending.Add(new JsonObject { ["line"] = line, ["list"] = new JsonArray(change) });
        washed["stone_wash_data"] = new JsonArray([.. pending]);
        return Answer(context, washed);
    }

    static RuleAnswer? Replace(RuleContext context)
    {
        if (context.Find(ListKind.Stone, context.Number("etid")) is not { } stone) return Refused("符石不存在");
        int line = context.Number("line");
        var entry = Pending(stone).FirstOrDefault(p => RuleContext.Long(p["line"]) == line);
        if ((entry?["list"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault() is not { } change) return Refused("没有待替换的洗练结果");
        var replaced = (JsonObject)stone.DeepClone();
        replaced["stone_wash_data"] = new JsonArray([.. Pending(stone).Where(p => p != entry).Select(p => p.DeepClone())]);
        if (context.Number("od") >= 1)
        {
            var lines = Lines(stone).Where(l => RuleContext.Long(l["line"]) != line).Select(l => (JsonObject)l.DeepClone()).ToList();
            long now = RuleContext.Long(Lines(stone).FirstOrDefault(l => RuleContext.Long(l["line"]) == line)?["value"]);
            lines.Add(new JsonObject
            {
                ["type"] = RuleContext.Json(RuleContext.Long(change["type"])),
                ["value"] = Math.Max(0, now + RuleContext.Long(change["value"])).ToString(CultureInfo.InvariantCulture), ["od"] = 0, ["line"] = line,
            });
            replaced["stone_add_data"] = new JsonArray([.. lines.OrderBy(l => RuleContext.Long(l["line"]))]);
        }
        return Answer(context, replaced);
    }

    /// <summary>The wash's price as (resource or item id, amount); null for a wash kind the table lacks.</summary>
    static List<(int Id, long Num)>? Price(RuleContext context, JsonObject stone)
    {
        int wtype = context.Number("wtype");
        long proc = Math.Max(1, context.Number("proc"));
        var row = context.Tables.Row("XmlFushiWish", wtype);
        long time = Math.Max(1, RuleContext.Long(row?.GetValueOrDefault("time")));
        if (row != null && (proc == time || wtype > 2))
            return [.. Triples(row.GetValueOrDefault("cost")).Select(t => (t.Id, t.Num * Math.Max(1, proc / time)))];
        if (wtype is not (1 or 2)) return null;
        // The tab's buttons: the stone's one-wash price, silver and paper before the "|", gold after it.
        var pieces = (context.Tables.Row("XmlFushi", Item(stone))?.GetValueOrDefault("xilian_cost") ?? "").Split('|');
        if (pieces.Length < wtype) return null;
        var triples = Triples(pieces[wtype - 1][(pieces[wtype - 1].IndexOf('#') + 1)..]);
        // The tab counts its second triple as the talisman paper the player holds, whatever item it names.
        return [.. triples.Select((t, i) => (wtype == 1 && i == 1 ? ExploreRules.Paper : t.Id, t.Num * proc))];
    }

    static IEnumerable<(int Id, long Num)> Triples(string? text) =>
        (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(t => t.Split('_')).Where(t => t.Length >= 3)
            .Select(t => ((int)RuleContext.Long(t[1]), RuleContext.Long(t[2])));

    /// <summary>The pending change of a wash: the fixture's for this stone and line, else a rise of a twentieth.</summary>
    static JsonObject? Change(RuleContext context, JsonObject stone, int line)
    {
        if (context.FixtureSuccess()?.GetValueOrDefault("stoneList") is object[] { Length: > 0 } listed && listed[0] is ASObject answered
            && RuleContext.Long(answered.GetValueOrDefault("etid")) == Key(stone) && answered.GetValueOrDefault("stone_wash_data") is object[] pending)
            foreach (var entry in pending.OfType<ASObject>())
                if (RuleContext.Long(entry.GetValueOrDefault("line")) == line && entry.GetValueOrDefault("list") is object[] { Length: > 0 } list)
                    return RuleContext.ToJson(list[0]) as JsonObject;
        var held = Lines(stone).FirstOrDefault(l => RuleContext.Long(l["line"]) == line);
        if (held != null)
            return new JsonObject
            {
                ["type"] = RuleContext.Json(RuleContext.Long(held["type"])),
                ["value"] = Math.Max(1, RuleContext.Long(held["value"]) / 20).ToString(CultureInfo.InvariantCulture), ["od"] = 0, ["line"] = line,
            };
        var offered = context.Tables.Row("XmlFushi", Item(stone))?.GetValueOrDefault(line <= 2 ? "add_num" : "add_num2") ?? "";
        var first = offered.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => e[(e.IndexOf('#') + 1)..].Split('_'))
            .FirstOrDefault(e => e.Length >= 2);
        return first == null ? null : new JsonObject
        {
            ["type"] = RuleContext.Json(RuleContext.Long(first[0])), ["value"] = RuleContext.Long(first[1]).ToString(CultureInfo.InvariantCulture),
            ["od"] = 0, ["line"] = line,
        };
    }

    static List<JsonObject> Lines(JsonObject stone) => (stone["stone_add_data"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];

    static List<JsonObject> Pending(JsonObject stone) => (stone["stone_wash_data"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];

    static int Key(JsonObject stone) => (int)RuleContext.Long(stone["etid"]);

    static int Item(JsonObject stone) => (int)RuleContext.Long(stone["item_id"]);

    static long Level(JsonObject stone) => RuleContext.Long(stone["level"]);

    static long Quality(RuleContext context, JsonObject stone) => context.Tables.Number("XmlFushi", Item(stone), "quality");

    static IReadOnlyDictionary<string, string>? LevelRow(RuleContext context, JsonObject stone, long level)
    {
        long quality = Quality(context, stone);
        return context.Tables.Rows("XmlFushiLv").Values.FirstOrDefault(r =>
            RuleContext.Long(r.GetValueOrDefault("lv")) == level && RuleContext.Long(r.GetValueOrDefault("quality")) == quality);
    }

    static RuleAnswer Answer(RuleContext context, JsonObject stone)
    {
        context.Put(ListKind.Stone, stone, push: false);
        return new(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["stoneList"] = new object[] { FixtureStore.ToAmf(stone)! } });
    }

    static RuleAnswer Refused(string message) =>
        new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0), ["stoneList"] = Array.Empty<object>() });
}
