using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Hero strengthening with other heroes (2, 10 with <c>istr</c>, their htids joined by ","): each material is worth its
/// <c>XmlHero</c> <c>value_exp</c>, its own experience and the table steps below its level, as the client's preview
/// counts them; the experience costs as much silver and climbs the hero's level table, never past the player's level.
/// The materials are pushed away, the hero comes back in the reply. A hero or material the player lacks, the hero fed
/// to itself, a hero in the lineup fed away or too little silver is refused with a message. Strengthening by levels
/// (<c>num</c>, no <c>istr</c>) keeps the fixture's answer for the heroes it knows; a hero it has no entry for (one a
/// rule gave, such as a new role's recruit) climbs <c>num</c> levels, never past the player's level, for the silver of
/// its table's steps, as the strengthen panel prices them.
/// Advancing a hero (2, 9): the next relive level r + 1 is column "_lv{r + 1}" of the hero's <c>XmlHero</c>
/// <c>awake_consume</c> row of <c>XmlAwakeLevelUp</c>: the hero's level reaches <c>level_limit</c> (0 or no column: the
/// last level), <c>spend_resouce</c> ("kind,id,count": 9 a resource, 6 items, 3 untouched spare treasures) and
/// <c>spend_oneself</c> ("1,n": n benched copies of the same hero) are paid and pushed away, and the hero comes back in
/// the reply. Anything short is refused with a message and changes nothing.
/// </summary>
static class HeroRules
{
    public static void Register(RuleBook book)
    {
        book.Add(2, 10, Strengthen);
        book.Add(2, 9, Advance);
    }

