/*
 * Checks the cache behind HeroHelper.CalculateAttribute from two sides: object identity, which
 * shows when an entry is reused or dropped, and numeric stats, which show whether an entry is out
 * of date. The staleness tests share one pattern: read the stats to fill the cache, apply a change
 * through the model, read what is served, then clear the cache and compare with a fresh
 * calculation. That order matters, since without the first read there would be no entry to go
 * stale. A simulated world supplies the model, the tables, the clock and a count of power
 * requests.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>The per-hero cache: what it hands out, the combat-power refresh it schedules, and that no change
/// made through the player state's single-record operations leaves a stale entry behind.</summary>
public sealed class AttributeCacheTests : IDisposable
{
    readonly RulesWorld mWorld = new("heroes.xml", "equipment.xml", "treasures.xml", "stones.xml");

    /// <summary>
    /// Runs after the world field has been created, and adds the rows that the fashion and
    /// skill-tree cases need: dress 601 and tree row 1. Without them those changes would have no
    /// bonus to show.
    /// </summary>
    public AttributeCacheTests() =>
        FixtureTables.LoadText("<fixture><XmlDress><data id=\"601\" collect_give=\"1,1000\"/></XmlDress>" +
            "<XmlTree><data id=\"1\" belong=\"1\" skill_tpye=\"1\" talent_lv=\"1\" add_num=\"1,500\"/></XmlTree></fixture>");

    public void Dispose() => mWorld.Dispose();

    GlobalModel Model => mWorld.Model;

    [Fact]
    public void A_cached_hero_gets_the_same_object_and_a_hero_without_instance_id_a_new_one_each_time()
    {
        var hero = mWorld.Hero(1, 101, level: 10, hpos: 2, isOn: 2);
        // The entry is found by instance id. A hero whose htid is still 0 has nothing to be stored
        // under, so it is calculated anew on each call.
        Assert.Same(HeroHelper.CalculateAttribute(hero), HeroHelper.CalculateAttribute(hero));
        var unsaved = new HeroValue { hero_id = 101, hero_level = 10 };
        Assert.NotSame(HeroHelper.CalculateAttribute(unsaved), HeroHelper.CalculateAttribute(unsaved));
    }

    [Fact]
    public void A_burst_of_invalidations_sends_one_power_request_half_a_second_after_the_first()
    {
        // The steps are multiples of 1/8 second, which floats hold exactly, so the deadline is hit
        // precisely. The first invalidation comes at 0 and the second at 0.125. Nothing is sent by
        // 0.375 and one request goes out at 0.5; had the second call restarted the wait, it would
        // come at 0.625.
        HeroHelper.InvalidateAttributeCache(1);
        mWorld.Step(0.125f);
        HeroHelper.InvalidateAttributeCache(2);
        mWorld.Step(0.25f);
        Assert.Equal(0, mWorld.PowerRequests);
        mWorld.Step(0.125f);
        Assert.Equal(1, mWorld.PowerRequests);

        mWorld.Step(0.125f);
        // Once the request is out, a new invalidation starts its own half second, even for id 99,
        // which belongs to no hero set up here. The long step at the end shows that the timer does
        // not repeat.
        HeroHelper.InvalidateAttributeCache(99);
        mWorld.Step(0.375f);
        Assert.Equal(1, mWorld.PowerRequests);
        mWorld.Step(0.125f);
        Assert.Equal(2, mWorld.PowerRequests);
        mWorld.Step(5f);
        Assert.Equal(2, mWorld.PowerRequests);
    }

    [Fact]
    public void Forgetting_the_cache_sends_nothing_and_fetches_the_model_again()
    {
        int fetched = 0;
        // Counts how often the helper asks for the model. The first calculation fetches it and the
        // one after InvalidateCache fetches it again; the later ones, including that for the hero
        // without an id, reuse it, which makes 2.
        RulesHooks.Model = () => { fetched++; return Model; };
        var hero = mWorld.Hero(1, 101, level: 10, hpos: 2, isOn: 2);
        var before = HeroHelper.CalculateAttribute(hero);
        HeroHelper.InvalidateCache();
        HeroHelper.CalculateAttribute(hero);
        HeroHelper.CalculateAttribute(new HeroValue { hero_id = 101 });
        // Well past the half second a single-hero invalidation waits, so a scheduled request would
        // have been counted by now.
        mWorld.Step(1f);

        Assert.NotSame(before, HeroHelper.CalculateAttribute(hero));
        Assert.Equal(2, fetched);
        Assert.Equal(0, mWorld.PowerRequests);
    }

    [Fact]
    public void Lineup_invalidation_drops_only_lineup_heroes()
    {
        // The two heroes differ in position and is_on, and both are cached before the call. A new
        // object for the first and the same object for the second show which entry was dropped.
        var lineup = mWorld.Hero(1, 101, level: 10, hpos: 2, isOn: 2);
        var benched = mWorld.Hero(2, 101, level: 10);
        var a = HeroHelper.CalculateAttribute(lineup);
        var b = HeroHelper.CalculateAttribute(benched);
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
        Assert.NotSame(a, HeroHelper.CalculateAttribute(lineup));
        Assert.Same(b, HeroHelper.CalculateAttribute(benched));
    }

    /// <summary>
    /// Each row has a label, a setup and a change. Setup runs before any stats are read, so it may
    /// fill the model's lists directly; the change must go through a model operation, because the
    /// invalidation done there is what is being tested. A new operation that affects stats belongs
    /// here as a further row.
    /// </summary>
    public static TheoryData<string, Action<GlobalModel>, Action<GlobalModel>> Changes => new()
    {
        { "equipment strengthened", m => m.Equips.Add(new() { etid = 1, item_id = 201, hpos = 2, level = 1 }),
            m => m.UpdateEquip(new() { etid = 1, item_id = 201, hpos = 2, level = 5 }) },
        { "equipment moved to the other hero", m => m.Equips.Add(new() { etid = 1, item_id = 201, hpos = 2 }),
            m => m.UpdateEquip(new() { etid = 1, item_id = 201, hpos = 3 }) },
        { "treasure refined", m => m.Treasures.Add(new() { etid = 1, item_id = 301, hpos = 2 }),
            m => m.UpdateTreasure(new() { etid = 1, item_id = 301, hpos = 2, refine = 2 }) },
        { "gem set into a worn treasure", m =>
            {
                // For a gem, hpos holds the etid of the treasure it sits in, not a hero position.
                // The change sets it to 10, this treasure, which in turn is worn at position 2.
                m.Treasures.Add(new() { etid = 10, item_id = 301, hpos = 2 });
                m.TreasureStones.Add(new() { etid = 20, item_id = 401 });
            },
            m => m.UpdateTreasureStone(new TreasureStoneValue { etid = 20, item_id = 401, hpos = 10, position = 1 }) },
        { "qi orb levelled", m => m.Genuines.Add(new() { etid = 1, item_id = 801, hpos = 2, level = 1 }),
            m => m.UpdateGenuine(new() { etid = 1, item_id = 801, hpos = 2, level = 3 }) },
        { "rune stone upgraded", m => m.AddStone(new() { etid = 1, item_id = 501, suit = 2, level = 1, property_add = new() { type = 1, value = 40 } }),
            m => m.UpdateStone(new() { etid = 1, item_id = 501, suit = 2, level = 2, property_add = new() { type = 1, value = 40 }, wash_add = [new()] }) },
        { "tactics levelled", m => m.Tactics.Add(new() { tid = 1, fid = 701, level = 1, is_on = 1 }),
            m => m.UpdateTactics(new() { tid = 1, fid = 701, level = 3, is_on = 1 }) },
        { "hero levelled", _ => { }, m => m.UpdateHero(new() { htid = 1, hero_id = 101, hero_level = 11, hpos = 2, is_on = 2 }) },
        { "fashion added to the collection", _ => { }, m => m.AddEquipDress(new EquipDressValue { etid = 1, item_id = 601 }) },
        { "equipment collection activated", m => m.EquipCollect.Add(new() { id = 201, activate = 1, level = 1 }),
            m => m.UpdateEquipCollect(new() { id = 201, activate = 2, level = 1 }) },
    };

    [Theory, MemberData(nameof(Changes))]
    public void No_change_through_the_player_state_leaves_stale_stats(string change, Action<GlobalModel> setup, Action<GlobalModel> apply)
    {
        var hero = mWorld.Hero(1, 101, level: 10, hpos: 2, isOn: 2);
        // A second hero at position 3 is watched too, because moving equipment from 2 to 3 changes
        // both heroes and either entry could go stale.
        var other = mWorld.Hero(2, 101, level: 10, hpos: 3, isOn: 2);
        // Setup has to come before the first stats are read, and that read has to come before the
        // change; it is what puts both heroes into the cache.
        setup(Model);
        var before = (Stats(hero), Stats(other));

        apply(Model);
        var served = (Stats(hero), Stats(other));
        HeroHelper.InvalidateCache();
        var fresh = (Stats(hero), Stats(other));

        // Both sides come from the same calculation on the same state, so exact float equality is
        // fair.
        Assert.True(fresh == served, change + ": served " + served + ", fresh " + fresh);
        // Guards against an empty pass: if the change did not move any of the four numbers, a
        // stale entry would go unnoticed.
        Assert.True(before != fresh, change + " changed nothing the stats show");
    }

    /// <summary>
    /// Builds a successful reply with its items under the given key. The items become an object
    /// array, even when there is just one.
    /// </summary>
    static ASObject Ok(string key, params object?[] items) => new()
    {
        ["actionResult"] = new ASObject { ["result"] = 1 },
        [key] = items,
    };

    /// <summary>Hands the skill-tree reply to the real talent model and keeps every other feature quiet.</summary>
    sealed class TalentModel : IStateFeatures
    {
        /// <summary>
        /// The talent list lives in this object, so both the flag and the loading call must go to
        /// the same instance.
        /// </summary>
        readonly IStateFeatures mStandIn = new GameStateFeatures();
        public bool HasHeroNatureList => mStandIn.HasHeroNatureList;
        public void InitSkillTreeListData(ASObject reply) => mStandIn.InitSkillTreeListData(reply);
        public SnatchTreasureValue? SnatchTreasure => null;
        public void InvalidateRewardCenter() { }
        public void InvalidateMail() { }
        public void CityUpdateVisible(string name, bool visible) { }
        public void CityUpdateFlag(string name, bool value, int num) { }
        public void ArmyGroupUpdateFlag(ArmyNavigationUpdateFlagValue value) { }
        public void BecomeStrongUpdateFlag(string type) { }
        public void UpRoleInfoLevelUp() { }
        public void ShowCrossAccountDialog() { }
        public void RetrunLogin() => mStandIn.RetrunLogin();
    }

    [Theory]
    [InlineData("treasure gems (3,41)")]
    [InlineData("handbook bonuses (36,11)")]
    [InlineData("skill tree (2,27)")]
    public void A_reply_that_arrives_after_the_load_was_announced_leaves_no_stale_stats(string reply)
    {
        var features = StateHooks.Features;
        // Must be in place before the reply is handled. The slot is static, so the finally block
        // restores it even when an assertion fails.
        StateHooks.Features = new TalentModel();
        try
        {
            // Position 1, since talents count only for the main position; the treasure worn there
            // is what the gem's hpos of 10 refers to.
            var main = mWorld.Hero(1, 101, level: 10, hpos: 1, isOn: 1);
            Model.Treasures.Add(new TreasureValue { etid = 10, item_id = 301, hpos = 1 });
            // Fills the cache before the reply arrives, which stands for stats already drawn while
            // this data was still missing.
            var before = Stats(main);

            // Chosen by the text of the test row; the skill tree is the default branch, so a new
            // row needs its own case.
            switch (reply)
            {
                case "treasure gems (3,41)":
                    Model.GetTreasureStoneCallback(Ok("listvo", new ASObject { ["etid"] = 20, ["item_id"] = 401, ["hpos"] = 10, ["position"] = 1 }), null);
                    break;
                case "handbook bonuses (36,11)":
                    Model.GetCollectAddCallback(Ok("info", new ASObject { ["stype"] = 1, ["list"] = new object?[] { new ASObject { ["type"] = 1, ["value"] = 700 } } }), null);
                    break;
                default:
                    // Refers to tree row 1 from the constructor's table. This reply has no
                    // actionResult and nests the list one level deeper than the others.
                    var learned = new ASObject { ["id"] = 1, ["num"] = 0 };
                    Model.GetSkillTreeCallback(new ASObject { ["listvo"] = new ASObject { ["skill_tree"] = new object?[] { learned } } }, null);
                    break;
            }

            // Has to be read before the cache is cleared; afterwards only fresh values are
            // available. The second assertion then proves that the reply changed the stats at all.
            var served = Stats(main);
            HeroHelper.InvalidateCache();
            Assert.Equal(Stats(main), served);
            Assert.NotEqual(before, served);
        }
        finally
        {
            StateHooks.Features = features;
        }
    }

    /// <summary>
    /// Copies four numbers out instead of keeping the object, so readings compare by value and are
    /// independent of which instance the cache returns.
    /// </summary>
    static (float, float, float, float) Stats(HeroValue hero)
    {
        var v = HeroHelper.CalculateAttribute(hero);
        return (v.hp, v.damage, v.phyDefend, v.magDefend);
    }
}
