/*
 * Drives the battle model directly, with hand-built reports and small XML tables as input and the
 * model's properties as output. The usual path is StartBattle or ParseBattleData first, then the
 * wave, course, drop or tip calls, and FinishBattle to clear the state before another kind of
 * battle starts. Model, player and tables are reached through process-wide accessors, so a
 * BattleFixture is made before each test and disposed after it. Report builds the input and Waves
 * turns the enemy waves into short strings. BattleSpeedTests makes a fixture per row, because the
 * stored speed has to exist before the model does.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The battle model's rules without a server: reading a report, the reward sums, waves from the
/// configuration, drop-outs, skip tips, the speed setting and the reset at the end.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleModelTests : IDisposable
{
    readonly BattleFixture mFixture;

    /// <summary>
    /// The test framework constructs the class anew for each test case, theory rows included, so
    /// each case gets a fixture of its own.
    /// </summary>
    public BattleModelTests() => mFixture = new BattleFixture();

    public void Dispose() => mFixture.Dispose();

    static BattleModel Model => BattleFixture.Model;

    /// <summary>
    /// The two sides differ in every value a test may read back: hero 1 and "攻" belong to the
    /// attacker, hero 2 and "守" to the defender. A card or name taken from the wrong side therefore
    /// shows up in an assertion.
    /// </summary>
    static BattleFightValue Report(string akId, string dfId, string winner, int first, int silver = 0, long killHp = 0) => new()
    {
        actionResult = new ActionResult { result = 1 },
        battleInfo = new BattleInfoValue
        {
            akObj = new BattleUserValue { userid = akId, nickName = "攻", serverid = "1", power = 10 },
            dfObj = new BattleUserValue { userid = dfId, nickName = "守", serverid = "2", power = 20 },
            akArmy = [new BattleCardValue { hero_id = 1, pos = 1 }],
            dfArmy = [new BattleCardValue { hero_id = 2, pos = 2, awakenLv = 3 }],
            btResult = winner,
            battle_first = first,
            battle_key = "k",
            rounds = 4,
        },
        silver = silver,
        kill_hp = killHp,
    };

    /// <summary>
    /// The result compares the winner with the player's own side: a player who defends wins on
    /// "DEFENCER". The first name follows battle_first instead, 1 giving the attacker's nickname
    /// and 0 the defender's, whoever the player is. When the defender's id is not exactly the
    /// player's, the player is read as the attacker, which the last three rows show with 0880000,
    /// 8800000 and 88000.
    /// </summary>
    [Theory]
    [InlineData("880000", "770001", "ATTACKER", 1, true, BattleResult.Victory, "攻")]
    [InlineData("770001", "880000", "DEFENCER", 1, false, BattleResult.Victory, "攻")]
    [InlineData("770001", "880000", "ATTACKER", 0, false, BattleResult.Defeat, "守")]
    [InlineData("880000", "770001", "DEFENCER", 0, true, BattleResult.Defeat, "守")]
    [InlineData("770001", "0880000", "DEFENCER", 1, true, BattleResult.Defeat, "攻")]
    // The player's id is all of the text or it is not the player.
    [InlineData("770001", "8800000", "DEFENCER", 1, true, BattleResult.Defeat, "攻")]
    [InlineData("770001", "88000", "DEFENCER", 1, true, BattleResult.Defeat, "攻")]
    public void A_report_is_read_from_the_players_side(string ak, string df, string winner, int first, bool attacker, BattleResult result, string firstName)
    {
        Model.ParseBattleData(Report(ak, df, winner, first));

        Assert.Equal((attacker, result, firstName), (Model.IsAttacker, Model.Result, Model.RewardValue!.firstName));
        // Hero 1 was put in the attacker's army and hero 2 in the defender's, so the id tells
        // which army became the player's own.
        Assert.Equal(attacker ? 1 : 2, Model.OwnerCards!.Single().hero_id);
        Assert.Equal(attacker ? "守" : "攻", Model.RewardValue.rightName);
        Assert.Equal(attacker ? ak : df, Model.OwnerUser!.userid);
        Assert.Equal(attacker ? df : ak, Model.RewardValue.enemyID);
        Assert.Equal(("k", 4, 0), (Model.Key, Model.RoundCount, Model.ActionIndex));
    }

    [Fact]
    public void Two_waves_sum_silver_experience_and_souls_and_keep_the_last_damage_and_the_listed_rewards()
    {
        var first = Report("880000", "0", "ATTACKER", 1, silver: 100, killHp: 7);
        first.getexp = 10;
        // Three kinds of entry in one list: experience given as a ctype, an item with id 0, and a
        // real item. They must end up in the sum, nowhere, and in the reward list respectively.
        first.rewardInfo = [new ResourceValue { ctype = "exp", num = 120 }, new ResourceValue { bid = 3, id = 0, num = 1 }, new ResourceValue { bid = 3, id = 12202, num = 1 }];
        first.spoils = [new ResourceValue { bid = 5, id = 30001, num = 2 }];
        var second = Report("880000", "0", "ATTACKER", 1, silver: 50, killHp: 9);
        second.hero_soul = 4;

        Model.ParseBattleData(first);
        Model.ParseBattleData(second);

        var reward = Model.RewardValue!;
        // Silver is 100 + 50. Experience is getexp 10 plus the listed "exp" entry of 120, and
        // souls come from the second report alone. Damage is not summed: the second report's 9
        // replaces the 7.
        Assert.Equal((150L, 130L, 4, 9L), (reward.silver, reward.exp, reward.soul, reward.damage));
        // The entry with id 0 is dropped and the "exp" entry went into the sum, so one reward and
        // one spoil remain, rewards before spoils.
        Assert.Equal([12202, 30001], reward.rewards!.Select(r => r.id));
    }

    [Fact]
    public void A_reward_record_made_without_its_list_still_takes_rewards()
    {
        var reward = new BattleRewardValue();
        // The cast picks the array overload; a null array must be accepted and add nothing, and
        // the next call must still find or make a list.
        reward.AddReward((ResourceValue[]?)null);
        reward.AddReward(new ResourceValue { bid = 3, id = 1, num = 1 });
        Assert.Single(reward.rewards!);
    }

    [Fact]
    public void Campaign_waves_count_every_piece_but_only_armies_that_exist_become_waves()
    {
        // monster_id is read by place, counted from 1, and 0 leaves the place empty:
        // "0,1001,0,1002" puts 1001 at place 2 and 1002 at place 4.
        XmlModel.GetInstance().AddXml("XmlArmy", XmlTableReader.ReadXml(
            "<t><data id=\"9001\" monster_id=\"0,1001,0,1002\" boss_id=\"10012\"/></t>", "XmlArmy"));
        // Four pieces between the commas: a known army, an empty piece, an army id with no row,
        // and the known army again.
        XmlModel.GetInstance().AddXml("XmlStronghold", XmlTableReader.ReadXml(
            "<t><data id=\"109001\" name=\"试炼\" army_ids_simple=\"9001,,4444,9001\" fire_scene=\"s\" fire_music=\"m\"/></t>", "XmlStronghold"));

        Model.StartBattle(new BattleDungeonValue { npcID = 109001, armyType = 2 });

        // The wave maximum counts the pieces of the text, so the empty and the unknown one are
        // included although neither can be fought.
        Assert.Equal((4, "试炼", BattleSceneValue.Action.MOVE_FOUR), (Model.WaveMax, Model.NodeName, Model.SceneValue!.action));
        // "10012" holds "1001" but not "1002": the boss test is a substring test.
        Assert.Equal(["2:1001!,4:1002", "2:1001!,4:1002"], Waves());
        // Waves has already read to the end. Asking once more must give null again and leave the
        // index at 4, the counted maximum, not at 2, the number of waves fought.
        Assert.Null(Model.GetNextEnemyArmy());
        Assert.Equal(4, Model.WaveIndex);
    }

    [Fact]
    public void The_fixture_node_with_an_empty_piece_has_three_counted_waves_two_fought_and_its_boss_marked()
    {
        Model.StartBattle(new BattleDungeonValue { npcID = 101002, armyType = 1 });
        // Three counted waves get the four-stop scroll plan here, so the plan can't be worked out
        // from the count alone.
        Assert.Equal((3, BattleSceneValue.Action.MOVE_FOUR), (Model.WaveMax, Model.SceneValue!.action));
        Assert.Equal(["1:20001,2:20002", "2:20001,4:20002!"], Waves());
    }

    [Fact]
    public void Tower_and_tutorial_waves_come_from_their_tables()
    {
        Model.StartBattle(new BattleTowerValue { floor = 1 });
        Assert.Equal(["1:20001,2:20002"], Waves());
        Assert.Equal(("starspace", BattleSceneValue.Action.MOVE_NONE, ""), (Model.SceneValue!.name, Model.SceneValue.action, Model.NodeName));
        // The tower battle is ended before the tutorial one starts, so that no wave position or
        // scene of the first is carried into the second.
        Model.FinishBattle();

        BattleFixture.Player.User.sex = 2;
        Model.StartGuideOneBattle();
        Assert.True(Model.IsGuide);
        // The tutorial battle yields no army for the player through this call; a caller has to
        // cope with null.
        Assert.Null(Model.GetOwnerArmy());
        Assert.Equal(["1:20002,2:20001", "1:20001", "2:20002!"], Waves());
        Assert.Equal(("chengshifeixu", "fight_bg2"), (Model.SceneValue!.name, Model.SceneValue.music));
    }

    /// <summary>
    /// Reading uses the waves up: the loop calls GetNextEnemyArmy until it returns null, so a
    /// second call in the same battle gives an empty list. A card is written as place:hero, with
    /// "!" for a boss, so "2:1001!" is boss 1001 at place 2.
    /// </summary>
    List<string> Waves()
    {
        var waves = new List<string>();
        while (Model.GetNextEnemyArmy() is { } wave)
            waves.Add(string.Join(",", wave.Select(c => c.pos + ":" + c.hero_id + (c.isBoss ? "!" : ""))));
        return waves;
    }

    [Fact]
    public void Drop_outs_are_the_silver_the_souls_and_one_spoil_per_reward_in_the_campaign_only()
    {
        Model.StartBattle(new BattleDungeonValue { npcID = 101001 });
        // Souls are 0 on purpose: a zero amount must produce no drop. The two rewards give two
        // separate drops of 1, not one drop of 2.
        Model.RewardValue = new BattleRewardValue { silver = 30, soul = 0, rewards = [new ResourceValue(), new ResourceValue()] };
        Assert.Equal(["coin_silver 30", "spoils 1", "spoils 1"], Model.GetDropout().Select(d => d.type + " " + d.value));
        Model.FinishBattle();

        Model.StartBossBattle();
        // The same silver as in the campaign, so the empty result comes from the kind of battle
        // and not from an empty reward.
        Model.RewardValue = new BattleRewardValue { silver = 30 };
        Assert.Empty(Model.GetDropout());
    }

    /// <summary>
    /// Dungeon and tower are gated by the first fight, the idle battle by level 35, and VIP 5 lifts
    /// the gate in the dungeon and idle rows. Level 34 gives the tip and 35 does not, so the limit
    /// itself already allows skipping. The arena has no tip even on a first fight at VIP 0 and
    /// level 1.
    /// </summary>
    [Theory]
    [InlineData("dungeon", true, 0, 40, "通关一次或达到VIP5后可直接跳过")]
    [InlineData("dungeon", false, 0, 40, "")]
    [InlineData("dungeon", true, 5, 40, "")]
    [InlineData("tower", true, 4, 40, "通关一次或达到VIP5后可直接跳过")]
    [InlineData("handup", false, 0, 34, "主角等级达到35级或者达到VIP5后可直接跳过")]
    [InlineData("handup", false, 0, 35, "")]
    [InlineData("handup", false, 5, 20, "")]
    [InlineData("arena", true, 0, 1, "")]
    public void Skip_tips_name_why_the_player_may_not_skip_yet(string kind, bool firstFight, int vip, int level, string tip)
    {
        mFixture.Neighbours.FirstFight = firstFight;
        BattleFixture.Player.User.vip_lv = vip;
        BattleFixture.Player.User.level = level;
        switch (kind)
        {
            case "dungeon": Model.StartBattle(new BattleDungeonValue { npcID = 101001, armyType = 1 }); break;
            case "tower": Model.StartBattle(new BattleTowerValue { floor = 1 }); break;
            // The idle kind is set on the property alone, without starting a battle; the tip
            // depends on the kind and the player's level and VIP, not on battle parameters.
            case "handup": Model.Type = BattleType.HandUp; break;
            case "arena": Model.StartBattle(new BattleArenaValue()); break;
        }
        Assert.Equal(tip, Model.SkipTips);
    }

    [Fact]
    public void The_first_fight_of_a_guide_node_starts_its_tutorial_step_before_the_screen_opens()
    {
        // A step is found only when both conditions hold: the node has a tutorial and it is still
        // the first fight. Either one missing gives -1.
        mFixture.Neighbours.FirstFight = true;
        Assert.Equal(25000, Model.FindGuideAction(663008));
        Assert.Equal(-1, Model.FindGuideAction(101001));
        mFixture.Neighbours.FirstFight = false;
        Assert.Equal(-1, Model.FindGuideAction(663008));
    }

    [Fact]
    public void Finishing_notifies_the_result_then_resets_the_battle_but_keeps_the_wave_count_and_speed()
    {
        Model.StartBattle(new BattleDungeonValue { npcID = 101001 });
        Model.ParseBattleData(Report("880000", "0", "ATTACKER", 1));
        // One wave is taken so that the wave index has moved and its return to 0 can be seen
        // below.
        Model.GetNextEnemyArmy();
        ModelManager.GetModel<HandUpModel>().IsInBossBattle = true;
        // The connection and the idle stage are prepared before the end, because finishing sends a
        // request that is read back below.
        mFixture.Connect();
        BattleFixture.SetIdleStage(661000);

        Model.FinishBattle();

        // The observer is told Victory although the model's result reads Error afterwards: the
        // notice has to go out before the reset, or listeners would see a cleared battle.
        Assert.Equal(["BattleFinish Victory"], mFixture.Events);
        Assert.Equal("42-1", mFixture.NextRequest().Key);
        Assert.Equal((BattleResult.Error, BattleType.None, false, 0, 0, ""), (Model.Result, Model.Type, Model.IsBattle, Model.WaveIndex, Model.ActionIndex, Model.NodeName));
        Assert.Null(Model.RewardValue);
        Assert.Null(Model.Parameter);
        Assert.Null(Model.GetNextCourse());
        Assert.False(ModelManager.GetModel<HandUpModel>().IsInBossBattle);
        // These two survive the reset. Code that reads them after the end gets the last battle's
        // values, not defaults.
        Assert.Equal((3, true), (Model.WaveMax, Model.IsAttacker));
    }

    [Fact]
    public void Courses_are_handed_out_in_order_with_both_update_lists_present()
    {
        var report = Report("880000", "0", "ATTACKER", 1);
        // The list holds a course with a null update list, a null course and a course with neither
        // list set.
        report.battleInfo!.result = [new BattleCourseValue { action = 7, killer_update = null! }, null!, new BattleCourseValue { action = 12 }];
        Model.ParseBattleData(report);

        var first = Model.GetNextCourse()!;
        Assert.Equal((7, 0, 0), (first.action, first.killer_update.Length, first.be_killer_update.Length));
        // A null entry is handed out as null and still moves the position on, as the next call
        // returns action 12. A null from GetNextCourse therefore does not prove that the courses
        // are used up.
        Assert.Null(Model.GetNextCourse());
        Assert.Equal(12, Model.GetNextCourse()!.action);
        Assert.Null(Model.GetNextCourse());
    }

    [Fact]
    public void A_level_up_during_a_battle_is_kept_for_the_result()
    {
        // Raised with no battle running, the level-up must be ignored, or the next result would
        // report one that did not happen during the fight.
        BattleFixture.Player.NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
        Assert.False(Model.IsLevelup);
        Model.StartBossBattle();
        BattleFixture.Player.NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
        Assert.True(Model.IsLevelup);
    }

    [Fact]
    public void DoBattle_of_a_kind_that_holds_its_report_announces_it_without_a_request()
    {
        // The arena value brings its report with it, so DoBattle has just the start to announce;
        // the events must hold that single entry.
        Model.StartBattle(new BattleArenaValue());
        Model.DoBattle();
        Assert.Equal(["BattleStart"], mFixture.Events);
    }

    [Fact]
    public void The_city_boss_scene_is_drawn_from_the_runtime_source_and_the_star_is_the_difficulty()
    {
        // The argument 3 comes back as the reward's difficulty only after a report is parsed,
        // since that is when the reward record exists.
        Model.StartCityBossBattle(3);
        Model.ParseBattleData(Report("880000", "0", "ATTACKER", 1));
        Assert.Equal(("lingxiaobaodian", 3), (Model.SceneValue!.name, Model.RewardValue!.difficulty));
        Assert.Equal([true], Model.BuildEnemyArmy().Select(c => c.isBoss && c.isMonster));
    }
}

/// <summary>The speed setting restored when the model is made: a float under "server_user"; a step's own scale gives
/// that step, any other value the step rounded half to even.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleSpeedTests
{
    /// <summary>
    /// The scale is kept as stored and only the step is derived. 2.5 gives step 2, where rounding
    /// halves upward would give 3. With nothing stored the scale is a plain 2, not the 2.8 that
    /// belongs to step 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 2f)]
    [InlineData(4.2f, 3, 4.2f)]
    [InlineData(2.8f, 2, 2.8f)]
    [InlineData(1.3f, 1, 1.3f)]
    [InlineData(2.5f, 2, 2.5f)]
    public void The_stored_speed_gives_the_step_and_scale(float? stored, int step, float scale)
    {
        // The stored value is handed to the fixture's constructor, as the model reads it while
        // being made; setting it afterwards would have no effect on the step.
        using var fixture = new BattleFixture(storedSpeed: stored);
        var model = BattleFixture.Model;
        Assert.Equal("7_" + BattleFixtures.PlayerId, model.SpeedKey);
        Assert.Equal((step, scale), (model.TimeStep, model.TimeScale));
    }
}
