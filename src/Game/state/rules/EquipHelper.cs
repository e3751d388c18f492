namespace Game;

/// <summary>What a piece of equipment gives at its strengthen and refine levels, and the texts its cells and
/// popups print.</summary>
public static partial class EquipHelper
{
    /// <summary>Strengthen stats: growth in hundredths of a point per level, on top of the base.</summary>
    public static AttributeValue CalculateEquipAttribute(EquipValue equip)
    {
        var xml = XmlModel.Get<XmlItemArm>(equip.item_id);
        if (xml == null) return new AttributeValue();
        return new AttributeValue
        {
            hp = Strengthened(xml.grow_hp, xml.base_hp, equip.level),
            damage = Strengthened(xml.grow_attack, xml.base_attack, equip.level),
            phyDefend = Strengthened(xml.grow_physical_defend, xml.base_physical_defend, equip.level),
            magDefend = Strengthened(xml.grow_magic_defend, xml.base_magic_defend, equip.level),
        };
    }

    static float Strengthened(int grow, int baseValue, int level) => (float)grow / 100f * (float)level + (float)baseValue;

    public static AttributeValue CalculateCurrentAttribute(EquipValue equip) => CalculateEquipAttribute(equip);

    /// <summary>The refine stats alone: whole-number products of each entry's value and the refine level.</summary>
    public static AttributeValue CalculateCurrentRefineAttribute(EquipValue equip)
    {
        var value = new AttributeValue();
        var xml = XmlModel.Get<XmlItemArm>(equip.item_id);
        if (xml == null || equip.refine <= 0) return value;
        foreach (var (def, text) in RefineEntries(xml))
        {
            if (!RuleText.TryInt(text, out int amount)) continue;
            float gain = unchecked(amount * equip.refine);
            switch (def.id)
            {
                case 1: value.hp += gain; break;
                case 2: value.damage += gain; break;
                case 6: value.phyDefend += gain; break;
                case 7: value.magDefend += gain; break;
            }
        }
        return value;
    }

    public static AttributeValue CalculateCurrentSumAttribute(EquipValue equip) =>
        Sum(CalculateCurrentRefineAttribute(equip), CalculateEquipAttribute(equip));

    /// <summary>What a hero gets from the piece: strengthen plus refine stats.</summary>
    public static AttributeValue CalculateAttribute(EquipValue equip)
    {
        var value = CalculateEquipAttribute(equip);
        return equip.refine > 0 ? Sum(value, CalculateCurrentRefineAttribute(equip)) : value;
    }

    static AttributeValue Sum(AttributeValue a, AttributeValue b) => new()
    {
        hp = a.hp + b.hp,
        damage = a.damage + b.damage,
        phyDefend = a.phyDefend + b.phyDefend,
        magDefend = a.magDefend + b.magDefend,
    };

    /// <summary>The refine bonuses of the attributes other than the four stats, for the full attribute list.</summary>
    public static OrderedDictionary<int, float> CalculateDressCollectAttribute(EquipValue equip, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlItemArm>(equip.item_id);
        if (xml == null || equip.refine <= 0) return map;
        foreach (var (def, text) in RefineEntries(xml))
        {
            if (def.id is 1 or 2 or 6 or 7 || !RuleText.TryFloat(text, out float amount)) continue;
            if (def.num_type != 1) amount /= 1000f;
            AttributeMap.Add(map, def.id, amount * equip.refine);
        }
        return map;
    }

    /// <summary>Adds a bonus list ("id,value|...") by the kind of each attribute, to ids the map holds.</summary>
    public static void GetParameterAttribute(string? parameter, OrderedDictionary<int, float> map)
    {
        foreach (var (id, value) in RuleText.Pairs(parameter))
            AttributeMap.Add(map, id, AttributeKind.FlatOrThousandths(id, value));
    }

    /// <summary>The <c>refine_effect</c> entries with their definition rows; entries without one are skipped.</summary>
    static IEnumerable<(XmlNumericBaseCell def, string value)> RefineEntries(XmlItemArm xml)
    {
        if (string.IsNullOrEmpty(xml.refine_effect)) yield break;
        foreach (var entry in xml.refine_effect.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2) continue;
            var def = XmlModel.Get<XmlNumericBaseCell>(parts[0]);
            if (def != null) yield return (def, parts[1]);
        }
    }
}
