using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Hero strengthening with other heroes (2, 10 with <c>istr</c>, their htids joined by ","): each material is worth its
/// <c>XmlHero</c> <c>value_exp</c>, its own experience and the table steps below its level, as the client's preview
/// counts them; the experience costs as much silver and climbs the hero's level table, never past the player's level.
/// The materials are pushed away, the hero comes back in the reply. A hero or material the player lacks, the hero fed
/// to itself, a hero in the lineup fed away or too little silver is refused with a message. Strengthening with hero
/// soul (<c>num</c>) keeps the fixture's answer.
/// </summary>
static class HeroRules
{
    public static void Register(RuleBook book) => book.Add(2, 10, Strengthen);

    static RuleAnswer? Strengthen(RuleContext context)
    {
        if (!context.Args.ContainsKey("istr")) return null;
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
