using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Growing a kept qi orb (6, 6). A strengthen (6, 7) {"etid", "istr"} feeds the unworn orbs "istr" names (every part
/// before its last ",", as the client removes them): each is worth what the growth popup previews, the
/// <c>upgrade_exp</c> steps below its level, its <c>value_exp</c> and its own experience, and the orb climbs its
/// <c>XmlZhenqiLevelup</c> steps up to <c>level_limit</c>. An advance (6, 12) {"etid"} at <c>quality_lv</c> pays
/// <c>quality_cost</c> (the items 12133 from the bag, the rest resources) and turns the orb into <c>quality_up</c> at
/// its level. A smart strengthen (6, 13) draws at the current star as a single draw (6, 2) would, for its silver,
/// feeds the drawn orbs except those of the qualities "type1" keeps (1 three stars, 2 four, 3 none), and stops once
/// the orb has the levels "type2" asks (1 one, 2 ten, 3 up to its limit) or the next draw would spend more than the
/// share of silver "type3" allows (35 %, 70 %, all). The replies carry the orb; the materials leave the kept list
/// unpushed, since the client removes them itself ((6, 13) asks for the whole list again).
/// </summary>
static class GenuineGrowthRules
{
    public const int AdvanceItem = 12133;
    /// <summary>Draws one smart strengthen may make at most, whatever the silver allows.</summary>
    const int MostDraws = 500;

    public static void Register(RuleBook book)
    {
        book.Add(6, 7, Strengthen);
        book.Add(6, 12, Advance);
        book.Add(6, 13, Smart);
    }

    static RuleAnswer? Strengthen(RuleContext context)
    {
        int etid = context.Number("etid");
        if (context.Find(ListKind.Genuine, etid) is not { } orb) return Refused("真气不存在");
        var parts = context.Text("istr").Split(',');
        var materials = new List<JsonObject>();
        foreach (var part in parts.Take(parts.Length - 1))
        {
            if (!int.TryParse(part, out int id) || id == etid || materials.Any(m => Key(m) == id)
                || context.Find(ListKind.Genuine, id) is not { } material || RuleContext.Long(material["hpos"]) > 0)
                return Refused("强化材料不存在");
            materials.Add(material);
        }
        if (materials.Count == 0) return Refused("请选择要消耗的真气");
        if (AtLimit(context, orb)) return Refused("真气已满级");
        var grown = Grow(context, orb, materials.Sum(m => Worth(context, m)));
        foreach (var material in materials) Consume(context, material);
        return Answer(context, grown);
    }

    static RuleAnswer? Advance(RuleContext context)
    {
        if (context.Find(ListKind.Genuine, context.Number("etid")) is not { } orb) return Refused("真气不存在");
        int item = Item(orb);
        int next = (int)context.Tables.Number("XmlZhenqi", item, "quality_up");
        if (next <= 0) return Refused("该真气无法进阶");
        if (RuleContext.Long(orb["level"]) < context.Tables.Number("XmlZhenqi", item, "quality_lv")) return Refused("真气等级不足");
        var costs = (context.Tables.Row("XmlZhenqi", item)?.GetValueOrDefault("quality_cost") ?? "")
            .Split('|', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split(',')).Where(e => e.Length >= 3)
            .Select(e => (Id: (int)RuleContext.Long(e[1]), Num: RuleContext.Long(e[2]))).ToList();
        // Every cost is checked before any is paid, so a refusal changes nothing.
        foreach (var (id, num) in costs)
        {
            if (id == AdvanceItem && context.Count(ListKind.Direct, id) < num) return Refused("进阶材料不足");
            if (id != AdvanceItem && RuleContext.FieldOf(id) is { } field && context.User(field) < num) return Short(id);
        }
        foreach (var (id, num) in costs)
            if (id == AdvanceItem) context.Take(ListKind.Direct, id, num);
            else if (RuleContext.FieldOf(id) is { } field) context.Spend(field, num);
        var advanced = (JsonObject)orb.DeepClone();
        advanced["item_id"] = next;
        context.Put(ListKind.Genuine, advanced, push: false);
        return Answer(context, advanced);
    }

    static RuleAnswer? Smart(RuleContext context)
    {
        if (context.Find(ListKind.Genuine, context.Number("etid")) is not { } orb) return Refused("真气不存在");
        if (AtLimit(context, orb)) return Refused("真气已满级，不需要强化");
        var keep = context.Text("type1").Split(',').Select(t => t.Trim()).ToHashSet();
        long start = RuleContext.Long(orb["level"]);
        long levels = context.Number("type2") switch { 1 => 1, 2 => 10, _ => long.MaxValue };
        long silver = context.User("silver");
        long budget = context.Number("type3") switch { 1 => silver * 35 / 100, 2 => silver * 70 / 100, _ => silver };
        long spent = 0;
        int draws = 0;
        while (draws < MostDraws && !AtLimit(context, orb) && RuleContext.Long(orb["level"]) - start < levels)
        {
            long price = context.Tables.Number("XmlZhenqiChoose", GenuineRules.Star(context), "zhenqi_cost");
            if (price <= 0 || spent + price > budget || !context.Spend("silver", price)) break;
            spent += price;
            draws++;
            if (context.FixtureBody(6, 2) is not ASObject drawn) break;
            GenuineRules.Moved(context, drawn);
            long worth = 0;
            foreach (var element in (drawn.GetValueOrDefault("listvo") as object[] ?? []).OfType<ASObject>())
            {
                int item = (int)RuleContext.Long(element.GetValueOrDefault("item_id"));
                if (item == GenuineRules.PieceItem) context.State.qi_pieces++;
                else if (Kept(context, item, keep)) GenuineRules.Keep(context, element);
                else worth += context.Tables.Number("XmlZhenqi", item, "value_exp") + RuleContext.Long(element.GetValueOrDefault("exp"));
            }
            orb = Grow(context, orb, worth);
        }
        if (draws == 0) return Short(99901);
        return Answer(context, orb);
    }

    /// <summary>Whether a smart strengthen keeps a drawn orb: three or four stars as "type1" asks, never an
    /// experience orb (minor type 8).</summary>
    static bool Kept(RuleContext context, int item, HashSet<string> keep)
    {
        if (context.Tables.Number("XmlZhenqi", item, "minor_type") == 8) return false;
        long quality = context.Tables.Number("XmlZhenqi", item, "quality");
        return (quality == 3 && keep.Contains("1")) || (quality == 4 && keep.Contains("2"));
    }

    static int Key(JsonObject orb) => (int)RuleContext.Long(orb["etid"]);

    static int Item(JsonObject orb) => (int)RuleContext.Long(orb["item_id"]);

    static bool AtLimit(RuleContext context, JsonObject orb) =>
        RuleContext.Long(orb["level"]) >= context.Tables.Number("XmlZhenqi", Item(orb), "level_limit");

    /// <summary>The experience needed from each level to the next: the second numbers of a row's <c>upgrade_exp</c>.</summary>
    static long[] Steps(RuleContext context, int item)
    {
        int line = (int)context.Tables.Number("XmlZhenqi", item, "levelup_id");
        return (context.Tables.Row("XmlZhenqiLevelup", line)?.GetValueOrDefault("upgrade_exp") ?? "")
            .Split('|', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split(',')).Where(e => e.Length >= 2)
            .Select(e => RuleContext.Long(e[1])).ToArray();
    }

    /// <summary>A material's worth, as the growth popup counts it.</summary>
    static long Worth(RuleContext context, JsonObject material)
    {
        long level = RuleContext.Long(material["level"]);
        long own = level < 2 ? 0 : Steps(context, Item(material)).Take((int)level).Sum();
        return own + context.Tables.Number("XmlZhenqi", Item(material), "value_exp") + RuleContext.Long(material["exp"]);
    }

    /// <summary>The orb with <paramref name="gained"/> experience, its levels climbed (kept; the reply carries it).</summary>
    static JsonObject Grow(RuleContext context, JsonObject orb, long gained)
    {
        var steps = Steps(context, Item(orb));
        long limit = context.Tables.Number("XmlZhenqi", Item(orb), "level_limit");
        long level = RuleContext.Long(orb["level"]);
        long exp = RuleContext.Long(orb["exp"]) + gained;
        while (level < limit && level < steps.Length && exp >= steps[level])
        {
            exp -= steps[level];
            level++;
        }
        var grown = (JsonObject)orb.DeepClone();
        grown["level"] = RuleContext.Json(level);
        grown["exp"] = RuleContext.Json(level >= limit ? 0 : exp);
        context.Put(ListKind.Genuine, grown, push: false);
        return grown;
    }

    static void Consume(RuleContext context, JsonObject material)
    {
        var gone = (JsonObject)material.DeepClone();
        gone["num"] = 0;
        context.Put(ListKind.Genuine, gone, push: false);
    }

    static RuleAnswer Answer(RuleContext context, JsonObject orb) =>
        new(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["listvo"] = FixtureStore.ToAmf(orb) });

    static RuleAnswer Short(int currency) => new(new ASObject { ["actionResult"] = StoreRules.Shortage(currency).Body });

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