    static RuleAnswer? Advance(RuleContext context)
    {
        int htid = context.Number("htid");
        if (context.Find(ListKind.Hero, htid) is not { } hero) return Refused("英雄不存在");
        var row = context.Tables.Row("XmlAwakeLevelUp", (int)context.Tables.Number("XmlHero", HeroId(hero), "awake_consume"));
        string next = (RuleContext.Long(hero["relive_level"]) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        long limit = RuleContext.Long(row?.GetValueOrDefault("level_limit_lv" + next));
        if (row == null || limit <= 0) return Refused("英雄已进阶到最高");
        if (RuleContext.Long(hero["hero_level"]) < limit) return Refused("英雄等级不足");

        var resources = new List<(string Field, long Count)>();
        var items = new List<(int Id, long Count)>();
        var spares = new List<JsonObject>();
        foreach (var entry in (row.GetValueOrDefault("spend_resouce_lv" + next) ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var part = entry.Split(',');
            if (part.Length < 3) continue;
            int id = (int)RuleContext.Long(part[1]);
            long count = RuleContext.Long(part[2]);
            switch (part[0])
            {
                case "9" when RuleContext.FieldOf(id) is { } field:
                    if (context.User(field) < count) return Refused("进阶材料不足");
                    resources.Add((field, count));
                    break;
                case "6":
                    if (context.Count(ListKind.Direct, id) < count) return Refused("进阶材料不足");
                    items.Add((id, count));
                    break;
                case "3":
                    var copies = context.Records(ListKind.Treasure).Where(t => RuleContext.Long(t["item_id"]) == id && RuleContext.Long(t["hpos"]) == 0
                        && RuleContext.Long(t["level"]) == 0 && RuleContext.Long(t["refine"]) == 0).Take((int)count).ToList();
                    if (copies.Count < count) return Refused("进阶材料不足");
                    spares.AddRange(copies);
                    break;
            }
        }
        var oneself = (row.GetValueOrDefault("spend_oneself_lv" + next) ?? "").Split(',');
        long selfCount = oneself.Length == 2 && oneself[0] == "1" ? RuleContext.Long(oneself[1]) : 0;
        var selves = context.Records(ListKind.Hero).Where(h => HeroId(h) == HeroId(hero) && RuleContext.Long(h["htid"]) != htid
            && RuleContext.Long(h["hpos"]) == 0).OrderBy(h => RuleContext.Long(h["hero_level"])).Take((int)selfCount).ToList();
        if (selves.Count < selfCount) return Refused("进阶所需英雄不足");

        foreach (var (field, count) in resources) context.Spend(field, count);
        foreach (var (id, count) in items) context.Take(ListKind.Direct, id, count);
        foreach (var (kind, gone) in spares.Select(t => (ListKind.Treasure, t)).Concat(selves.Select(h => (ListKind.Hero, h))))
        {
            var taken = (JsonObject)gone.DeepClone();
            taken["num"] = 0;
            context.Put(kind, taken);
        }
        var advanced = (JsonObject)hero.DeepClone();
        advanced["relive_level"] = RuleContext.Json(RuleContext.Long(hero["relive_level"]) + 1);
        context.Put(ListKind.Hero, advanced, push: false);
        var body = context.FixtureBody() as ASObject ?? new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0) };
        body["heroinfo"] = FixtureStore.ToAmf(advanced);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Strengthen(RuleContext context)
    {
        if (!context.Args.ContainsKey("istr")) return ByLevels(context);
        int htid = context.Number("htid");
        if (context.Find(ListKind.Hero, htid) is not { } hero) return Refused("英雄不存在");
        var ids = context.Text("istr").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(t => (int)RuleContext.Long(t)).Distinct().ToList();
        var materials = ids.Select(id => context.Find(ListKind.Hero, id)).ToList();
        if (ids.Count == 0 || ids.Contains(htid) || materials.Any(m => m == null)) return Refused("材料英雄不存在");
        if (materials.Any(m => RuleContext.Long(m!["hpos"]) > 0)) return Refused("上阵英雄不能作为材料");

        long gained = materials.Sum(m => Worth(context, m!));
        if (!context.Spend("silver", gained)) return Refused("银两不足", 99901);
        var lv = context.Tables.Levels((int)context.Tables.Number("XmlHero", HeroId(hero), "level_exp"));
        return Growth.Feed(context, ListKind.Hero, hero, materials.OfType<JsonObject>(), gained, lv, 1, Math.Min(context.User("level"), lv.Length + 1),
            "hero_level", "heroinfo");
    }

    static RuleAnswer? ByLevels(RuleContext context)
    {
        if (context.Fixture is not { } fixture || PreparedBodies.SelectKey(fixture.Select, context.Args) is not { } key || fixture.Bodies.ContainsKey(key)
            || context.Find(ListKind.Hero, context.Number("htid")) is not { } hero) return null;
        var lv = context.Tables.Levels((int)context.Tables.Number("XmlHero", HeroId(hero), "level_exp"));
        long level = RuleContext.Long(hero["hero_level"]), cap = Math.Min(context.User("level"), lv.Length + 1);
        if (level >= cap) return Refused("已到上限");
        long steps = Math.Min(Math.Max(1, context.Number("num")), cap - level);
        long price = lv.Skip((int)level - 1).Take((int)steps).Sum();
        if (!context.Spend("silver", price)) return Refused("银两不足", 99901);
        var grown = (JsonObject)hero.DeepClone();
        grown["hero_level"] = RuleContext.Json(level + steps);
        context.Put(ListKind.Hero, grown, push: false);
        return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["heroinfo"] = FixtureStore.ToAmf(grown) });
    }

    static int HeroId(JsonObject hero) => (int)RuleContext.Long(hero["hero_id"]);

    static long Worth(RuleContext context, JsonObject hero)
    {
        long value = context.Tables.Number("XmlHero", HeroId(hero), "value_exp");
        int table = (int)context.Tables.Number("XmlHero", HeroId(hero), "level_exp");
        if (table == 0) return value;
        return value + RuleContext.Long(hero["exp"]) + Growth.Sum(context.Tables.Levels(table), RuleContext.Long(hero["hero_level"]) - 1);
    }

    /// <summary>A refusal with its message; the silver shortage carries the silver id as its status.</summary>
    static RuleAnswer Refused(string message, int status = 0) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, status) });
}
