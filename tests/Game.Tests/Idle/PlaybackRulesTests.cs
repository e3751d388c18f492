/*
 * Checks the playback rules on the models themselves, with no battle screen. Report builds a
 * fight, ParseBattleData loads it, and the tests then read sides, courses, drops and sums from the
 * model. The theories fed by Models run the same checks on the battle model and the idle model
 * through their shared base type, while the remaining tests cover the idle model alone. Sums and
 * settings build up inside a model from one report to the next, so the order of calls within a
 * test matters.
 */
using Game.Tests.Battle;
using Game.Tests.Framework.Core;

namespace Game.Tests.Idle;

/// <summary>The report parsing and hand-out that the battle model and the idle model share, checked on both, and the
/// rules where the idle copy differs: its skip kinds, its tip, its start and its end.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PlaybackRulesTests : IDisposable
{
    readonly BattleFixture mFixture = new(withScreen: false);

    public void Dispose() => mFixture.Dispose();

    public static TheoryData<string> Models() => ["battle", "idle"];

    /// <summary>
    /// Any name but "battle" gives the idle model. The shared base type is returned so that a test
    /// cannot lean on members of one model.
    /// </summary>
    static BattlePlaybackModel Of(string model) => model == "battle" ? BattleFixture.Model : ModelManager.GetModel<HandUpModel>();

    /// <summary>
    /// The player is user 880000, and playerDefends only swaps the two users: the attacking army
    /// stays one card and the defending army two. Experience is fixed at 10 a report, so the sums
    /// show how many reports were added.
    /// </summary>
    static BattleFightValue Report(bool playerDefends, string winner, int silver, int soul, long damage) => new()
    {
        battleInfo = new BattleInfoValue
        {
            akObj = new BattleUserValue { userid = playerDefends ? "770001" : "880000", nickName = playerDefends ? "对手" : "热血的飞翔" },
            dfObj = new BattleUserValue { userid = playerDefends ? "880000" : "770001", nickName = playerDefends ? "热血的飞翔" : "对手" },
            akArmy = [new BattleCardValue { hero_id = 10001, pos = 1 }],
            dfArmy = [new BattleCardValue { hero_id = 20001, pos = 2 }, new BattleCardValue { hero_id = 20002, pos = 4 }],
            result = [new BattleCourseValue { round = 1 }, new BattleCourseValue { round = 2 }],
            btResult = winner,
            battle_key = "k",
        },
        silver = silver,
        hero_soul = soul,
        getexp = 10,
        kill_hp = damage,
        rewardInfo = [new ResourceValue { bid = 3, id = 12202, num = 1 }, new ResourceValue { bid = 3, id = 12203, num = 1 }],
    };

    [Theory, MemberData(nameof(Models))]
    public void A_defending_player_owns_the_defender_side_and_sums_add_up_until_the_finish(string name)
    {
        var model = Of(name);
        // The winner is named by side, so the same "DEFENCER" is a victory here and a defeat in
        // the next report, where the player attacks.
        model.ParseBattleData(Report(true, "DEFENCER", 100, 5, 900));
        Assert.False(model.IsAttacker);
        Assert.Equal([20001, 20002], model.OwnerCards!.Select(c => c.hero_id));
        Assert.Equal(BattleResult.Victory, model.Result);

        model.ParseBattleData(Report(false, "DEFENCER", 200, 7, 400));
        Assert.True(model.IsAttacker);
        Assert.Equal(BattleResult.Defeat, model.Result);
        var reward = model.RewardValue!;
        // Silver (100 + 200), experience (10 + 10) and soul (5 + 7) add up over both reports.
        // Damage does not: it is the last report's 400, not 1300.
        Assert.Equal((300, 20L, 12, 400L), (reward.silver, reward.exp, reward.soul, reward.damage));
    }

    [Theory, MemberData(nameof(Models))]
    public void Courses_and_waves_run_out_without_advancing_past_the_end(string name)
    {
        var model = Of(name);
        model.ParseBattleData(Report(false, "ATTACKER", 0, 0, 0));
        // A removed course keeps its place: the next call gives null for it, and the one after
        // gives round 2.
        model.RemoveCourse(1);
        Assert.Null(model.GetNextCourse());
        Assert.Equal(2, model.GetNextCourse()!.round);
        Assert.Null(model.GetNextCourse());
        // The call past the end returned null without moving the index, so asking again is
        // harmless. The wave index below holds still in the same way.
        Assert.Equal(2, model.ActionIndex);
        Assert.Null(model.GetNextEnemyArmy());
        Assert.Null(model.GetNextEnemyArmy());
        Assert.Equal(2, model.WaveIndex);
        Assert.False(model.HasNextArmy);
    }

    [Theory, MemberData(nameof(Models))]
    public void Drops_fall_only_in_the_campaign_kinds(string name)
    {
        var model = Of(name);
        model.ParseBattleData(Report(false, "ATTACKER", 300, 0, 0));
        Assert.Empty(model.GetDropout());
        model.Type = BattleType.Dungeon;
        // Silver falls as one drop with the whole amount of 300, and each of the two reward items
        // as a drop of its own.
        Assert.Equal([("coin_silver", 300L), ("spoils", 1L), ("spoils", 1L)], model.GetDropout().Select(d => (d.type, (long)d.value)));
    }

    [Theory, MemberData(nameof(Models))]
    public void A_guide_node_starts_its_step_only_on_its_first_fight(string name)
    {
        var model = Of(name);
        mFixture.Neighbours.FirstFight = true;
        // The guide action comes from the node's number, and -1 means none: 663008 has one, 661001
        // has none. Once the fight is no longer the first, 663008 gives -1 too.
        Assert.Equal((25000, -1), (model.FindGuideAction(663008), model.FindGuideAction(661001)));
        mFixture.Neighbours.FirstFight = false;
        Assert.Equal(-1, model.FindGuideAction(663008));
    }

    /// <summary>
    /// None and HandUp lie outside the range 1 to 15 and cannot be skipped. HeroRank1 marks the
    /// upper side, and CityBoss is let in separately.
    /// </summary>
    [Theory]
    [InlineData(BattleType.None, false)]
    [InlineData(BattleType.Report, true)]
    [InlineData(BattleType.HeroRank1, false)]
    [InlineData(BattleType.CityBoss, true)]
    [InlineData(BattleType.HandUp, false)]
    public void The_idle_copy_skips_the_kinds_1_to_15_and_the_city_boss(BattleType type, bool skipable)
    {
        var model = ModelManager.GetModel<HandUpModel>();
        model.Type = type;
        Assert.Equal(skipable, model.Skipable);
    }

    [Fact]
    public void The_idle_copy_asks_for_vip_8_on_a_first_fight_and_starts_at_the_first_speed_step()
    {
        var model = ModelManager.GetModel<HandUpModel>();
        Assert.Equal((1, 1.3f, true), (model.TimeStep, model.TimeScale, model.AutoStart));
        mFixture.Neighbours.FirstFight = true;
        model.Type = BattleType.Dungeon;
        model.ParseBattleData(Report(false, "ATTACKER", 0, 0, 0));
        // The first-fight tip needs to know which node is fought, and this supplies it. At VIP 7
        // the tip is given, at 8 it is empty.
        SetParameter(model, new BattleDungeonValue { npcID = 101001, armyType = 1 });
        BattleFixture.Player.User.vip_lv = 7;
        Assert.Equal("通关一次或达到VIP8后可直接跳过", model.SkipTips);
        BattleFixture.Player.User.vip_lv = 8;
        Assert.Equal("", model.SkipTips);
        // Idle fights give no tip, even at VIP 0 with the first-fight flag still set.
        model.Type = BattleType.HandUp;
        BattleFixture.Player.User.vip_lv = 0;
        Assert.Equal("", model.SkipTips);

        var finished = new List<object?>();
        model.AddObserver(HandUpEventType.BATTLE_FINISH, finished.Add);
        model.IsInBossBattle = true;
        model.TimeStep = 3;
        model.FinishBattle();
        Assert.Equal([BattleResult.Victory], finished);
        // Finishing clears the type and the reward, so the next fight starts its sums afresh, but
        // keeps the chosen speed step and the boss flag. The notice still carries the result.
        Assert.Equal((3, BattleType.None, (BattleRewardValue?)null, true), (model.TimeStep, model.Type, model.RewardValue, model.IsInBossBattle));
    }

    [Fact]
    public void The_idle_start_announces_the_fight_and_the_later_tutorial_kinds_send_their_waves()
    {
        mFixture.Connect();
        var model = ModelManager.GetModel<HandUpModel>();
        int started = 0;
        model.AddObserver(HandUpEventType.BATTLE_START, _ => started++);
        // With no tutorial kind set, the start only raises the notice; the count stays at 1
        // through the tutorial starts below.
        model.DoBattle();
        Assert.Equal(1, started);

        SetParameter(model, new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 1, heroes = [new BattleArmyValue { pos = 2, hero_id = 10001 }] });
        model.Type = BattleType.GuideTwo;
        model.WaveIndex = 1;
        model.DoBattle();
        // The second tutorial kind sends two requests, and they must be read in this order: the
        // fight is announced by 4-7, then 4-2 carries the wave. The card at position 2 goes out
        // under the key a2.
        Assert.Equal(("4-7", "{dungeon_id: int 1, npc_id: int 101001, type_army: int 1}"), Describe(mFixture.NextRequest()));
        Assert.Equal(("4-2", "{a2: int 10001, dungeon_id: int 1, npc_id: int 101001, type_army: int 1, wave: int 1, token: \"\"}"), Describe(mFixture.NextRequest()));
        model.Type = BattleType.GuideThree;
        model.DoBattle();
        // The third and fourth kinds send 1-5 with the fixed waves 11 and 12, whatever WaveIndex
        // holds.
        Assert.Equal(("1-5", "{user_id: int 880000, wave: int 11}"), Describe(mFixture.NextRequest()));
        model.Type = BattleType.GuideFour;
        model.DoBattle();
        Assert.Equal(("1-5", "{user_id: int 880000, wave: int 12}"), Describe(mFixture.NextRequest()));
        Assert.Equal(1, started);
    }

    /// <summary>The parameter a typed start would have recorded; the idle model has no start of its own.</summary>
    internal static void SetParameter(BattlePlaybackModel model, object parameter) =>
        typeof(BattlePlaybackModel).GetField("mParameter", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(model, parameter);

    static (string, string) Describe(TestServer.ReceivedRequest request) => (request.Key, Game.Tests.Framework.Net.Amf3Text.Describe(request.Args));
}
