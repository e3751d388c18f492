/*
 * Pins down the sort orders used for heroes, equipment, treasures, orbs, rune stones and smaller
 * records. Most tests hand a comparer a list already in the expected order, with records chosen so
 * that a later key would reverse the result if an earlier one were ignored. Strict lists hold no
 * ties, while grouped lists put records that must compare as equal in one array. Much of the order
 * comes from the configuration rows in the XML file and not from the item numbers, so changing
 * those rows can break the tables here. The union test also depends on the lineup and the selected
 * hero.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Every sort order, as a table of records in the order it must give, ties grouped.</summary>
public sealed class ComparerTests : IDisposable
{
    readonly RulesWorld mWorld = new("orders.xml");

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The defaults describe a hero outside the lineup: no position and is_on 8. A test names only
    /// the keys it wants to vary.
    /// </summary>
    static HeroValue H(int id, int hpos = 0, int isOn = 8, int relive = 0, int level = 1) =>
        new() { hero_id = id, hpos = hpos, is_on = isOn, relive_level = relive, hero_level = level };

    [Fact]
    public void Heroes_main_first_then_lineup_then_quality_relive_level_aptitude_and_template()
    {
        // Hero 144 appears twice to show the weight of the first key: as the main hero it leads,
        // but otherwise it is last even with relive level 9 and level 99. The three lineup heroes
        // stand at positions 5, 2 and 6, so position doesn't order them. Hero 140 at position 7
        // without is_on 2 falls behind them all.
        OrderAssert.Groups<HeroValue?>(HeroValueComparer.Instance,
            [H(144, hpos: 1, isOn: 1)],
            [H(140, hpos: 5, isOn: 2)],
            [H(141, hpos: 2, isOn: 2)],
            [H(142, hpos: 6, isOn: 2)],
            [H(140, hpos: 7, relive: 2)],
            [H(141, relive: 1, level: 50)],
            [H(141, relive: 1, level: 40), H(141, relive: 1, level: 40)],
            [H(142, relive: 1, level: 40)],
            [H(143, relive: 1, level: 40)],
            [H(144, relive: 9, level: 99)],
            [null]);
    }

    [Fact]
    public void A_negative_position_takes_part_in_neither_lineup_test()
    {
        // Hero 141 is in the lineup and would beat a hero at position 0. With position -1 that
        // test is passed over, and 140 wins on the later keys.
        Assert.True(HeroValueComparer.Instance.Compare(H(140, hpos: -1), H(141, hpos: 2, isOn: 2)) < 0);
        Assert.True(HeroValueComparer.Instance.Compare(H(144, hpos: -1), H(140, hpos: 0)) > 0);
    }

    [Fact]
    public void Hero_fragments_that_can_compose_go_first_whatever_their_quality()
    {
        // The raw count is a late key: 1404 stays last with 50 pieces, while 9 against 8 only
        // settles the two records of 1403.
        OrderAssert.Strict<HeroDebrisValue?>(HeroDebrisValueComparer.Instance,
            new() { id = 1401, num = 10 },
            new() { id = 1402, num = 9 },
            new() { id = 1403, num = 9 },
            new() { id = 1403, num = 8 },
            new() { id = 1404, num = 50 });
    }

    [Fact]
    public void Equipment_worn_first_then_quality_level_aptitude_and_item()
    {
        // Item 242 is first when worn and last when not, even at level 50, so being worn outranks
        // quality and quality outranks level. The two level 9 pieces differ only in etid, which
        // must not separate them.
        OrderAssert.Groups<EquipValue?>(EquipValueComparer.Instance,
            [new() { item_id = 242, hpos = 3 }],
            [new() { item_id = 240, level = 9 }, new() { item_id = 240, level = 9, etid = 2 }],
            [new() { item_id = 240, level = 3 }],
            [new() { item_id = 241, level = 3 }],
            [new() { item_id = 242, level = 50 }]);

        // a negative position is neither worn nor unworn: the next key decides
        Assert.True(EquipValueComparer.Instance.Compare(new EquipValue { item_id = 240, hpos = -1 }, new EquipValue { item_id = 242, hpos = 3 }) < 0);
    }

    [Fact]
    public void Equipment_by_slot_and_fragments_that_can_compose_first()
    {
        // The slot is looked up from the item's row, which is why 240 ends up last here though it
        // leads the bag order.
        OrderAssert.Strict<EquipValue?>(EquipPositionValueComparer.Instance,
            new() { item_id = 241 }, new() { item_id = 242 }, new() { item_id = 240 });
        // One piece can move a record across the list: 2401 leads with 5 pieces but drops behind
        // 2402 with 4.
        OrderAssert.Strict<EquipFragmentValue?>(EquipFragmentValueComparer.Instance,
            new() { item_id = 2401, num = 5 }, new() { item_id = 2402, num = 4 }, new() { item_id = 2401, num = 4 }, new() { item_id = 2401, num = 1 });
    }

    [Fact]
    public void Dresses_and_treasures_worn_first_then_quality_level_aptitude_and_item()
    {
        // An unworn 641 at level 9 still follows 640 at level 0, so level counts only after
        // quality.
        OrderAssert.Strict<EquipDressValue?>(EquipDressValueComparer.Instance,
            new() { item_id = 641, hpos = 1 }, new() { item_id = 640 }, new() { item_id = 641, level = 9 }, new() { item_id = 641 });
        // Level comes before the item keys within a quality: 341 at level 2 precedes 340 at level
        // 1, which precedes 341 at level 1.
        OrderAssert.Strict<TreasureValue?>(TreasureValueComparer.Instance,
            new() { item_id = 342, hpos = 2 }, new() { item_id = 341, level = 2 }, new() { item_id = 340, level = 1 },
            new() { item_id = 341, level = 1 }, new() { item_id = 342, level = 20 });
    }

    [Fact]
    public void Items_by_list_position_then_quality_then_item()
    {
        // The sequence 13, 11, 12, 10 follows neither rising nor falling item numbers; the
        // position set in the configuration decides first.
        OrderAssert.Strict<DirectValue?>(DirectValueComparer.Instance,
            new() { item_id = 13 }, new() { item_id = 11 }, new() { item_id = 12 }, new() { item_id = 10 });
    }

    [Fact]
    public void Qi_orbs_in_the_bag_the_spare_list_and_the_strengthening_list()
    {
        GenuineValue Orb(int item, int hpos = 0, int heroId = 0, int level = 1) => new() { item_id = item, hpos = hpos, hero_id = heroId, level = level };
        // An orb with a hero but no position comes second, ahead of all free orbs. Among the free
        // ones 842 is last in spite of level 9.
        OrderAssert.Strict<GenuineValue?>(GenuineValueComparer.Instance,
            Orb(842, hpos: 1, heroId: 5), Orb(842, heroId: 9), Orb(840, level: 2), Orb(840), Orb(841), Orb(842, level: 9));
        // This is not a plain mirror of the bag order. The free orb moves to the front, yet of two
        // like orbs on hero 5 the level 3 one still precedes level 1.
        OrderAssert.Strict<GenuineValue?>(GenuineValueReverseComparer.Instance,
            Orb(842), Orb(840, hpos: 1, heroId: 9), Orb(840, hpos: 2, heroId: 5, level: 3), Orb(840, hpos: 2, heroId: 5), Orb(841, hpos: 3, heroId: 5));
        // Free orbs run from the poorest item up and from low level to high. The orb tied to hero
        // 3 stays first, while the one that has a position goes last.
        OrderAssert.Strict<GenuineValue?>(GenuineStrengValueComparer.Instance,
            Orb(840, heroId: 3), Orb(842), Orb(841), Orb(840), Orb(840, level: 2), Orb(842, hpos: 1));
    }

    [Fact]
    public void Favour_records_and_feeding_material()
    {
        // Falling quality, then rising hero_id: 2 precedes 3 at quality 5.
        OrderAssert.Strict<DaoHengHeroValue?>(DaoHengComparer.Instance,
            new() { quality = 5, hero_id = 2 }, new() { quality = 5, hero_id = 3 }, new() { quality = 4, hero_id = 1 });
        // Being on outranks quality, so a record of quality 1 leads one of quality 5.
        OrderAssert.Strict<DaoHengHeroValue?>(DaoHengValueComparer.Instance,
            new() { is_on = 1, quality = 1, hero_id = 9 }, new() { quality = 5, hero_id = 2 }, new() { quality = 4, hero_id = 1 });
        // Food runs the other way, lowest quality first, and ids 1 and 2 tie because id is not a
        // key.
        OrderAssert.Groups<DaoHengFood?>(DaoHengFoodComparer.Instance,
            [new() { quality = 1, id = 9 }], [new() { quality = 3, id = 1 }, new() { quality = 3, id = 2 }]);
    }

    [Fact]
    public void Smelting_pickers_ticked_first_then_level_quality_aptitude_and_key()
    {
        // Level outranks quality here, unlike in the hero list. The qua value on the record also
        // counts: hero 143 with qua 5 precedes 144 and 142 at the same level, but without it comes
        // last.
        OrderAssert.Strict<HeroCheckValue?>(DragonHeroValueComparer.Instance,
            new() { hero = H(144), isSelected = true }, new() { hero = H(144, level: 9) },
            new() { hero = new HeroValue { hero_id = 143, hero_level = 1, qua = 5 } }, new() { hero = H(144) }, new() { hero = H(142) }, new() { hero = H(143) });
        // Item 242 at level 5 precedes 240 at level 1, the reverse of the bag order, where quality
        // comes before level.
        OrderAssert.Strict<EquipSaleValue?>(DragonEquipValueComparer.Instance,
            new() { equip = new() { item_id = 242 }, selectFalg = true }, new() { equip = new() { item_id = 242, level = 5 } },
            new() { equip = new() { item_id = 240 } }, new() { equip = new() { item_id = 241 } }, new() { equip = new() { item_id = 242 } });
        OrderAssert.Strict<TreasureCheckValue?>(DragonTreasureValueComparer.Instance,
            new() { treasure = new() { item_id = 342 }, isSelected = true }, new() { treasure = new() { item_id = 342, level = 5 } },
            new() { treasure = new() { item_id = 340 } }, new() { treasure = new() { item_id = 341 } }, new() { treasure = new() { item_id = 342 } });
    }

    [Fact]
    public void Rune_stones_set_first_then_quality_slot_and_washed_lines()
    {
        // The washed lines are an array of nulls, so only its length can tell two stones of the
        // same item apart.
        StoneValue S(int item, int suit = 0, int lines = 0) => new() { item_id = item, suit = suit, wash_add = new TacticsAttributeValue?[lines] };
        // A stone of a set leads although 542 is otherwise last. Lines decide only within an item:
        // 540 with one line still precedes 541 with four.
        var order = new[] { S(542, suit: 1), S(540, lines: 2), S(540, lines: 1), S(541, lines: 4), S(542, lines: 4) };
        OrderAssert.Strict<StoneValue?>(StoneValueComparer.Instance, order);
        OrderAssert.Strict<object?>(StoneComparer.Instance, order);
        // Low to high is the exact reverse, so the stone of a set comes last.
        OrderAssert.Strict<object?>(StoneComparerLowToHigh.Instance, order.Reverse().ToArray<object?>());
    }

    [Fact]
    public void Rune_stone_upgrade_list_puts_heroes_before_materials_and_materials_by_slot()
    {
        var hero = new HeroValue();
        object low = new EquipPromoteItemValue { equip = new StoneValue { minorType = 1 } };
        object high = new EquipPromoteItemValue { equip = new StoneValue { minorType = 4 } };
        var c = StonePromoteComparer.Instance;
        // Both directions are checked, since a comparer that answers only one of them correctly
        // gives unpredictable results in a sort.
        Assert.True(c.Compare(hero, high) < 0 && c.Compare(high, hero) > 0);
        Assert.True(c.Compare(low, high) < 0 && c.Compare(high, low) > 0);
        Assert.Equal(0, c.Compare(hero, new HeroValue()));
        // A null or a foreign type gives 0 here, unlike the hero order, which puts null last.
        Assert.Equal(0, c.Compare(null, hero));
        Assert.Equal(0, c.Compare(low, "other"));
    }

    [Fact]
    public void Small_orders_of_tactics_shop_goods_linkages_tournament_lines_washed_lines_robbing_and_gems()
    {
        OrderAssert.Strict<TacticsValue?>(TacticsValueComparer.Instance, new() { combine = 1, fid = 9 }, new() { fid = 1 }, new() { fid = 2 });
        // 1L << 40 lies far outside the int range and its low 32 bits are zero. Narrowing the
        // value or a difference to int would make it 0, and id 9 would then fall behind 1 and 2.
        OrderAssert.Strict<SundriesShopItemValue?>(SundriesShopItemComparer.Instance, new() { id = 9, hnum = 1L << 40 }, new() { id = 1 }, new() { id = 2 });
        OrderAssert.Strict<LinkageValue?>(LinkageComparer.Instance, new() { id = 1, lv = 9 }, new() { id = 2 });
        OrderAssert.Strict<TopFightTusedayVO?>(StrongestPreMatchRoleComparer.Instance, new() { order = 1 }, new() { order = 3 });
        OrderAssert.Strict<StoneAddWashValue?>(StoneWashPerporyComparer.Instance, new() { line = 1 }, new() { line = 2 });
        OrderAssert.Strict<SnatchTreasureItemValue?>(SnatchTreasureValueComparer.Instance, new() { treaid = 341 }, new() { treaid = 342 }, new() { treaid = 340 });
        // Items 441 and 442 tie although both item_id and etid differ, so neither number may be
        // used to break the tie.
        OrderAssert.Groups<TreasureStoneValue?>(TreasureStoneValueComparer.Instance,
            [new() { item_id = 440 }], [new() { item_id = 441 }, new() { item_id = 442, etid = 7 }]);
    }

    [Fact]
    public void Untyped_wrappers_give_the_typed_order_and_count_other_types_as_missing()
    {
        Assert.True(HeroComparer.Instance.Compare(H(140), H(144)) < 0);
        // A string is treated like a missing hero and goes last, instead of making the cast throw.
        Assert.True(HeroComparer.Instance.Compare("not a hero", H(144)) > 0);
        Assert.True(EquipComparer.Instance.Compare(new EquipValue { item_id = 240 }, new EquipValue { item_id = 242 }) < 0);
        Assert.True(TreasureComparer.Instance.Compare(new TreasureValue { item_id = 340 }, new TreasureValue { item_id = 342 }) < 0);
        Assert.True(DirectComparer.Instance.Compare(new DirectValue { item_id = 13 }, new DirectValue { item_id = 10 }) < 0);
        Assert.True(GenuineReverseComparer.Instance.Compare(new GenuineValue(), new GenuineValue { hpos = 1 }) < 0);
        Assert.True(HeroDebrisComparer.Instance.Compare(new HeroDebrisValue { id = 1401, num = 10 }, new HeroDebrisValue { id = 1402 }) < 0);
        Assert.True(SundriesShopItemValueComparer.Instance.Compare(new SundriesShopItemValue { hnum = 1 }, new SundriesShopItemValue()) < 0);
        Assert.True(TreasureStoneComparer.Instance.Compare(new TreasureStoneValue { item_id = 440 }, new TreasureStoneValue { item_id = 441 }) < 0);
        Assert.True(SnatchTreasureComparer.Instance.Compare(new SnatchTreasureItemValue { treaid = 342 }, new SnatchTreasureItemValue { treaid = 340 }) < 0);
        Assert.Same(HeroComparer.Instance, HeroComparer.Instance);
    }

    [Fact]
    public void Union_orders_put_candidates_that_fill_a_union_part_first()
    {
        // The lineup has to exist before the comparison. With 144 and 140 placed, 143 moves ahead
        // of 141 and 142, which precede it in the plain hero order.
        mWorld.Hero(1, 144, hpos: 1, isOn: 1);
        var lineup = mWorld.Hero(2, 140, hpos: 2, isOn: 2);
        OrderAssert.Strict<object?>(HeroUnionComparer.Instance, H(143), H(141), H(142));

        // Selected before the equipment and treasure orders run, so that they are tested with hero
        // 140 as the current one.
        mWorld.Model.SelectedHero = lineup;
        OrderAssert.Strict<object?>(EquipUnionComparer.Instance,
            new EquipValue { item_id = 240, level = 1 }, new EquipValue { item_id = 240 }, new EquipValue { item_id = 241 }, new EquipValue { item_id = 242, level = 9 });
        OrderAssert.Strict<object?>(TreasureUnionComparer.Instance, new TreasureValue { item_id = 340 }, new TreasureValue { item_id = 341 });
    }

    [Fact]
    public void A_bag_sorted_twice_comes_out_the_same()
    {
        // The fixed seed makes a failure repeatable. With 300 pieces and only 30 different
        // combinations of worn, item and level, ties are certain.
        var random = new Random(7);
        var bag = Enumerable.Range(0, 300).Select(i => new EquipValue { etid = i, item_id = 240 + random.Next(3), level = random.Next(5), hpos = random.Next(3) }).ToList();
        // OrderBy is stable and List.Sort is not, so tied pieces may swap places. The comparison
        // therefore uses the sort keys and leaves out etid, and reduces the position to worn or
        // not.
        var once = bag.OrderBy(e => e, EquipValueComparer.Instance).Select(e => (e.hpos > 0, e.item_id, e.level)).ToList();
        bag.Reverse();
        bag.Sort(EquipValueComparer.Instance);
        Assert.Equal(once, bag.Select(e => (e.hpos > 0, e.item_id, e.level)));
    }
}
