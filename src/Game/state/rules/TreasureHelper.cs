namespace Game;

/// <summary>What a treasure gives: bonuses from its level and evolution points, awake skills, refine level and
/// the gems set into it. Maps built here create an entry for any id.</summary>
public static partial class TreasureHelper
{
    /// <summary>The attribute that carries the treasure's experience inside its level, added as it is.</summary>
    const int ExperienceAttribute = 74;

    public static OrderedDictionary<int, float> CalculateAttribute(TreasureValue treasure)
    {
        var map = new OrderedDictionary<int, float>();
        CalculateBaseAttribute(treasure, map);
        CalculateAwakeAttribute(treasure, map);
        CalculateRefineAttribute(treasure, map);
        CalculateStoneAttribute(treasure, map);
        return map;
    }

    /// <summary>Level and evolution bonuses of every <c>base_attr1</c> entry.</summary>
    public static void CalculateBaseAttribute(TreasureValue treasure, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return;
        foreach (var (idText, baseValue, growth) in BaseEntries(xml))
        {
            if (!RuleText.TryInt(idText, out int id)) continue;
            float v = baseValue + (growth + EvolveBonus(xml, idText, treasure)) * treasure.level;
            if (id == ExperienceAttribute) AttributeMap.AddOrCreate(map, id, v + treasure.exp);
            else AddByKind(map, id, v);
        }
    }

    /// <summary>The awake skills the treasure's level has reached.</summary>
    public static void CalculateAwakeAttribute(TreasureValue treasure, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return;
        foreach (var (level, id, value) in SkillEntries(xml))
            if (level <= treasure.level) AddByKind(map, id, value);
    }

    public static void CalculateRefineAttribute(TreasureValue treasure, OrderedDictionary<int, float> map)
    {
        if (treasure.refine > 0) AddRefine(treasure, treasure.refine, map);
    }

    /// <summary>The bonuses of the next refine level, also from refine 0.</summary>
    public static void CalculateNextRefineAttribute(TreasureValue treasure, OrderedDictionary<int, float> map) =>
        AddRefine(treasure, treasure.refine + 1, map);

    static void AddRefine(TreasureValue treasure, int refine, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return;
        foreach (var (id, value) in RuleText.Pairs(xml.refine_attr))
        {
            var kind = AttributeKind.Of(id);
            if (kind == null) continue;
            float total = value * refine;
            AttributeMap.AddOrCreate(map, id, kind == 1 ? total : total / 1000f);
        }
    }

    /// <summary>The bonuses of the gems set into the treasure.</summary>
    public static void CalculateStoneAttribute(TreasureValue treasure, OrderedDictionary<int, float> map)
    {
        foreach (var gem in treasure.listStone ?? [])
        {
            var xml = XmlModel.Get<XmlItemTreasureGem>(gem.item_id);
            if (xml == null) continue;
            foreach (var (id, value) in RuleText.Pairs(xml.add_attribute)) AddByKind(map, id, value);
        }
    }

    /// <summary>Flat kinds as they are, other kinds in thousandths; an attribute without definition is skipped.</summary>
    static void AddByKind(OrderedDictionary<int, float> map, int id, float value)
    {
        var kind = AttributeKind.Of(id);
        if (kind != null) AttributeMap.AddOrCreate(map, id, kind == 1 ? value : value / 1000f);
    }

    /// <summary>Ten points per evolution grade plus the points inside the grade.</summary>
    static int EvolvePoints(TreasureValue treasure) => treasure.evolve_exp + 10 * treasure.evolve_lv;

    /// <summary>The evolution bonus per level of an attribute: the last matching <c>distillation_upgrade</c>
    /// entry's integer bonus times the evolution points.</summary>
    static int EvolveBonus(XmlItemTreasure xml, string idText, TreasureValue treasure)
    {
        int bonus = 0;
        foreach (var entry in RuleText.Split(xml.distillation_upgrade, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && parts[0] == idText && RuleText.TryInt(parts[1], out int perPoint))
                bonus = perPoint * EvolvePoints(treasure);
        }
        return bonus;
    }

    /// <summary>The <c>base_attr1</c> entries: id text, base and growth; short or unreadable entries skipped.</summary>
    static IEnumerable<(string id, float baseValue, float growth)> BaseEntries(XmlItemTreasure xml)
    {
        foreach (var entry in RuleText.Split(xml.base_attr1, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 3) continue;
            if (RuleText.TryFloat(parts[1], out float b) && RuleText.TryFloat(parts[2], out float g))
                yield return (parts[0], b, g);
        }
    }

    /// <summary>The <c>active_skill</c> entries: opening level, attribute id and value.</summary>
    static IEnumerable<(int level, int id, float value)> SkillEntries(XmlItemTreasure xml)
    {
        foreach (var entry in RuleText.Split(xml.active_skill, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 3) continue;
            if (RuleText.TryInt(parts[0], out int level) && RuleText.TryInt(parts[1], out int id)
                && RuleText.TryFloat(parts[2], out float value))
                yield return (level, id, value);
        }
    }
}
