/*
 * Builds a fixed set of config rows and matching player records for tests that spend materials on
 * a treasure or a hero. Add puts the rows in the config tables, and the other methods create
 * records that refer to those rows by id, so a view can resolve the records only once Add has run.
 * Each method taking a count returns just the plain records it made, while also giving the player
 * a few extra ones that differ in one respect. A test can therefore compare the returned list with
 * what a view picks.
 */
namespace Game.Tests.Views.Growth;

/// <summary>
/// A small material world: a treasure of kind 6 to strengthen, experience treasures of kind 9, a
/// target hero with benched material heroes, and five-star crystals, put into the player's lists.
/// </summary>
static class MaterialRows
{
    /// <summary>
    /// Target ids sit above the generated ones, which start at 1, and above the fixed extras from
    /// 70 to 92. Keep counts below those extras, or ids within one list collide.
    /// </summary>
    public const int TargetTreasure = 100;
    public const int TargetHero = 200;

    public static void Add()
    {
        ConfigRows.Add(new XmlItemTreasure { id = 5201, name = "龙纹剑", head_icon = "treasure_剑", quality = 5, qualifications = 15, minor_type = 6, value_exp = 500 },
            new XmlItemTreasure { id = 5202, name = "经验宝剑", head_icon = "treasure_经验", quality = 3, minor_type = 9, value_exp = 100 },
            new XmlItemTreasure { id = 5203, name = "大经验宝剑", head_icon = "treasure_经验", quality = 4, minor_type = 9, value_exp = 400 },
            new XmlItemTreasure { id = 5204, name = "青玉剑", head_icon = "treasure_剑", quality = 4, minor_type = 6, value_exp = 200 },
            new XmlItemTreasure { id = 5205, name = "护心镜", head_icon = "treasure_镜", quality = 3, minor_type = 5, value_exp = 100 });
        // Hero 2104 differs from the other material heroes in giving no experience: its value_exp
        // is 0.
        ConfigRows.Add(new XmlHero { id = 2101, name = "主将", head_icon = "head_主将", quality = 5, value_exp = 5000 },
            new XmlHero { id = 2102, name = "新兵", head_icon = "head_新兵", quality = 1, race = 1, qualifications = 8, value_exp = 300, sell_num = "9,2,500" },
            new XmlHero { id = 2103, name = "老兵", head_icon = "head_老兵", quality = 2, race = 2, qualifications = 10, value_exp = 600, sell_num = "9,2,800" },
            new XmlHero { id = 2104, name = "无用", head_icon = "head_无用", quality = 3, value_exp = 0 });
        ConfigRows.Add(new XmlItemTreasureGem { id = 7101, name = "五星结晶", quality = 5, type = 1, icon = "gem_石" },
            new XmlItemTreasureGem { id = 7102, name = "三星结晶", quality = 3, type = 2, icon = "gem_石" });
    }

    public static TreasureValue Target(GlobalModel player)
    {
        var target = new TreasureValue { etid = TargetTreasure, item_id = 5201, num = 1 };
        player.Treasures.Add(target);
        return target;
    }

    /// <summary><paramref name="count"/> experience treasures (alternating small and large), one worn and one refined that never qualify.</summary>
    public static List<TreasureValue> ExpTreasures(GlobalModel player, int count)
    {
        var list = new List<TreasureValue>();
        // Even indexes give the 100-point item and odd ones the 400-point item: a count of 3
        // yields etids 1, 2, 3 worth 100 + 400 + 100 = 600.
        for (var i = 0; i < count; i++) list.Add(new TreasureValue { etid = 1 + i, item_id = i % 2 == 0 ? 5202 : 5203, num = 1 });
        player.Treasures.AddRange(list);
        // These extras reach the player but not the returned list: one has hpos set, one is
        // refined, and one has minor_type 5, which matches neither the target's 6 nor the
        // experience kind 9.
        player.Treasures.Add(new TreasureValue { etid = 90, item_id = 5202, hpos = 3, num = 1 });
        player.Treasures.Add(new TreasureValue { etid = 91, item_id = 5202, refine = 1, num = 1 });
        player.Treasures.Add(new TreasureValue { etid = 92, item_id = 5205, num = 1 });
        return list;
    }

    public static HeroValue TargetHeroIn(GlobalModel player)
    {
        var hero = new HeroValue { htid = TargetHero, hero_id = 2101, is_on = 8, hero_level = 1, num = 1 };
        player.Heroes.Add(hero);
        return hero;
    }

    public static List<HeroValue> MaterialHeroes(GlobalModel player, int count)
    {
        var list = new List<HeroValue>();
        // A count of 3 gives heroes 2102, 2103, 2102, worth 300 + 600 + 300 = 1200 experience.
        for (var i = 0; i < count; i++) list.Add(new HeroValue { htid = 1 + i, hero_id = i % 2 == 0 ? 2102 : 2103, is_on = 8, hero_level = 1, num = 1 });
        player.Heroes.AddRange(list);
        // Two extras stay out of the returned list: one has is_on 1 instead of the benched 8, the
        // other is worth no experience.
        player.Heroes.Add(new HeroValue { htid = 80, hero_id = 2102, is_on = 1, hero_level = 1, num = 1 });
        player.Heroes.Add(new HeroValue { htid = 81, hero_id = 2104, is_on = 8, hero_level = 1, num = 1 });
        return list;
    }

    public static List<TreasureStoneValue> Crystals(GlobalModel player, int count)
    {
        var list = new List<TreasureStoneValue>();
        for (var i = 0; i < count; i++) list.Add(new TreasureStoneValue { etid = 1 + i, item_id = 7101, num = 1 });
        player.TreasureStones.AddRange(list);
        // The first extra is set in the target treasure, since its hpos holds that treasure's
        // etid; the second is only quality 3.
        player.TreasureStones.Add(new TreasureStoneValue { etid = 70, item_id = 7101, hpos = TargetTreasure, position = 1, num = 1 });
        player.TreasureStones.Add(new TreasureStoneValue { etid = 71, item_id = 7102, num = 1 });
        return list;
    }
}
