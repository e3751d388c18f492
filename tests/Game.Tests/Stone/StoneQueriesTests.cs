/*
 * Checks the stone model's answers against the small fixture world, whose five stones are chosen
 * so that each filter gives a different result. Most tests call a query and compare the etids of
 * the stones returned, sorted first where order is not the point. The model remembers the list
 * last made by GetStoneByFilter, and GetStoneByTID and UpdateStone work on that list, so the order
 * of calls matters in those tests. xUnit builds a new instance for each test, so a changed stone
 * or table row starts over from the fixture's setup.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Stone;

/// <summary>The stone model's filters, lists, table look-ups and the city's empty-slot question.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneQueriesTests : IDisposable
{
    readonly StoneFixture f = new();

    public void Dispose() => f.Dispose();

    StoneModel Model => f.Model;

    /// <summary>
    /// The cases sit on the edges of the grades: 4 and 5, 14 and 15, 29 and 30. Negative levels
    /// count as grade 1, and levels above 30 stay at grade 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(14, 3)]
    [InlineData(15, 4)]
    [InlineData(29, 5)]
    [InlineData(30, 6)]
    [InlineData(99, 6)]
    public void A_levels_colour_grade(int level, int grade) => Assert.Equal(grade, StoneModel.GetStoneColorByLevel(level));

    /// <summary>
    /// Types that belong to none of the four named groups, 0 and 100 among them, fall back to
    /// other_icon.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 12, 32 }, "attack_icon")]
    [InlineData(new[] { 5, 18, 25 }, "defend_icon")]
    [InlineData(new[] { 21, 23, 26 }, "property_icon")]
    [InlineData(new[] { 24, 30, 31, 35, 36 }, "spells_icon")]
    [InlineData(new[] { 0, 1, 3, 22, 37, 100 }, "other_icon")]
    public void An_attributes_icon_name(int[] types, string icon) => Assert.All(types, t => Assert.Equal(icon, StoneModel.GetStoneProperyIconStr(t)));

    /// <summary>
    /// Each name is matched by the switch in the test below; one that is missing there would run
    /// the unfiltered query.
    /// </summary>
    public static TheoryData<string, int[]> Filters => new()
    {
        { "any", [1, 2, 3, 4, 5] },
        { "set 11", [1, 2, 4] },
        { "colour 3", [1, 2] },
        { "slot 2", [3, 5] },
        { "level 12", [1, 2] },
        { "three stars", [3, 5] },
        { "bag only", [1, 2, 4, 5] },
        { "slot 2 in the bag", [5] },
        { "set 31", [] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_filters_each_narrow_the_list_and_the_list_becomes_the_shown_one(string filter, int[] kept)
    {
        // The arguments are set, colour, slot, level, star and bag only, and zero leaves a filter
        // off. Level matches exactly: 12 keeps stones 1 and 2 but not stone 5 at level 20 or stone
        // 4 at level 30.
        var list = filter switch
        {
            "set 11" => Model.GetStoneByFilter(11, 0, 0, 0, 0, false),
            "colour 3" => Model.GetStoneByFilter(0, 3, 0, 0, 0, false),
            "slot 2" => Model.GetStoneByFilter(0, 0, 2, 0, 0, false),
            "level 12" => Model.GetStoneByFilter(0, 0, 0, 12, 0, false),
            "three stars" => Model.GetStoneByFilter(0, 0, 0, 0, 3, false),
            "bag only" => Model.GetStoneByFilter(0, 0, 0, 0, 0, true),
            "slot 2 in the bag" => Model.GetStoneByFilter(0, 0, 2, 0, 0, true),
            "set 31" => Model.GetStoneByFilter(31, 0, 0, 0, 0, false),
            _ => Model.GetStoneByFilter(0, 0, 0, 0, 0, false),
        };
        Assert.Equal(kept, StoneFixture.Etids(list).Order());
        // GetStoneByTID searches the list just made, so finding each kept stone shows that the
        // result became the shown list.
        foreach (var tid in kept) Assert.NotNull(Model.GetStoneByTID(tid));
    }

    [Fact]
    public void The_list_puts_worn_stones_first_then_the_better_quality_and_leaves_out_stones_without_a_row()
    {
        // Item 4242 has no XmlFushi row, so this stone has no quality to sort by and must be left
        // out.
        f.Own(6, 4242, 3);
        var list = StoneFixture.Etids(Model.GetStoneByFilter(0, 0, 0, 0, 0, false));
        // Stone 3 leads because it is worn; then come stone 5 with quality 5 and stone 4 with
        // quality 4, ahead of the two of quality 3.
        Assert.Equal(3, list[0]);
        Assert.Equal(5, list[1]);
        Assert.Equal(4, list[2]);
        Assert.DoesNotContain(6, list);
    }

    [Fact]
    public void The_range_filter_keeps_stones_from_the_level_up_without_lines_and_not_the_one_left_out()
    {
        // Slot 1 has stones 1, 2 and 4: stone 2 drops out for its additional line and stone 4 as
        // the etid left out in the last argument. Here the level is a lower bound, so level 12
        // passes 10.
        Assert.Equal([1], StoneFixture.Etids(Model.GetStoneByFilterRange(0, 0, 1, 10, 0, false, 4)));
        Assert.Equal([1, 4], StoneFixture.Etids(Model.GetStoneByFilterRange(0, 0, 1, 10, 0, false, 0)).Order());
        Assert.Equal([1, 5], StoneFixture.Etids(Model.GetStoneByFilterRange(0, 0, 0, 10, 0, true, 4)).Order());
    }

    [Fact]
    public void The_star_filter_keeps_every_star_without_an_array_none_with_an_empty_one_and_the_stars_listed()
    {
        // Null and an empty array differ: null means no star filter and gives all five, while an
        // empty array allows no star at all.
        Assert.Equal(5, Model.GetStoneByStar(null, false, false).Count);
        Assert.Empty(Model.GetStoneByStar([], false, false));
        Assert.Equal([1, 2, 4], StoneFixture.Etids(Model.GetStoneByStar([1, 6], false, false)).Order());
        // The first flag drops worn stones and the second drops stones with additional lines,
        // which removes stone 2 here. Below, the first flag alone removes the worn stone 3.
        Assert.Equal([1, 4], StoneFixture.Etids(Model.GetStoneByStar([1, 6], true, true)).Order());
        Assert.Equal([5], StoneFixture.Etids(Model.GetStoneByStar([3], true, false)));
    }

    [Fact]
    public void A_slots_list_holds_worn_and_bag_stones_and_leaves_the_shown_list_alone()
    {
        var shown = Model.GetStoneByFilter(0, 0, 0, 12, 0, false);
        Assert.Equal([3, 5], StoneFixture.Etids(Model.GetStoneByType(2)));
        // Counts only the stones not worn: of 3 and 5 just the second, and for slot 1 the stones
        // 1, 2 and 4.
        Assert.Equal(1, Model.GetStoneByTypeWithoutOnEquip(2));
        Assert.Equal(3, Model.GetStoneByTypeWithoutOnEquip(1));
        Assert.NotNull(Model.GetStoneByTID(1));
        // Stone 5 was returned by GetStoneByType, yet it is not found here, because that query
        // must not replace the shown list of level 12.
        Assert.Null(Model.GetStoneByTID(5));
        Assert.Equal(2, shown.Count);
    }

    [Fact]
    public void The_sell_list_holds_the_sellable_bag_stones_in_the_reverse_of_the_stone_order_and_is_kept()
    {
        var selling = Model.GetSellStones();
        // Stone 3 is missing because it is worn, and stone 4 because its type cannot be sold.
        Assert.Equal([1, 2, 5], StoneFixture.Etids(selling).Order());
        // Reversing the stone order puts the best quality last, so stone 5 closes the list.
        Assert.Equal(5, StoneFixture.Etids(selling)[^1]);
        Assert.All(selling.Cast<StoneCheckValue>(), c => Assert.False(c.isSelected));
        Assert.Same(f.Global.GetStoneByTID(5), Model.GetSellStoneByTID(5)!.stone);
        // The same list object is returned until Clear drops it, so selections made on its entries
        // last between calls.
        Assert.Same(selling, Model.GetSellStones());
        Model.Clear();
        Assert.NotSame(selling, Model.GetSellStones());
    }

    [Fact]
    public void List_upkeep_drops_gone_stones_redraws_changed_ones_and_adds_none()
    {
        var shown = Model.GetStoneByFilter(0, 0, 1, 0, 0, false);
        var updated = new List<object?>();
        shown.OnUpdateItem += updated.Add;
        var one = f.Global.GetStoneByTID(1)!;
        Model.UpdateStone(one);
        // Stone 5 is of slot 2 and not in the shown list, so this call must neither raise an
        // update nor add it.
        Model.UpdateStone(f.Global.GetStoneByTID(5));
        Assert.Equal([one], updated);
        Assert.Equal(3, shown.Count);

        // The overload that takes an etid removes a stone only when it is used up: with num still
        // 1 nothing changes, and with num 0 the stone leaves the list.
        Model.UpdateStone(1);
        Assert.Equal(3, shown.Count);
        one.num = 0;
        Model.UpdateStone(1);
        Assert.Equal([2, 4], StoneFixture.Etids(shown).Order());
    }

    [Fact]
    public void Smelting_candidates_are_bag_stones_of_the_quality_not_already_chosen()
    {
        Assert.Equal([1, 2], StoneFixture.Etids(Model.GetSmeltStones([], 3, false)).Order());
        // The array holds the etids already chosen, so stone 1 is passed over and stone 2 remains.
        Assert.Equal([2], StoneFixture.Etids(Model.GetSmeltStones([1], 3, false)));
        Assert.Equal([5], StoneFixture.Etids(Model.GetSmeltStones([], 5, false)));
    }

    [Fact]
    public void A_lines_maximum_reads_both_attribute_lists_with_or_without_the_prefix_times_the_level()
    {
        var stone = f.Global.GetStoneByTID(1)!;
        // In add_num the text after "20#" gives 10 for type 5 and 4 for type 7; add_num2 gives 2
        // for type 9 without a prefix. Times level 12 that makes 120, 48 and 24.
        Assert.Equal([5, 120], Model.GetStoneProperyMaxByType(stone, 5)!);
        Assert.Equal([7, 48], Model.GetStoneProperyMaxByType(stone, 7)!);
        Assert.Equal([9, 24], Model.GetStoneProperyMaxByType(stone, 9)!);
        // The 20 before "#" is a prefix and not an attribute type, so asking for it finds nothing.
        // Stone 3's type has no maxima at all and gives null as well.
        Assert.Null(Model.GetStoneProperyMaxByType(stone, 20));
        Assert.Null(Model.GetStoneProperyMaxByType(f.Global.GetStoneByTID(3)!, 5));
    }

    [Fact]
    public void The_wash_percent_is_the_mean_share_over_four_lines_and_lines_without_a_maximum_add_nothing()
    {
        // 60 of 120 and 24 of 48: (50 + 50) / 4; an attribute the type has no maximum for adds nothing.
        var stone = f.Own(7, 9101, 12, lines: [new StoneAddWashValue { type = 5, value = "60", line = 1 },
            new StoneAddWashValue { type = 7, value = "24", line = 2 }, new StoneAddWashValue { type = 20, value = "99", line = 3 }]);
        Assert.Equal(25, Model.GetStoneWashPercent(stone));
        // One line of 60 out of 120 is 50 percent; spread over four lines that is 12.5, which
        // comes out as 12.
        Assert.Equal(12, Model.GetStoneWashPercent(f.Global.GetStoneByTID(2)));
        Assert.Equal(0, Model.GetStoneWashPercent(null));
    }

    [Fact]
    public void Prices_come_from_the_num_of_each_triple_and_are_none_or_zero_without_a_row()
    {
        var stone = f.Global.GetStoneByTID(1)!;
        // Takes the third number of each triple, across both groups split by "|": 500 and 3 from
        // the first and 20 from the second.
        Assert.Equal([500, 3, 20], Model.GetWashCost(stone)!);
        Assert.Equal(80, Model.GetChangeCost(stone));
        // Without a type row the wash price is null and the transfer price 0. Stone 5 has a row
        // but no wash price, and gets three zeros instead of null.
        var rowless = f.Own(8, 4242, 1);
        Assert.Null(Model.GetWashCost(rowless));
        Assert.Equal(0, Model.GetChangeCost(rowless));
        Assert.Equal([0, 0, 0], Model.GetWashCost(f.Global.GetStoneByTID(5)!)!);

        // For groove 6000, a second argument of 0 gives the row with time 1 and 1 gives the row
        // with time 10. Groove 6001 has only the first kind, so 1 gives null there.
        var kinds = Model.GetWashCostListByType(6000, 0);
        Assert.Equal([100, 2], Model.GetWashCost(kinds, false)!);
        Assert.Equal([40], Model.GetWashCost(Model.GetWashCostListByType(6000, 1), true)!);
        Assert.Equal(3, Model.GetWashCostListByType(6001, 0)!.id);
        Assert.Null(Model.GetWashCostListByType(6001, 1));
        Assert.Null(Model.GetWashCost(null, true));
    }

    [Fact]
    public void Level_rows_are_found_by_level_and_quality_or_by_the_experience_range_first_match_winning()
    {
        // Rows 2 and 3 share level and quality and overlap in experience, so that the first match
        // can be told from a later one.
        StoneFixture.Rows(r => r.id, new XmlFushiLv { id = 1, lv = 1, quality = 3, exp_min = 0, exp_max = 99 },
            new XmlFushiLv { id = 2, lv = 2, quality = 3, exp_min = 100, exp_max = 249 },
            new XmlFushiLv { id = 3, lv = 2, quality = 3, exp_min = 100, exp_max = 300 },
            new XmlFushiLv { id = 4, lv = 2, quality = 4, exp_min = 0, exp_max = 500 });
        Assert.Equal(2, Model.GetXmlStoneLv(2, 3)!.id);
        Assert.Equal(4, Model.GetXmlStoneLv(2, 4)!.id);
        Assert.Null(Model.GetXmlStoneLv(3, 3));
        // Both ends of a range count: 99 is still row 1 and 100 is row 2. At 250 row 2 has ended
        // at 249, so row 3 answers up to 300. Row 4 covers all these values but is of another
        // quality.
        Assert.Equal(1, Model.GetXmlStoneLvFromExp(99, 3)!.id);
        Assert.Equal(2, Model.GetXmlStoneLvFromExp(100, 3)!.id);
        Assert.Equal(3, Model.GetXmlStoneLvFromExp(250, 3)!.id);
        Assert.Null(Model.GetXmlStoneLvFromExp(301, 3));
    }

    [Fact]
    public void The_empty_slot_dot_shows_while_a_lineup_hero_wears_fewer_than_six_stones()
    {
        f.Global.Stones.Clear();
        var lineup = f.Global.GetLineupHeroes();
        Assert.NotEmpty(lineup);
        Assert.True(Model.CheckHeroEmptyStoneRedDot());
        int etid = 100;
        // All the stones are of type 9101, which fits slot 1 only, so the question goes by the
        // number worn per hero position and not by which slots are filled.
        foreach (var hero in lineup)
            for (int slot = 0; slot < 6; slot++) f.Own(etid++, 9101, 1, suit: hero.hpos);
        Assert.False(Model.CheckHeroEmptyStoneRedDot());
        // Etid 100 is the first stone given to the first hero; five left on one hero are enough to
        // bring the dot back.
        f.Global.RemoveStone(100);
        Assert.True(Model.CheckHeroEmptyStoneRedDot());
    }

    [Fact]
    public void Clearing_resets_the_filters_and_lists_and_keeps_the_counters_and_smelting_quality()
    {
        // Each value differs from its reset state, so a field that Clear forgets would show up
        // below.
        Model.SelectSuit = 11; Model.SelectType = 2; Model.SelectQuality = 3; Model.SelectLevel = 9; Model.SelectStar = 6;
        Model.IsInvalid = false; Model.StoneWashBD = [4]; Model.ForgeQuality = 2;
        // Fills the shown list, which holds stone 1 until Clear; the null from GetStoneByTID below
        // then proves that it was emptied.
        Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        f.Global.GetStoneByTID(1)!.isSelect = true;

        Model.Clear();
        // The selection flag lives on the stones and not in the model's filters, and this call
        // takes it off them.
        Model.SetStoneNoSelect();

        Assert.Equal((0, 0, 0, 0, 0, true), (Model.SelectSuit, Model.SelectType, Model.SelectQuality, Model.SelectLevel, Model.SelectStar, Model.IsInvalid));
        Assert.Equal([4], Model.StoneWashBD!);
        Assert.Equal(2, Model.ForgeQuality);
        Assert.Null(Model.GetStoneByTID(1));
        Assert.False(f.Global.GetStoneByTID(1)!.isSelect);
    }
}
