/*
 * Tests the bonus sources one at a time by calling each HeroHelper calculation on an attribute map
 * and reading the sums by attribute id. The methods add to the map they are given, so a test that
 * needs a clean total creates another map, and one that reuses a map is checking that nothing more
 * was added. Worn things are matched by position (hpos), not by hero instance, and several sources
 * give nothing at position 0. The last test runs all sources together and accounts for the total.
 * The expected numbers come from the rows of the sources.xml fixture, so changing a row there
 * means changing them here.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Each source of a hero's bonuses read off the attribute map, with a template of no base stats.</summary>
public sealed class AttributeSourceTests : IDisposable
{
    readonly RulesWorld mWorld = new("sources.xml");
    /// <summary>
    /// Lists the ids these tests read. A test that needs others, such as 32, builds its own map.
    /// </summary>
    readonly OrderedDictionary<int, float> mMap = AttributeMap.Create([1, 2, 5, 6, 7, 11, 12, 15, 16, 17, 18]);

    public void Dispose() => mWorld.Dispose();

    GlobalModel Model => mWorld.Model;

    float this[int id] => AttributeMap.Get(mMap, id);

    /// <summary>
    /// Adds straight to the model's list, bypassing its update operations. The piece belongs to
    /// whichever hero stands at hpos.
    /// </summary>
    void Equip(int etid, int itemId, int hpos, int level = 1, int refine = 0, int evolve = 0) =>
        Model.Equips.Add(new EquipValue { etid = etid, item_id = itemId, hpos = hpos, level = level, refine = refine, evolve_lv = evolve });

    /// <summary>
    /// Position 2 is the default because the orb test places its hero there.
    /// </summary>
    void Orb(int etid, int itemId, int level, int hpos = 2) =>
        Model.Genuines.Add(new GenuineValue { etid = etid, item_id = itemId, level = level, hpos = hpos });

    [Fact]
    public void Three_pieces_of_a_set_add_its_first_two_bonuses()
    {
        // Pieces 211, 212 and 213 at position 2 form the set. The 214 beside them does not raise
        // the count to four, and the second 211 is worn at position 3 by someone else.
        var hero = mWorld.Hero(1, 110, hpos: 2, isOn: 2);
        Equip(1, 211, 2);
        Equip(2, 212, 2);
        Equip(3, 213, 2);
        Equip(4, 214, 2);
        Equip(5, 211, 3);

        HeroHelper.CalculateEquipSuitAttribute(hero, mMap);

        Assert.Equal(100f, this[1]);
        Assert.Equal(0.05f, this[11]);
        Assert.Equal(0f, this[2]);
    }

    [Fact]
    public void Masters_need_four_pieces_or_two_treasures_and_add_every_row_up_to_the_level_reached()
    {
        var hero = mWorld.Hero(1, 110, hpos: 2, isOn: 2);
        // Three pieces are one short, so attribute 1 stays 0, while the two treasures already earn
        // their own masters: 7 on attribute 2 and 0.01 on attribute 12.
        Equip(1, 211, 2, level: 20);
        Equip(2, 212, 2, level: 30);
        Equip(3, 213, 2, level: 40);
        Model.Treasures.Add(new TreasureValue { etid = 10, item_id = 311, hpos = 2, level = 1, refine = 1 });
        Model.Treasures.Add(new TreasureValue { etid = 11, item_id = 311, hpos = 2, level = 3, refine = 2 });

        HeroHelper.CalculateStrengthenAttribute(hero, mMap);
        Assert.Equal(0f, this[1]);
        Assert.Equal(7f, this[2]);
        Assert.Equal(0.01f, this[12]);

        // The fourth piece completes the group, whose lowest level is 20, and 30 arrives on
        // attribute 1. A fresh map keeps the treasure sums out; the pieces have refine 0, and
        // attribute 6 stays 0.
        Equip(4, 214, 2, level: 25);
        var map = AttributeMap.Create([1, 6]);
        HeroHelper.CalculateStrengthenAttribute(hero, map);
        Assert.Equal(30f, map[1]);
        Assert.Equal(0f, map[6]);
    }

    /// <summary>
    /// Level 4 gives nothing and level 5 the first 10. Relive counts apart from level: a partner at
    /// level 1 with relive 3 gives 70, more than one at level 9 with relive 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0f, 0f, 0f)]
    [InlineData(5, 0, 0, 10f, 3f, 0.01f)]
    [InlineData(9, 1, 1, 30f, 7f, 0.03f)]
    [InlineData(1, 3, 0, 70f, 1f, 0.01f)]
    public void Partners_give_the_stages_their_relive_level_and_awakening_reach(int level, int relive, int awaken, float hp, float attack, float hpShare)
    {
        var hero = mWorld.Hero(1, 110, hpos: 2, isOn: 2);
        var partner = mWorld.Hero(2, 111, level: level, isOn: 4, relive: relive);
        partner.awaken_lv = awaken;

        // The third argument is the relive level of the hero being calculated, here 0; the partner
        // contributes by its own.
        HeroHelper.CalculatePartnerAttribute(hero, mMap, hero.relive_level);

        Assert.Equal(hp, this[1]);
        Assert.Equal(attack, this[2]);
        // Compared to six decimals because the share is a sum of floats, which need not equal the
        // literal exactly.
        Assert.Equal(hpShare, this[11], 6);
    }

    [Fact]
    public void A_partner_previewed_at_another_relive_level_takes_that_level_for_itself_only()
    {
        // The partner is really at relive 0. Previewing it at 3 gives 70, but when another hero is
        // calculated with the same argument the partner still counts with its own 0 and gives 10.
        var partner = mWorld.Hero(2, 111, level: 5, hpos: 2, isOn: 4);
        var other = mWorld.Hero(1, 110, hpos: 3, isOn: 2);

        HeroHelper.CalculatePartnerAttribute(partner, mMap, 3);
        Assert.Equal(70f, this[1]);
        var forOther = AttributeMap.Create([1, 2, 11]);
        HeroHelper.CalculatePartnerAttribute(other, forOther, 3);
        Assert.Equal(10f, AttributeMap.Get(forOther, 1));

        // The relive preview hands its level to the partner source: 70 (with the 1% share) instead of 10.
        Assert.Equal(70f * 1.01f, HeroHelper.CalculateAwakeAttribute(partner, 3).hp, 3);
        Assert.Equal(10f * 1.01f, HeroHelper.CalculateAwakeAttribute(partner, 0).hp, 3);
    }

    [Fact]
    public void Partners_need_a_position_and_a_row_of_their_aptitude()
    {
        // The order matters. Partner 112 is tested alone first; had 111 been added before that
        // call, the placed hero would have received its bonus. The second call then uses 111 with
        // a hero at position 0. Both write to the same map, so one assertion covers the two.
        mWorld.Hero(2, 112, level: 50, isOn: 4);
        HeroHelper.CalculatePartnerAttribute(mWorld.Hero(1, 110, hpos: 2, isOn: 2), mMap, 0);
        mWorld.Hero(3, 111, level: 50, isOn: 4);
        HeroHelper.CalculatePartnerAttribute(mWorld.Hero(4, 110, hpos: 0), mMap, 0);
        Assert.Equal(0f, this[1]);
    }

    [Theory]
    [InlineData(0, 30f, 0f, 0.04f)]
    [InlineData(2, 30f, 8f, 0.04f)]
    [InlineData(5, 30f, 1008f, 0.04f)]
    public void Relive_skills_open_by_relive_level(int relive, float hp, float attack, float attackShare)
    {
        // The relive level is passed separately, and the hero's own stays 0, so the result depends
        // on the argument. 30 and 0.04 are open from the start, 2 adds 8 to attribute 2, and 5
        // adds 1000 more, giving 1008.
        HeroHelper.CalculateAwakeSkillAttribute(new HeroValue { hero_id = 110 }, relive, mMap);
        Assert.Equal(hp, this[1]);
        Assert.Equal(attack, this[2]);
        Assert.Equal(attackShare, this[12]);
    }

    /// <summary>
    /// A row counts only when the fate level is past it: at 6101 nothing has been added yet, while
    /// 6103 has reached both bonuses and 6104 brings no more.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(6101, 0f, 0f)]
    [InlineData(6103, 100f, 20f)]
    [InlineData(6104, 100f, 20f)]
    public void Fate_adds_every_row_below_the_fate_level_whatever_the_position(int fate, float hp, float magic)
    {
        Model.User.fate_lv = fate;
        HeroHelper.CalculateFateAttribute(new HeroValue { hpos = 0 }, mMap);
        Assert.Equal(hp, this[1]);
        Assert.Equal(magic, this[7]);
        // The fate screen has its own entry point without a hero; it must agree with the sums the
        // heroes get.
        var screen = HeroHelper.GetFateAttribute();
        Assert.Equal((hp, magic), (screen.hp, screen.magDefend));
    }

    [Fact]
    public void Favour_adds_whole_values_of_the_stages_up_to_the_favour_level()
    {
        // No position is set, and the stages still count. The sum on attribute 1 is 5, the same as
        // the level 1 hero gets in the last test.
        HeroHelper.CalculateDaohengAttribute(new HeroValue { hero_id = 110, daoheng_lv = 3 }, mMap);
        Assert.Equal((5f, 6f, 7f, 0f), (this[1], this[2], this[6], this[7]));
    }

    [Fact]
    public void Awakening_adds_stages_reached_worn_items_and_skills()
    {
        var hero = new HeroValue
        {
            hero_id = 110,
            awaken_lv = 2,
            awaken_equip = new AwakeEquipVO { awaken_equip2 = 9005 },
            awaken_skill = [new AwakenSkillVO { id = 9101 }, new AwakenSkillVO { id = 9999 }],
        };
        // The hero has neither an instance id nor a position, so the whole result comes from its
        // own awakening fields.
        HeroHelper.CalculateAwakenAttribute(hero, mMap);
        Assert.Equal((1f, 3f, 4f, 9f), (this[1], this[2], this[6], this[7]));
        Assert.Equal(0.002f, this[11]);
    }

    /// <summary>Line 0 is no line: it is not looked up ("XmlHeroAwaken.xml is not found key '0'" was logged for such
    /// heroes wherever their attributes or skills were drawn).</summary>
    [Fact]
    public void A_hero_without_an_awakening_line_adds_nothing_and_looks_up_no_line()
    {
        // Adds a hero template whose awakening line is 0, while the hero itself is at awakening
        // level 2, so that the level alone would suggest a lookup.
        Views.ConfigRows.Add(new XmlHero { id = 7701, awaken_line = 0 });
        // Logging has to be switched on before the capture starts; otherwise the check for a
        // missing message would pass without proving anything.
        using var on = new Framework.Core.LoggingOn();
        using var log = new Framework.Core.LogCapture();
        HeroHelper.CalculateAwakenAttribute(new HeroValue { hero_id = 7701, awaken_lv = 2 }, mMap);
        Assert.Null(HeroHelper.AwakenLine(XmlModel.Get<XmlHero>(7701)));
        Assert.Equal(0f, this[1]);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("XmlHeroAwaken"));
    }

    [Fact]
    public void Qi_orb_sets_take_the_highest_tier_at_the_stage_of_all_worn_levels()
    {
        var hero = mWorld.Hero(1, 110, hpos: 2, isOn: 2);
        // The four levels add up to 10. Four more orbs at level 1 bring the total to 14 with eight
        // worn, and attribute 2 still reads 20 while attribute 7 gains 20.
        foreach (var (etid, level) in new[] { (1, 3), (2, 3), (3, 2), (4, 2) }) Orb(etid, 811, level);

        HeroHelper.CalculateGenuineMasterAttribute(hero, mMap);
        Assert.Equal(20f, this[2]);
        Assert.Equal(0f, this[1]);

        for (int etid = 5; etid <= 8; etid++) Orb(etid, 812, 1);
        var eight = AttributeMap.Create([2, 7]);
        HeroHelper.CalculateGenuineMasterAttribute(hero, eight);
        Assert.Equal(20f, eight[2]);
        Assert.Equal(20f, eight[7]);
    }

    /// <summary>
    /// With thresholds 5, 10 and 20, a sum of 4 reaches none and gives 0, and 14 falls back to 10.
    /// Above the last threshold the sum is returned unchanged: 35 stays 35 and does not fall to 20.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 5)]
    [InlineData(14, 10)]
    [InlineData(20, 20)]
    [InlineData(35, 35)]
    public void Qi_orb_set_stage_falls_to_the_threshold_reached(int levels, int stage) =>
        Assert.Equal(stage, HeroHelper.SetStage("5#1,1;10#1,2;20#1,4", levels));

    [Fact]
    public void Fashion_adds_to_the_main_hero_and_the_collection_counts_each_fashion_once()
    {
        Model.EquipDresses.Add(new EquipDressValue { etid = 1, item_id = 601, level = 4, hpos = 1 });
        // 601 appears twice on purpose; a second count would raise the collection's sums.
        Model.User.collection = [601, 602, 601];
        var main = mWorld.Hero(1, 110, hpos: 1, isOn: 1);

        HeroHelper.CalculateDressAttribute(main, mMap);
        // 110 comes from the fashion worn at position 1 and 1000 from the collection. The hero at
        // position 2 below gets only the 1000.
        Assert.Equal(110f + 1000f, this[1]);
        Assert.Equal(14f + 1f, this[2]);
        Assert.Equal(5f, this[12]);

        var all = AttributeMap.Create([1, 32, 34]);
        HeroHelper.CalculateDressAllAttribute(main, all);
        Assert.Equal(5f, all[32]);

        var other = AttributeMap.Create([1]);
        HeroHelper.CalculateDressAttribute(mWorld.Hero(2, 110, hpos: 2, isOn: 2), other);
        Assert.Equal(1000f, other[1]);
        // Uses the same map again: it stays at 1000 because a hero at position 0 adds nothing.
        HeroHelper.CalculateDressAttribute(mWorld.Hero(3, 110, hpos: 0), other);
        Assert.Equal(1000f, other[1]);
    }

    [Fact]
    public void Collections_and_the_handbook_add_to_every_positioned_hero()
    {
        // The lists mix activate values of 0, 1 and 2. The two 211 entries also differ in level, 9
        // at activate 1 and 3 at activate 2, so that the sums depend on which entry counts.
        Model.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 110, activate = 1 });
        Model.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 111, activate = 0 });
        Model.EquipCollect.Add(new CollectInfoVO { id = 211, activate = 1, level = 9 });
        Model.EquipCollect.Add(new CollectInfoVO { id = 211, activate = 2, level = 3 });
        Model.TreasuresCollect.Add(new CollectInfoVO { id = 311, activate = 2, level = 3 });
        Model.DressCollect.Add(new CollectInfoVO { id = 601, activate = 0, level = 2 });
        Model.DressCollect.Add(new CollectInfoVO { id = 602, activate = 2, level = 2 });
        // Type 99 is not among the map's ids; it must pass without failing and without touching
        // the other sums.
        Model.HandbookAttributes.Add(new HandbookAttributesDataValue { list = [new() { type = 1, value = 5 }, new() { type = 99, value = 1 }] });

        // Both positions write to one map. The handbook's 5 appears once in the total, so the pass
        // at position 0 added nothing.
        foreach (var hpos in new[] { 0, 2 })
        {
            var hero = new HeroValue { hero_id = 110, hpos = hpos };
            HeroHelper.CalculateHeroCollectAttribute(hero, mMap);
            HeroHelper.CalculateEquipCollectAttribute(hero, mMap);
            HeroHelper.CalculateTreasureCollectAttribute(hero, mMap);
            HeroHelper.CalculateDressCollectAttribute(hero, mMap);
            HeroHelper.CalculateHandbookAttribute(hero, mMap);
        }

        Assert.Equal(77f + 5f, this[1]);
        Assert.Equal(15f + 14f, this[2]);
        Assert.Equal((11f, 6f), (this[6], this[7]));
    }

    [Fact]
    public void Equipment_evolution_adds_the_entry_of_its_stage()
    {
        // Three copies of one item at the same position differ only in evolve_lv. The total is a
        // single 0.03 on attribute 12, with nothing on attribute 1.
        Equip(1, 214, 2, evolve: 2);
        Equip(2, 214, 2, evolve: 0);
        Equip(3, 214, 2, evolve: 9);
        HeroHelper.CalculateEquipEvolveAttribute(mWorld.Hero(1, 110, hpos: 2, isOn: 2), mMap);
        Assert.Equal(0.03f, this[12]);
        Assert.Equal(0f, this[1]);
    }

    [Fact]
    public void Talents_count_for_the_main_position_only()
    {
        // the repeatable node at 3, the ordinary one at its second row, the last node not learned
        mWorld.Learn((1, 3), (3, 0));

        // Position 2 goes first: the map is shared, so the zero could not be checked once the main
        // position had added its 60.
        HeroHelper.CalculateSkillTreeAttribute(new HeroValue { hpos = 2 }, mMap);
        Assert.Equal(0f, this[1]);

        HeroHelper.CalculateSkillTreeAttribute(new HeroValue { hpos = 1 }, mMap);
        Assert.Equal(60f, this[1]);
        Assert.Equal(0.015f, this[11]);
        Assert.Equal(0.05f, this[12]);
    }

    [Fact]
    public void A_hero_that_stands_nowhere_gets_only_the_sources_that_need_no_position()
    {
        Model.User.fate_lv = 6102;
        Model.Tactics.Add(new TacticsValue { fid = 711, level = 1, is_on = 1 });
        Model.HandbookAttributes.Add(new HandbookAttributesDataValue { list = [new() { type = 1, value = 5 }] });
        // Equipment at position 0 is not worn. The hero also has hpos 0, so matching the two
        // numbers alone would wrongly dress it.
        Equip(1, 211, 0);
        mWorld.Hero(2, 111, level: 50, isOn: 4);
        var hero = new HeroValue { htid = 1, hero_id = 110, hpos = 0, daoheng_lv = 1, awaken_lv = 1, race_level = 2 };

        // fate 100, relive skill 30, favour 5, awakening 1 (and 0.002 of hit points), association 9
        var nowhere = HeroHelper.CalculateAllAttribute(hero);
        Assert.Equal(145f, nowhere[1]);
        Assert.Equal(0.002f, nowhere[11]);

        // and with a position: tactics 60, handbook 5, the partner 10 (and 0.01 of hit points)
        var placed = HeroHelper.CalculateAllAttribute(new HeroValue { htid = 2, hero_id = 110, hpos = 2, daoheng_lv = 1, awaken_lv = 1, race_level = 2 });
        // The 145 from above plus 60, 5 and 10 makes 220, and 0.002 plus 0.01 makes 0.012. The
        // partner is at level 50 but has not relived, so it gives the same 10 as at level 5.
        Assert.Equal(220f, placed[1]);
        Assert.Equal(0.012f, placed[11], 6);
    }
}
