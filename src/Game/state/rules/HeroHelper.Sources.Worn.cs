namespace Game;

// The sources from what is worn at the hero's position: equipment, sets, treasures, qi orbs, rune stones,
// the strengthen and refine masters, qi-orb sets and equipment evolution. All positioned.
public static partial class HeroHelper
{
    public static void CalculateEquipAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var equip in GetGlobalModel().GetEquipsByHPos(hero.hpos))
        {
            var value = EquipHelper.CalculateAttribute(equip);
            AttributeMap.Add(map, 1, value.hp);
            AttributeMap.Add(map, 2, value.damage);
            AttributeMap.Add(map, 6, value.phyDefend);
            AttributeMap.Add(map, 7, value.magDefend);
        }
    }

    public static void CalculateEquipRefineOthersAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var equip in GetGlobalModel().GetEquipsByHPos(hero.hpos)) EquipHelper.CalculateDressCollectAttribute(equip, map);
    }

    /// <summary>Two pieces of a set add its first bonus, three the second too, four the third too.</summary>
    public static void CalculateEquipSuitAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        var counts = new OrderedDictionary<int, int>();
        foreach (var equip in GetGlobalModel().GetEquipsByHPos(hero.hpos))
        {
            var xml = XmlModel.Get<XmlItemArm>(equip.item_id);
            if (xml == null || xml.suit == 0) continue;
            counts[xml.suit] = counts.GetValueOrDefault(xml.suit) + 1;
        }
        foreach (var (set, count) in counts)
        {
            if (count < 2) continue;
            var suit = XmlModel.Get<XmlSuit>(set);
            if (suit == null) continue;
            AddByKind(map, suit.ast_attr1);
            if (count >= 3) AddByKind(map, suit.ast_attr2);
            if (count >= 4) AddByKind(map, suit.ast_attr3);
        }
    }

    public static void CalculateTreasureAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var treasure in GetGlobalModel().GetTreasuresByHPos(hero.hpos)) AddAll(map, TreasureHelper.CalculateAttribute(treasure));
    }

    /// <summary>Creates entries for ids the map lacks: they do not fold but show in the full list.</summary>
    public static void CalculateGenuineAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var orb in GetGlobalModel().GetGenuinesByHPos(hero.hpos)) GenuineHelper.CalculateBaseAttribute(orb, map);
    }

    public static void CalculateStoneAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos != 0) AddAll(map, StoneHelper.CalculateAttribute(hero.hpos));
    }

    public static void CalculateEquipEvolveAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var equip in GetGlobalModel().GetEquipsByHPos(hero.hpos))
        {
            if (equip.evolve_lv <= 0) continue;
            var arm = XmlModel.Get<XmlItemArm>(equip.item_id);
            var evolve = arm == null ? null : XmlModel.Get<XmlItemEvolve>(arm.evolve_id);
            if (evolve == null) continue;
            var stages = RuleText.Split(evolve.add_attribute, '|');
            if (equip.evolve_lv > stages.Length) continue;
            int joint = stages[equip.evolve_lv - 1].IndexOf('_');
            if (joint >= 0) AddByKind(map, stages[equip.evolve_lv - 1][(joint + 1)..]);
        }
    }
}
