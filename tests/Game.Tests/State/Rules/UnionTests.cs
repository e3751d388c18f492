/*
 * Checks what HeroHelper reports about unions, relive skills and advancement against the rows of
 * unions.xml. A test places heroes through RulesWorld, adds equips, treasures or items to its
 * Model, and then calls HeroHelper, which is handed little more than an id or a record and reads
 * the rest from that shared state. The records must therefore be in place before the call.
 * Config.Relive is static as well: the constructor sets it to 10 and Dispose puts the earlier
 * value back.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Unions, relive skills and the advancement check.</summary>
public sealed class UnionTests : IDisposable
{
    readonly RulesWorld mWorld = new("unions.xml");
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the value from before it
    /// becomes 10.
    /// </summary>
    readonly int mRelive = Config.Relive;

    public UnionTests() => Config.Relive = 10;

    public void Dispose()
    {
        // The setting is static, so a 10 left here would reach tests that run later in the same
        // process.
        Config.Relive = mRelive;
        mWorld.Dispose();
    }

    GlobalModel Model => mWorld.Model;

    void Wear(int etid, int itemId, int hpos) => Model.Equips.Add(new EquipValue { etid = etid, item_id = itemId, hpos = hpos });

    [Fact]
    public void A_hero_that_stands_nowhere_lists_its_unions_none_of_them_active()
    {
        // Hero 121 fills the hero part of 3102, so that union is inactive because the asking hero
        // has position 0, not because a part is missing.
        mWorld.Hero(1, 121, isOn: 2, hpos: 3);
        var unions = HeroHelper.GetHeroUnions(mWorld.Hero(2, 120, hpos: 0), true);
        Assert.Equal([3101, 3102, 3103, 3104, 3105], unions.Select(u => u.id));
        Assert.All(unions, u => Assert.False(u.isActive));
    }

    [Theory]
    [InlineData(new[] { 221, 222 }, true)]
    [InlineData(new[] { 2221, 2211 }, true)]
    [InlineData(new[] { 221 }, false)]
    [InlineData(new[] { 222, 999 }, false)]
    public void Equipment_unions_are_complete_with_the_parts_or_their_alternatives_in_any_order(int[] worn, bool complete)
    {
        for (int i = 0; i < worn.Length; i++) Wear(i + 1, worn[i], 2);
        // A 221 on another position must not help: if positions were mixed, the case of 222 with
        // 999 would find both parts and come out complete.
        Wear(10, 221, 3);
        Assert.Equal(complete, HeroHelper.CheckUnion(3101, 2));
        Assert.False(HeroHelper.CheckUnion(3101, 0));
        Assert.False(HeroHelper.CheckUnion(9999, 2));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void Hero_parts_are_met_by_lineup_and_partner_heroes(int isOn, bool complete)
    {
        // An isOn of 2 is a lineup hero, 4 a partner and 8 one on the bench, so owning the hero is
        // not enough.
        mWorld.Hero(1, 121, isOn: isOn);
        Assert.Equal(complete, HeroHelper.CheckUnion(3102, 1));
    }

    [Theory]
    [InlineData(6, true, false, "进阶+7解锁")]
    [InlineData(6, false, false, "")]
    [InlineData(7, true, true, "")]
    public void Relive_unions_open_when_the_main_hero_reaches_relive_seven(int mainRelive, bool check, bool active, string hint)
    {
        // Hero 122 is in the lineup in all three cases, so the relive level and the check flag
        // decide: at 6 the union is closed and check controls whether the hint is filled, at 7 it
        // is open without a hint.
        mWorld.Hero(1, 122, isOn: 2, hpos: 2);
        var hero = mWorld.Hero(2, 120, isOn: 1, hpos: 1, relive: mainRelive);
        var union = HeroHelper.GetHeroUnions(hero, check).Single(u => u.id == 3103);
        Assert.Equal((active, hint), (union.isActive, union.msg));
    }

    [Theory]
    [InlineData(6112, false, "12次天命解锁")]
    [InlineData(6113, true, "")]
    public void Fate_unions_open_after_the_last_marker_row(int fate, bool open, string hint)
    {
        Model.User.fate_lv = fate;
        // The treasure is worn at the hero's own position in both cases, which leaves fate_lv to
        // decide.
        Model.Treasures.Add(new TreasureValue { etid = 1, item_id = 321, hpos = 1 });
        var union = HeroHelper.GetHeroUnions(mWorld.Hero(1, 120, isOn: 1, hpos: 1), true).Single(u => u.id == 3104);
        Assert.Equal((open, hint), (union.isActive, union.msg));
    }

    [Fact]
    public void A_fate_kind_without_its_marker_row_is_open()
    {
        // A partner is enough to fill the part of 3105, and this test sets no fate_lv.
        mWorld.Hero(2, 121, isOn: 4);
        var union = HeroHelper.GetHeroUnions(mWorld.Hero(1, 120, isOn: 1, hpos: 1), true).Single(u => u.id == 3105);
        Assert.True(union.isActive);
    }

    [Fact]
    public void Active_unions_add_whole_values_with_only_kinds_two_and_three_in_thousandths()
    {
        var hero = mWorld.Hero(1, 120, isOn: 1, hpos: 1);
        Wear(1, 221, 1);
        Wear(2, 222, 1);
        var map = AttributeMap.Create([1, 2, 11, 18, 39]);
        HeroHelper.CalculateUnionAttribute(hero, map);
        // Keys 1 and 39 take the row's number whole, while 11 and 18 are divided by 1000, so 0.05
        // stands for 50 and 0.02 for 20. Key 2 stays at 0 because no active union adds to it.
        Assert.Equal((100f, 0f, 0.05f, 0.02f, 7f), (map[1], map[2], map[11], map[18], map[39]));
    }

    [Fact]
    public void A_change_of_a_hero_drops_the_stats_of_lineup_heroes_whose_unions_name_it()
    {
        var naming = mWorld.Hero(1, 123, isOn: 2, hpos: 2);
        var other = mWorld.Hero(2, 124, isOn: 1, hpos: 1);
        var namingStats = HeroHelper.CalculateAttribute(naming);
        var otherStats = HeroHelper.CalculateAttribute(other);

        // The changed hero is a loose record outside the model, so its hero_id is what finds the
        // affected heroes. A dropped result shows as a new object on the next calculation, a kept
        // one as the same object.
        HeroHelper.CheckUnionHero(new HeroValue { hero_id = 121 });

        Assert.NotSame(namingStats, HeroHelper.CalculateAttribute(naming));
        Assert.Same(otherStats, HeroHelper.CalculateAttribute(other));
    }

    [Fact]
    public void Candidate_heroes_count_the_hero_parts_of_other_lineup_heroes_they_would_fill()
    {
        mWorld.Hero(1, 120, isOn: 1, hpos: 1);
        mWorld.Hero(2, 123, isOn: 2, hpos: 2);

        Assert.Equal(1, HeroHelper.GetHeroActiveUnionNum(new HeroValue { hero_id = 124 }));
        Assert.Equal(1, HeroHelper.GetHeroActiveUnionNum(new HeroValue { hero_id = 121 }));
        Assert.Equal(0, HeroHelper.GetHeroActiveUnionNum(new HeroValue { hero_id = 123 }));

        // Hero 124 counted through the hero at position 2; selecting that position leaves its
        // present holder out, and the count falls to 0.
        mWorld.SelectedHPos = 2;
        Assert.Equal(0, HeroHelper.GetHeroActiveUnionNum(new HeroValue { hero_id = 124 }));
    }

    [Fact]
    public void Candidate_items_count_the_parts_and_alternatives_of_the_selected_hero()
    {
        var equip = new EquipValue { item_id = 2211 };
        // Without a selected hero the count is 0 rather than an exception.
        Assert.Equal(0, HeroHelper.GetEquipActiveUnionNum(equip));

        Model.SelectedHero = mWorld.Hero(1, 120, isOn: 1, hpos: 1);
        Assert.Equal(1, HeroHelper.GetEquipActiveUnionNum(equip));
        Assert.Equal(1, HeroHelper.GetEquipActiveUnionNum(new EquipValue { item_id = 222 }));
        // The kind of item matters as well as its id: 321 counts as a treasure but not as an
        // equip.
        Assert.Equal(0, HeroHelper.GetEquipActiveUnionNum(new EquipValue { item_id = 321 }));
        Assert.Equal(1, HeroHelper.GetTreasureActiveUnionNum(new TreasureValue { item_id = 321 }));
    }

    [Fact]
    public void Active_unions_of_the_lineup_that_name_a_hero()
    {
        mWorld.Hero(1, 120, isOn: 1, hpos: 1);
        mWorld.Hero(2, 121, isOn: 2, hpos: 2);
        // The keys are sorted first, so the order of the returned dictionary is not part of the
        // check.
        Assert.Equal([3102, 3105], HeroHelper.GetActiveUnion(new HeroValue { hero_id = 121 }).Keys.Order());
        Assert.Empty(HeroHelper.GetActiveUnion(new HeroValue { hero_id = 122 }));
    }

    [Fact]
    public void Relive_skills_are_active_from_their_opening_level()
    {
        var skills = HeroHelper.GetHeroAwakeSkills(120, 2);
        Assert.Equal([(1, 0, true), (2, 3, false)], skills.Select(s => (s.id, s.open_lv, s.isActive)));
        Assert.Empty(HeroHelper.GetHeroAwakeSkills(121, 9));
    }

    /// <summary>A hero at level 10, relive 0, with everything its first relive level asks for.</summary>
    HeroValue Revivable()
    {
        Model.User.silver = 500;
        Model.Direct.Add(new DirectValue { etid = 1, item_id = 12071, num = 2 });
        Model.Treasures.Add(new TreasureValue { etid = 2, item_id = 321 });
        // The spare copy is added before the hero under test, because Shortfalls spoils it as
        // Heroes[0].
        mWorld.Hero(3, 120);
        return mWorld.Hero(4, 120, level: 10);
    }

    [Fact]
    public void A_hero_with_every_need_met_can_advance()
    {
        Assert.True(HeroHelper.GetRevivable(Revivable()));
    }

    /// <summary>
    /// Each entry breaks one need of the hero from Revivable by the smallest step, such as 499
    /// silver for 500, and relies on the order in which Revivable adds its records. The relive
    /// level of 10 equals the Config.Relive set by the constructor.
    /// </summary>
    public static TheoryData<string, Action<GlobalModel, HeroValue>> Shortfalls => new()
    {
        { "level", (_, h) => h.hero_level = 9 },
        { "silver", (m, _) => m.User.silver = 499 },
        { "item count", (m, _) => m.Direct[0].num = 1 },
        { "item missing", (m, _) => m.Direct.Clear() },
        { "treasure touched", (m, _) => m.Treasures[0].level = 1 },
        { "spare copy touched", (m, _) => m.Heroes[0].hero_level = 2 },
        { "at the top relive level", (_, h) => h.relive_level = 10 },
    };

    [Theory, MemberData(nameof(Shortfalls))]
    public void Any_shortfall_makes_a_hero_not_revivable(string reason, Action<GlobalModel, HeroValue> spoil)
    {
        var hero = Revivable();
        spoil(Model, hero);
        Assert.False(HeroHelper.GetRevivable(hero), reason);
    }

    [Fact]
    public void A_relive_level_that_asks_no_spare_copies_needs_only_the_level()
    {
        // No silver, item, treasure or second copy is added here, so level 20 has to suffice.
        Assert.True(HeroHelper.GetRevivable(mWorld.Hero(5, 120, level: 20, relive: 1)));
        Assert.False(HeroHelper.GetRevivable(mWorld.Hero(6, 121, level: 99)));
    }
}
