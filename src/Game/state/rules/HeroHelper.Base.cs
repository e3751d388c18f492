namespace Game;

// The hero's own stats from its template, level and relive level, and the experience arithmetic of the
// strengthen screens.
public static partial class HeroHelper
{
    /// <summary>The relive growth base; the tables were balanced against this single-precision constant.</summary>
    const float ReliveGrowth = 1.51f;

    public static void CalculateBaseAttribute(HeroValue hero, OrderedDictionary<int, float> map) =>
        AddBaseStats(hero.hero_id, hero.hero_level, hero.relive_level, map);

    public static void CalculateAwakeBaseAttribute(HeroValue hero, int reliveLevel, OrderedDictionary<int, float> map) =>
        AddBaseStats(hero.hero_id, hero.hero_level, reliveLevel, map);

    public static void CalculateLevelupBaseAttribute(HeroValue hero, int level, OrderedDictionary<int, float> map) =>
        AddBaseStats(hero.hero_id, level, hero.relive_level, map);

    static void AddBaseStats(int heroId, int level, int reliveLevel, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlHero>(heroId);
        if (xml == null) return;
        float f = (float)Math.Pow(ReliveGrowth, reliveLevel);
        int attackAptitude = xml.attack_type == 1 ? xml.strength : xml.magic;
        AttributeMap.Add(map, 1, BaseStat(xml.grow_hp, level, f, xml.base_hp, xml.physical));
        AttributeMap.Add(map, 2, BaseStat(xml.grow_attack, level, f, xml.base_attack, attackAptitude));
        AttributeMap.Add(map, 6, BaseStat(xml.grow_physical_defend, level, f, xml.base_physical_defend, xml.strength));
        AttributeMap.Add(map, 7, BaseStat(xml.grow_magic_defend, level, f, xml.base_magic_defend, xml.magic));
    }

    /// <summary>((g × L) × 0.5) × f + b, then scaled by the aptitude around 80; every step in single precision.</summary>
    internal static float BaseStat(int grow, int level, float f, long baseValue, int aptitude)
    {
        float v = (float)unchecked(grow * level) * 0.5f * f + (float)baseValue;
        return v * ((aptitude - 80) / 100f + 1f);
    }

    /// <summary>What the hero is worth as strengthening material.</summary>
    public static int CalculateExperience(HeroValue hero)
    {
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        if (xml == null) return 0;
        if (xml.level_exp == 0) return xml.value_exp;
        int exp = xml.value_exp + hero.exp;
        var table = XmlModel.Get<XmlHeroLevelUp>(xml.level_exp);
        if (table == null) return exp;
        return exp + TableSum(table.lv, hero.hero_level - 1);
    }

    /// <summary>The first <paramref name="count"/> entries of a level table, as far as the table goes.</summary>
    internal static int TableSum(int[] lv, int count)
    {
        int sum = 0;
        for (int k = 0; lv != null && k < count && k < lv.Length; k++) sum += lv[k];
        return sum;
    }

    /// <summary>How many levels <paramref name="exp"/> more experience would give.</summary>
    public static int CalculateLevelIncrease(HeroValue hero, int exp)
    {
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        var table = xml == null ? null : XmlModel.Get<XmlHeroLevelUp>(xml.level_exp);
        return table == null ? 0 : LevelIncrease(table.lv, hero.hero_level, hero.exp, exp);
    }

    /// <summary>Levels gained from level <paramref name="level"/> where lv[k] leads from level k + 1 to k + 2.
    /// The table ends at its last element or at its first entry of no experience (the unfilled tail), and the
    /// count never runs past that end.</summary>
    internal static int LevelIncrease(int[] lv, int level, int ownExp, int exp)
    {
        int first = level - 1;
        if (lv == null || first < 0 || first >= lv.Length || lv[first] <= 0) return 0;
        long have = (long)exp + ownExp;
        long need = lv[first];
        int n = 0;
        while (have >= need)
        {
            n++;
            int next = first + n;
            if (next >= lv.Length || lv[next] <= 0) break;
            need += lv[next];
        }
        return n;
    }
}
