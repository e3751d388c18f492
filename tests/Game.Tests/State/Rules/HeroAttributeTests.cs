/*
 * Pins down the numbers HeroHelper works out for a hero: base stats from a template, folded
 * totals, previews and experience. xUnit builds a new instance for each case, so a new RulesWorld
 * with the heroes fixture is in place before the test body runs, and Dispose takes it down
 * afterwards. The tests build a HeroValue, call the helper and compare floats exactly, so a change
 * in the order or width of the arithmetic can break them. Some pass in a map for the helper to
 * fill; others read the returned object.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>The hero's own stats, the fold, the previews and the experience arithmetic.</summary>
public sealed class HeroAttributeTests : IDisposable
{
    readonly RulesWorld mWorld = new("heroes.xml");

    public void Dispose() => mWorld.Dispose();

    static OrderedDictionary<int, float> Map() => AttributeMap.Create([1, 2, 5, 6, 7, 11, 12, 15, 16, 17, 18]);

    /// <summary>
    /// The expected values fit (base + growth × level / 2 × factor) × (aptitude + 20) / 100. In the
    /// second row that is 1000 + 500 × 1.51 = 1755, times 1.1 = 1930.5. Aptitude 80 leaves the sum
    /// unchanged, as the fourth row shows.
    /// </summary>
    public static TheoryData<int, int, int, long, int, float> BaseStats => new()
    {
        // grow, level, relive, base, aptitude, expected (single precision)
        { 100, 10, 0, 1000, 90, 1650f },
        { 100, 10, 1, 1000, 90, 1930.5f },
        { 100, 10, 2, 1000, 90, 2354.054931640625f },
        { 60, 10, 0, 1200, 80, 1500f },
        { 14, 10, 0, 280, 100, 420.0000305175781f },
        { 14, 10, 0, 280, 65, 297.5f },
        { 7, 3, 1, 13, 83, 29.72064781188965f },
    };

    [Theory, MemberData(nameof(BaseStats))]
    public void Base_stat_is_computed_step_by_step_in_single_precision(int grow, int level, int relive, long baseValue, int aptitude, float expected)
    {
        // Math.Pow works in double on the widened 1.51f and the cast narrows its result. BaseStat
        // takes this ready factor, not the relive level.
        float f = (float)Math.Pow(1.51f, relive);
        Assert.Equal(expected, HeroHelper.BaseStat(grow, level, f, baseValue, aptitude));
    }

    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 1.5099999904632568)]
    [InlineData(2, 2.2800998687744141)]
    public void Relive_factor_is_the_single_precision_constant_raised_in_double_then_narrowed(int relive, double factor)
    {
        // Growth 2 at level 1 halves to 1, no base and aptitude 80: the hit points are the factor itself.
        FixtureTables.LoadText("<fixture><XmlHero><data id=\"103\" grow_hp=\"2\" physical=\"80\"/></XmlHero></fixture>");
        var map = Map();
        HeroHelper.CalculateBaseAttribute(new HeroValue { hero_id = 103, hero_level = 1, relive_level = relive }, map);
        // Widening the float loses nothing, so comparing 15 decimals shows the narrowed value,
        // 2.28009986... instead of 2.2801.
        Assert.Equal(factor, (double)map[1], 15);
    }

    /// <summary>
    /// Hero 101 reproduces rows of BaseStats (1650, 1500 and 420.00003), which ties the template
    /// lookup to the formula.
    /// </summary>
    [Fact]
    public void Base_stats_use_the_aptitude_of_each_stat_and_the_attack_type()
    {
        var map = Map();
        HeroHelper.CalculateBaseAttribute(new HeroValue { hero_id = 101, hero_level = 10 }, map);
        Assert.Equal(1650f, map[1]);
        Assert.Equal(1500f, map[2]);
        Assert.Equal(375f, map[6]);
        Assert.Equal(420.0000305175781f, map[7]);

        var magic = Map();
        HeroHelper.CalculateBaseAttribute(new HeroValue { hero_id = 102, hero_level = 3, relive_level = 1 }, magic);
        Assert.Equal(HeroHelper.BaseStat(7, 3, 1.51f, 13, 90), magic[2]);
    }

    /// <summary>
    /// The fate level is set before the calculation because the result for a hero is cached. The hp
    /// lands at 1837.49988, just under 1837.5, so rounding anywhere would fail the exact
    /// comparison.
    /// </summary>
    [Fact]
    public void Fold_adds_fractions_to_flat_values_without_rounding()
    {
        mWorld.Model.User.fate_lv = 6103;
        var hero = new HeroValue { htid = 1, hero_id = 101, hero_level = 10, race_level = 3 };

        var value = HeroHelper.CalculateAttribute(hero);

        Assert.Equal(1837.4998779296875f, value.hp);
        Assert.Equal(1550f, value.damage);
        Assert.Equal(408.0999755859375f, value.phyDefend);
        Assert.Equal(470.8000183105469f, value.magDefend);
    }

    [Fact]
    public void A_missing_template_gives_no_base_stats()
    {
        var value = HeroHelper.CalculateAttribute(new HeroValue { htid = 9, hero_id = 999, hero_level = 10 });
        Assert.Equal(0f, value.hp);
        Assert.Equal(0f, value.damage);
    }

    [Fact]
    public void Previews_change_only_the_level_or_the_relive_level_and_are_not_cached()
    {
        var hero = new HeroValue { htid = 1, hero_id = 101, hero_level = 10 };
        var current = HeroHelper.CalculateAttribute(hero);

        // The second argument of both previews is the target, not an increment: level 20 on a
        // level 10 hero equals the base stat at level 20, (1000 + 1000) × 1.1 = 2200.
        Assert.Equal(1930.5f, HeroHelper.CalculateAwakeAttribute(hero, 1).hp);
        Assert.Equal(HeroHelper.BaseStat(100, 20, 1f, 1000, 90), HeroHelper.CalculateLevelupAttribute(hero, 20).hp);
        Assert.Same(current, HeroHelper.CalculateAttribute(hero));
        Assert.NotSame(HeroHelper.CalculateAwakeAttribute(hero, 1), HeroHelper.CalculateAwakeAttribute(hero, 1));
    }

    [Fact]
    public void Full_list_holds_all_twenty_six_ids_in_screen_order_unfolded()
    {
        var map = HeroHelper.CalculateAllAttribute(new HeroValue { htid = 1, hero_id = 101, hero_level = 10, race_level = 3 });

        // Keys are compared as a sequence, so their order counts. Id 1 stays at the bare 1650 with
        // the 0.05 kept apart under id 11, and id 43 is listed although it is zero.
        Assert.Equal([1, 2, 5, 6, 7, 11, 12, 15, 16, 17, 18, 35, 36, 30, 31, 32, 34, 23, 24, 21, 22, 25, 26, 43, 42, 39], map.Keys);
        Assert.Equal(1650f, map[1]);
        Assert.Equal(0.05f, map[11]);
        Assert.Equal(0f, map[43]);
    }

    /// <summary>
    /// Hero 101 is worth 500 before any level: 500 + 30 = 530 at level 1, and 100 + 200 + 300 more
    /// at level 4 gives 1130.
    /// </summary>
    public static TheoryData<int, int, int, int> Experience => new()
    {
        // template, level, own experience, worth
        { 101, 1, 30, 530 },
        { 101, 4, 30, 1130 },
        { 102, 9, 77, 800 },
    };

    [Theory, MemberData(nameof(Experience))]
    public void Experience_worth_sums_the_level_table_below_the_hero_level(int heroId, int level, int exp, int expected) =>
        Assert.Equal(expected, HeroHelper.CalculateExperience(new HeroValue { hero_id = heroId, hero_level = level, exp = exp }));

    /// <summary>
    /// Own and added experience are pooled: from level 2, 50 + 450 pays exactly 200 + 300. With
    /// 899, 399 is left after two levels, one short of the 400 for the third.
    /// </summary>
    public static TheoryData<int, int, int, int> LevelIncrease => new()
    {
        // level, own experience, added, levels gained (table: 100, 200, 300, 400, then nothing)
        { 2, 0, 150, 0 },
        { 2, 0, 200, 1 },
        { 2, 50, 450, 2 },
        { 2, 0, 899, 2 },
        { 2, 0, 900, 3 },
        { 2, 0, 100000, 3 },
        { 5, 0, 100000, 0 },
    };

    [Theory, MemberData(nameof(LevelIncrease))]
    public void Level_increase_counts_whole_levels_and_stops_at_the_end_of_the_table(int level, int own, int exp, int expected) =>
        Assert.Equal(expected, HeroHelper.CalculateLevelIncrease(new HeroValue { hero_id = 101, hero_level = level, exp = own }, exp));
}
