/*
 * Adds collection and handbook bonuses to the attribute map the caller passes in. Each method
 * leaves at once for a hero at position 0, then walks one list of the global model, looking up
 * configuration rows where the bonus is not in the entry itself. Sums go through AttributeMap.Add,
 * which drops ids the map does not already hold, so the map must be created with its ids first.
 */
namespace Game;

// The sources from the player's collections and the handbook: every positioned hero gets the same bonus.
public static partial class HeroHelper
{
    /// <summary>Activated collected heroes: the pair before the first ":" of the hero's <c>list_attribute</c>.</summary>
    public static void CalculateHeroCollectAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        foreach (var favour in GetGlobalModel().DaohengHeroes)
        {
            // Heroes count as activated at 1, whereas equipment and treasures below need 2.
            if (favour.activate != 1) continue;
            var text = XmlModel.Get<XmlHero>(favour.hero_id)?.list_attribute;
            if (OnePair(text?.Split(':')[0], out int id, out float value)) AttributeMap.Add(map, id, value);
        }
    }

    /// <summary>
    /// The row's one pair is multiplied by the entry's level: a value of 20 at level 3 adds 60.
    /// </summary>
    public static void CalculateEquipCollectAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        foreach (var entry in GetGlobalModel().EquipCollect)
            if (entry.activate == 2 && OnePair(XmlModel.Get<XmlItemArm>(entry.id)?.list_attribute3, out int id, out float value))
                AttributeMap.Add(map, id, value * entry.level);
    }

    public static void CalculateTreasureCollectAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        foreach (var entry in GetGlobalModel().TreasuresCollect)
        {
            if (entry.activate != 2) continue;
            var xml = XmlModel.Get<XmlItemTreasure>(entry.id);
            if (xml == null) continue;
            if (OnePair(xml.list_attribute1, out int id, out float value)) AttributeMap.Add(map, id, value);
            // The growth pair counts levels above 1, so level 1 adds nothing and a value of 5 at
            // level 4 adds 15. It does not depend on the base pair having parsed.
            if (OnePair(xml.add_attribute, out id, out value)) AttributeMap.Add(map, id, value * (entry.level - 1));
        }
    }

    /// <summary>Every fashion-collection entry, activated or not, scaled by its level.</summary>
    public static void CalculateDressCollectAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        foreach (var entry in GetGlobalModel().DressCollect)
            AddUnchanged(map, XmlModel.Get<XmlDress>(entry.id)?.list_attribute3, entry.level);
    }

    /// <summary>
    /// Type and value come ready in the model, so no row is read and no level scaling applies; a
    /// group with a null list adds nothing.
    /// </summary>
    public static void CalculateHandbookAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        foreach (var group in GetGlobalModel().HandbookAttributes)
            foreach (var element in group.list ?? [])
                AttributeMap.Add(map, element.type, element.value);
    }
}
