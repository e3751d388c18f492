namespace Game;

/// <summary>
/// A hero's four combat stats for display, assembled from every source of bonuses in the player state and the
/// configuration, cached per hero instance until a change that feeds them drops the entry. Each drop also asks
/// the server for fresh combat power, at most once per half second. Main thread only.
/// </summary>
public static partial class HeroHelper
{
    static readonly Dictionary<int, AttributeValue> mAttributeCache = new();
    static GlobalModel? mGlobalModel;
    static bool mUpdating;

    /// <summary>The ids every stat computation starts with; the fold reads only these.</summary>
    static readonly int[] FoldIds = [1, 2, 5, 6, 7, 11, 12, 15, 16, 17, 18];

    /// <summary>The ids of the full attribute list, in the order the list screen shows them.</summary>
    static readonly int[] AllIds = [1, 2, 5, 6, 7, 11, 12, 15, 16, 17, 18, 35, 36, 30, 31, 32, 34, 23, 24, 21, 22, 25, 26, 43, 42, 39];

    public static GlobalModel GetGlobalModel() => mGlobalModel ??= RulesHooks.Model();

    /// <summary>The hero's current stats. The cached object itself is handed out: callers only read it.</summary>
    public static AttributeValue CalculateAttribute(HeroValue hero)
    {
        if (mAttributeCache.TryGetValue(hero.htid, out var cached)) return cached;
        var map = AttributeMap.Create(FoldIds);
        CalculateBaseAttribute(hero, map);
        ApplyCommonSources(hero, map, hero.relive_level);
        var value = Fold(map);
        if (hero.htid != 0) mAttributeCache[hero.htid] = value;
        return value;
    }

    /// <summary>The stats the hero would have at another relive level; never cached.</summary>
    public static AttributeValue CalculateAwakeAttribute(HeroValue hero, int reliveLevel)
    {
        var map = AttributeMap.Create(FoldIds);
        CalculateAwakeBaseAttribute(hero, reliveLevel, map);
        ApplyCommonSources(hero, map, reliveLevel);
        return Fold(map);
    }

    /// <summary>The stats the hero would have at another level; never cached.</summary>
    public static AttributeValue CalculateLevelupAttribute(HeroValue hero, int level)
    {
        var map = AttributeMap.Create(FoldIds);
        CalculateLevelupBaseAttribute(hero, level, map);
        ApplyCommonSources(hero, map, hero.relive_level);
        return Fold(map);
    }

    /// <summary>The unfolded sums of the full attribute list, in its fixed order; never cached.</summary>
    public static OrderedDictionary<int, float> CalculateAllAttribute(HeroValue hero)
    {
        var map = AttributeMap.Create(AllIds);
        CalculateLevelupBaseAttribute(hero, hero.hero_level, map);
        CalculateEquipAttribute(hero, map);
        CalculateEquipRefineOthersAttribute(hero, map);
        CalculateEquipSuitAttribute(hero, map);
        CalculateDressAllAttribute(hero, map);
        ApplySourcesFromTreasure(hero, map, hero.relive_level);
        return map;
    }

    /// <summary>Sources 2 to 24, after the base stats.</summary>
    static void ApplyCommonSources(HeroValue hero, OrderedDictionary<int, float> map, int reliveLevel)
    {
        CalculateEquipAttribute(hero, map);
        CalculateEquipSuitAttribute(hero, map);
        CalculateDressAttribute(hero, map);
        ApplySourcesFromTreasure(hero, map, reliveLevel);
    }

    /// <summary>Sources 5 to 24, which the stats and the full list share.</summary>
    static void ApplySourcesFromTreasure(HeroValue hero, OrderedDictionary<int, float> map, int reliveLevel)
    {
        CalculateTreasureAttribute(hero, map);
        CalculateUnionAttribute(hero, map);
        CalculatePartnerAttribute(hero, map, reliveLevel);
        CalculateAwakeSkillAttribute(hero, reliveLevel, map);
        CalculateFateAttribute(hero, map);
        CalculateGenuineAttribute(hero, map);
        CalculateDaohengAttribute(hero, map);
        CalculateTacticsAttribute(hero, map);
        CalculateStoneAttribute(hero, map);
        CalculateHeroCollectAttribute(hero, map);
        CalculateEquipCollectAttribute(hero, map);
        CalculateTreasureCollectAttribute(hero, map);
        CalculateDressCollectAttribute(hero, map);
        CalculateStrengthenAttribute(hero, map);
        CalculateAwakenAttribute(hero, map);
        CalculateHandbookAttribute(hero, map);
        CalculateGenuineMasterAttribute(hero, map);
        CalculateEquipEvolveAttribute(hero, map);
        CalculateSkillTreeAttribute(hero, map);
        CalculateAssociationAttirbute(hero, map);
    }

    /// <summary>Folds the fractions into the flat values, in single precision; nothing is rounded here.</summary>
    static AttributeValue Fold(OrderedDictionary<int, float> map)
    {
        float m(int id) => AttributeMap.Get(map, id);
        return new AttributeValue
        {
            hp = m(1) * (m(11) + 1f),
            damage = m(2) * (m(12) + 1f),
            phyDefend = (m(5) + m(6)) * (((m(15) + m(16)) + m(18)) + 1f),
            magDefend = (m(5) + m(7)) * (((m(15) + m(17)) + m(18)) + 1f),
        };
    }
}
