/*
 * Checks what the treasure helpers compute: attribute maps, display texts, experience, refine
 * costs and open gem holes. Most tests pass in a TreasureValue whose item id picks a template from
 * the treasures fixture: 301 has growth, skills, refining and holes, while 302 serves as a plain
 * counterpart. The refine cost is the exception, since it also counts spare treasures and items in
 * the player model. Maps hold fractions such as 0.03, which the texts print as percentages, so
 * maps and texts have to be changed together.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Treasure bonuses, texts, experience, refine costs and gem holes.</summary>
public sealed class TreasureHelperTests : IDisposable
{
    readonly RulesWorld mWorld = new("treasures.xml");

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Starts from an empty map, so a key that is present was put there by the helper.
    /// </summary>
    static OrderedDictionary<int, float> Base(TreasureValue treasure)
    {
        var map = new OrderedDictionary<int, float>();
        TreasureHelper.CalculateBaseAttribute(treasure, map);
        return map;
    }

    /// <summary>
    /// Attack is 100 plus level times growth. In the second case one grade and 3 points make 13
    /// points, so growth is 10 + 13 × 2 = 36, and 100 + 5 × 36 = 280. At level 0 evolution adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 150f)]
    [InlineData(5, 1, 3, 280f)]
    [InlineData(0, 2, 0, 100f)]
    public void Base_bonus_grows_by_level_with_the_last_matching_evolution_bonus(int level, int evolveLv, int evolveExp, float attack)
    {
        // growth 10 plus 2 per evolution point (the last "2," entry counts); a grade is worth 10 points
        var map = Base(new TreasureValue { item_id = 301, level = level, evolve_lv = evolveLv, evolve_exp = evolveExp });
        Assert.Equal(attack, map[2]);
    }

    [Fact]
    public void Fractions_count_in_thousandths_the_experience_line_as_it_is_and_undefined_ids_not_at_all()
    {
        var map = Base(new TreasureValue { item_id = 301, level = 2, exp = 7 });
        Assert.Equal(0.03f, map[11]);
        Assert.Equal(7f, map[74]);
        Assert.False(map.ContainsKey(99));
    }

    /// <summary>
    /// The skill on id 12 opens at level 10, so at level 3 it leaves no entry at all.
    /// </summary>
    [Fact]
    public void Awake_skills_open_by_level()
    {
        var map = new OrderedDictionary<int, float>();
        TreasureHelper.CalculateAwakeAttribute(new TreasureValue { item_id = 301, level = 3 }, map);
        Assert.Equal(50f, map[1]);
        Assert.False(map.ContainsKey(12));
    }

    /// <summary>
    /// At refine 0 the current bonus is empty, while the next-refine text already shows the first
    /// step. Refine 2 doubles it, 25 to 50 and 1% to 2%. These texts end without a line break.
    /// </summary>
    [Fact]
    public void Refine_bonus_needs_a_refine_level_and_the_next_refine_shows_refine_one_from_zero()
    {
        var fresh = new TreasureValue { item_id = 301, refine = 0 };
        var map = new OrderedDictionary<int, float>();
        TreasureHelper.CalculateRefineAttribute(fresh, map);
        Assert.Empty(map);
        Assert.Equal("生命 +25\n攻击% +1%", TreasureHelper.GetNextRefineAttributeString(fresh));
        Assert.Equal("生命 +50\n攻击% +2%", TreasureHelper.GetRefineAttributeString(new TreasureValue { item_id = 301, refine = 2 }));
    }

    [Fact]
    public void Gems_set_into_the_treasure_add_by_kind()
    {
        var treasure = new TreasureValue { item_id = 301, level = 0 };
        treasure.listStone.Add(new TreasureStoneValue { item_id = 401 });
        // An id without a gem definition adds nothing and does not fail.
        treasure.listStone.Add(new TreasureStoneValue { item_id = 999 });
        var map = TreasureHelper.CalculateAttribute(treasure);
        Assert.Equal(60f, map[1]);
        // The first 0.02 is the treasure's own at level 0 and the second is the gem's 20 divided
        // by 1000.
        Assert.Equal(0.02f + 0.02f, map[11]);
    }

    [Fact]
    public void Attribute_texts_print_decimals_only_for_fractional_flat_values()
    {
        var map = new OrderedDictionary<int, float> { [1] = 12.5f, [2] = 12f, [11] = 0.05f, [39] = 3f };
        // Id 39 is in the map but in neither text. BuildString ends every line with a break;
        // BuildAttributeString joins entries with a bar and puts the kind first, 1 for flat and 2
        // for percent, without a percent sign.
        Assert.Equal("生命 +12.5\n攻击 +12\n生命% +5%\n", TreasureHelper.BuildString(map));
        Assert.Equal("1,生命,12.5|1,攻击,12|2,生命%,5", TreasureHelper.BuildAttributeString(map));
        Assert.Equal("生命 +12.5", TreasureHelper.GetBaseAttributeString(new TreasureValue { item_id = 302, level = 9 }));
    }

    /// <summary>
    /// Open and locked skills differ in colour, and the locked one names the level that opens it. A
    /// treasure without skills gives an empty text.
    /// </summary>
    [Fact]
    public void Awake_text_marks_locked_skills_with_their_level()
    {
        Assert.Equal(ColorConfig.MiniumString + "生命 +50\n" + ColorConfig.GrayString + "攻击% +3%(10级解锁)",
            TreasureHelper.GetAwawkeAttributeString(new TreasureValue { item_id = 301, level = 3 }));
        Assert.Equal("", TreasureHelper.GetAwawkeAttributeString(new TreasureValue { item_id = 302 }));
    }

    [Fact]
    public void Level_up_texts_show_the_gain_of_more_levels_and_skip_entries_that_do_not_grow()
    {
        // 74 does not grow and the empty entry is skipped; 99 has no definition and keeps only its line break
        var treasure = new TreasureValue { item_id = 301, evolve_lv = 1 };
        // One grade makes growth 10 + 10 × 2 = 30 a level, so three levels gain 90. The label
        // shows 30 for the same stat, yet both print 1.5% for the percentage, so the two texts are
        // not interchangeable.
        Assert.Equal("+90\n+1.5%\n", TreasureHelper.GetLevelupAttributeString(treasure, 3));
        Assert.Equal("攻击 +30\n生命% +1.5%\n", TreasureHelper.GetLevelupAttributeLabel(treasure, 3));
    }

    /// <summary>
    /// The treasure itself is worth 100, and its own 4 points come on top. Level 3 adds 60 from the
    /// table.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 104)]
    [InlineData(3, 4, 164)]
    public void Experience_worth_adds_the_table_up_to_the_level(int level, int exp, int expected) =>
        Assert.Equal(expected, TreasureHelper.CalculateExperience(new TreasureValue { item_id = 301, level = level, exp = exp }));

    /// <summary>
    /// The steps from level 0 cost 10 and then 20, so 5 + 25 pays for exactly two. From level 1 a
    /// surplus still stops at level 4, and at level 4 nothing is gained.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9, 0)]
    [InlineData(0, 0, 10, 1)]
    [InlineData(0, 5, 25, 2)]
    [InlineData(1, 0, 1000, 3)]
    [InlineData(4, 0, 1000, 0)]
    public void Level_increase_never_passes_the_highest_level(int level, int own, int exp, int expected) =>
        Assert.Equal(expected, TreasureHelper.CalculateLevelIncrease(new TreasureValue { item_id = 301, level = level, exp = own }, exp));

    [Fact]
    public void Refine_costs_name_the_next_level_and_count_spare_copies_with_substitutes()
    {
        mWorld.Model.Treasures.Add(new TreasureValue { etid = 1, item_id = 302 });
        mWorld.Model.Treasures.Add(new TreasureValue { etid = 2, item_id = 302 });
        // A copy that has been levelled up is not spare and must stay out of the count.
        mWorld.Model.Treasures.Add(new TreasureValue { etid = 3, item_id = 302, level = 1 });
        mWorld.Model.Direct.Add(new DirectValue { etid = 4, item_id = 900, num = 3 });
        mWorld.Model.Direct.Add(new DirectValue { etid = 5, item_id = 901, num = 6 });
        var treasure = new TreasureValue { item_id = 301, refine = 0 };

        Assert.Equal(1000, TreasureHelper.CalculateRefineSilverCost(treasure));
        // At refine 5 there is no next step to pay for, so the cost is 0 instead of an error.
        Assert.Equal(0, TreasureHelper.CalculateRefineSilverCost(new TreasureValue { item_id = 301, refine = 5 }));

        var cost = TreasureHelper.CalculateRefineItemCost(treasure);
        Assert.Equal(2, cost.Count);
        // The info part states the need and the outer num what the player holds: two spare copies
        // plus three of substitute item 900 make 5 against a need of 2.
        Assert.Equal((3, "treasure", 302, 2L, 5), (cost[0].info!.bid, cost[0].info!.ctype, cost[0].info!.id, cost[0].info!.num, cost[0].num));
        Assert.Equal((6, 901, 4L, 6), (cost[1].info!.bid, cost[1].info!.id, cost[1].info!.num, cost[1].num));
    }

    /// <summary>
    /// For 301 the holes go from 0 to 2 to 4 at refine 0, 5 and 8. Treasures 302 and 303 have none,
    /// even at refine 5.
    /// </summary>
    [Theory]
    [InlineData(301, 5, 2)]
    [InlineData(301, 0, 0)]
    [InlineData(301, 8, 4)]
    [InlineData(302, 5, 0)]
    [InlineData(303, 5, 0)]
    public void Open_gem_holes_follow_the_refine_thresholds_of_gem_bearing_treasures(int itemId, int refine, int expected) =>
        Assert.Equal(expected, TreasureStoneHelper.openCount(new TreasureValue { item_id = itemId, refine = refine }));

    [Fact]
    public void Gem_sums_add_values_as_written()
    {
        var map = TreasureStoneHelper.CalculateAttribute([new() { item_id = 401 }, new() { item_id = 402 }, new() { item_id = 401 }]);
        Assert.Equal(120f, map[1]);
        // Unlike in the treasure's total, the fraction is not divided here: two gems of 20 give
        // 40, not 0.04.
        Assert.Equal(40f, map[11]);
        Assert.Equal(40f, map[2]);
    }
}
