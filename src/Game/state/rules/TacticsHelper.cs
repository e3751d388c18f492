/*
 * Works out a tactics' bonuses and experience from the configuration found by its fid.
 * CalculateAttribute gathers the entries its level has reached. The two experience methods look up
 * the level table named by levelup_exp and leave the arithmetic over it to HeroHelper.
 */
namespace Game;

/// <summary>The bonuses of a tactics at its level, and its experience arithmetic.</summary>
public static class TacticsHelper
{
    public static OrderedDictionary<int, float> CalculateAttribute(TacticsValue tactics)
    {
        var map = new OrderedDictionary<int, float>();
        var xml = XmlModel.Get<XmlFormation>(tactics.fid);
        if (xml == null) return map;
        foreach (var entry in RuleText.Split(xml.formation_att, ','))
        {
            var parts = entry.Split(':');
            // Entries read "level:key" and need no sorting: at level 3, "1:a,5:c,3:b" takes a and
            // b.
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int level) || level > tactics.level) continue;
            var add = XmlModel.Get<XmlFormationAdd>(parts[1]);
            if (add == null || string.IsNullOrEmpty(add.effect_add)) continue;
            // Only the first id and value of effect_add are read; further parts are ignored.
            if (RuleText.TryPair(add.effect_add.Split(','), out int id, out float value))
                AddAttribute(map, id, AttributeKind.FlatOrThousandths(id, value));
        }
        return map;
    }

    public static void AddAttribute(OrderedDictionary<int, float> map, int type, float value) =>
        AttributeMap.AddOrCreate(map, type, value);

    /// <summary>All experience put into the tactics: lv[k] leads from level k + 1 to k + 2.</summary>
    public static int CalculateExperience(TacticsValue value)
    {
        int exp = value.exp;
        var xml = XmlModel.Get<XmlFormation>(value.fid);
        if (xml == null || xml.levelup_exp == 0 || value.level <= 1) return exp;
        var table = XmlModel.Get<XmlHeroLevelUp>(xml.levelup_exp);
        // At level 3 two steps are complete, so 2 is passed and the unfinished step counts only
        // through exp.
        return table == null ? exp : exp + HeroHelper.TableSum(table.lv, value.level - 1);
    }

    /// <summary>
    /// Gives 0 when the definition or its level table is missing.
    /// </summary>
    public static int CalculateLevelIncrease(TacticsValue value, int exp)
    {
        var xml = XmlModel.Get<XmlFormation>(value.fid);
        var table = xml == null ? null : XmlModel.Get<XmlHeroLevelUp>(xml.levelup_exp);
        return table == null ? 0 : HeroHelper.LevelIncrease(table.lv, value.level, value.exp, exp);
    }
}
