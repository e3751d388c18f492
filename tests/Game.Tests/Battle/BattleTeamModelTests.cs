/*
 * Checks how the team battle model turns a server reply into what the screen plays: the player's
 * side, the rewards and, per lane, a queue of exchanges plus a queue of cards for each side. Some
 * tests go through the test server with Play, which starts a battle and waits for its screen, and
 * then query the model; others hand a reply or reward straight to the code under test. Reading a
 * lane consumes it, so the order and number of GetCard and GetNextCourse calls are part of what is
 * asserted. The model is shared global state, and each test builds and disposes its own fixture.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The team battle model against the test server's team fixtures: sides, lane queues with empty places
/// and exits, the reward filter, the fight list, deferred exchanges, and the reply that waits for an open playback.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleTeamModelTests : IDisposable
{
    readonly BattleFixture mFixture = new(quietTeamScreen: true);

    public void Dispose() => mFixture.Dispose();

    static BattleTeamModel Model => ModelManager.GetModel<BattleTeamModel>();

    /// <summary>
    /// False when the node is missing too: a null from FindChild fails the pattern just as a screen
    /// on its way out does.
    /// </summary>
    bool TeamOpen => mFixture.Host.Scene.UIRoot.FindChild("BattleTeam") is { IsDestroyed: false, IsDestroying: false };

    /// <summary>
    /// The wait ends at once if a team screen is already open, so a test that plays a second battle
    /// has to hide the first and step a frame before calling this again.
    /// </summary>
    void Play(Action start)
    {
        start();
        mFixture.Until(() => TeamOpen, "the team battle screen");
    }

    [Fact]
    public void An_attack_is_sent_as_given_and_read_into_three_lanes_from_the_attackers_side()
    {
        mFixture.Connect();
        var args = new ASObject { ["fight_ids"] = "880000|880002|880003", ["enemy_family_id"] = 12, ["dragon_type"] = 2 };
        Play(() => Model.StartDragonBattle(args));

        var request = mFixture.NextRequest();
        Assert.Equal(("9-38", "{fight_ids: \"880000|880002|880003\", enemy_family_id: int 12, dragon_type: int 2}"), (request.Key, Amf3Text.Describe(request.Args)));
        Assert.Equal((BattleTeamType.Dragon, "chengshifeixu", true), (Model.Type, Model.SceneValue!.name, Model.IsAttacker));
        Assert.Equal(BattleResult.Victory, Model.RewardValue!.result);
        Assert.Equal(BattleDirection.Owner, Model.GetDirection("880002"));
        Assert.Equal(BattleDirection.Enemy, Model.GetDirection("990002"));
        Assert.Equal("守方2", Model.GetUser("990002", BattleDirection.Enemy)!.nickName);
        // The lookup is confined to the side asked for: the same id that was just found among the
        // enemies gives null here.
        Assert.Null(Model.GetUser("990002", BattleDirection.Owner));

        // Lane one: two entries; lane two: one entry and its exit; lane three's second entry brings no card of ours.
        Assert.Equal([7, 7], Courses(0));
        Assert.Equal([7, BattleAction.Exit], Courses(1));
        Assert.Equal([7], Courses(2));
        // Each GetCard call takes the next card off the queue, and C# evaluates the tuple from
        // left to right, so the two identical calls read the first and the second entry.
        Assert.Equal((10001, 10001), (Model.GetCard(0, BattleDirection.Owner)!.hero_id, Model.GetCard(0, BattleDirection.Owner)!.hero_id));
        Assert.Equal((10002, 10003), (Model.GetCard(0, BattleDirection.Enemy)!.hero_id, Model.GetCard(0, BattleDirection.Enemy)!.hero_id));
        Assert.Equal(10001, Model.GetCard(2, BattleDirection.Owner)!.hero_id);
        // The second entry still takes a place in our queue, as null, while the enemy's queue
        // yields 10003 for it.
        Assert.Null(Model.GetCard(2, BattleDirection.Owner));
        Assert.Equal([10002, 10003], new[] { Model.GetCard(2, BattleDirection.Enemy)!.hero_id, Model.GetCard(2, BattleDirection.Enemy)!.hero_id });
        Assert.Null(Model.GetCard(2, BattleDirection.Enemy));
        // Lanes are numbered 0 to 2; asking for lane 3 gives null instead of throwing.
        Assert.Null(Model.GetCard(3, BattleDirection.Owner));
    }

    /// <summary>
    /// Drains the lane until the model returns null, so a second call for the same lane would give
    /// an empty list. The closing Exit course is held to the same rule as a fight: both update
    /// records must be present.
    /// </summary>
    static List<int> Courses(int channel)
    {
        var actions = new List<int>();
        while (Model.GetNextCourse(channel) is { } course)
        {
            actions.Add(course.action);
            Assert.NotNull(course.killer_update);
            Assert.NotNull(course.be_killer_update);
        }
        return actions;
    }

    [Fact]
    public void A_player_found_among_the_defenders_sees_the_battle_from_their_side_and_a_second_battle_decides_afresh()
    {
        mFixture.Connect();
        Play(() => Model.StartDungeonBattle("team-dungeon-1"));
        Assert.True(Model.IsAttacker);
        // Without this the second reply would be held back behind the open screen, and Play would
        // take the first battle's screen for the second's.
        ModuleManager.Hide(mFixture.Host.Scene.UIRoot.FindChild("BattleTeam"), true);
        mFixture.Frame();

        Play(() => Model.StartReportBattle("team-map-1"));
        Assert.Equal((false, BattleTeamType.TreasureMap), (Model.IsAttacker, Model.Type));
        // The fixture's attackers win (win 1): a defeat for the defending player.
        Assert.Equal(BattleResult.Defeat, Model.RewardValue!.result);
        // Only the pearl grab's reply holds a pearl.
        Assert.Null(Model.GetDragon());
        // Owner means the player's side, not the attackers: with the player defending, the
        // defenders are the ones found under Owner.
        Assert.Equal("880002", Model.GetUser("880002", BattleDirection.Owner)!.userid);
        Assert.Equal([10002, 10003], new[] { Model.GetCard(0, BattleDirection.Owner)!.hero_id, Model.GetCard(0, BattleDirection.Owner)!.hero_id });
    }

    [Fact]
    public void Rewards_leave_out_the_pearl_which_GetDragon_returns_and_sum_experience()
    {
        mFixture.Connect();
        Play(() => Model.StartDungeonBattle("team-dungeon-1"));
        var reward = Model.RewardValue!;
        Assert.Equal((150, 500, 3), (reward.exp, reward.silver, reward.soul));
        // Experience, silver and soul go to their own totals, so only the item 12202 remains in
        // the list.
        Assert.Equal([12202], reward.rewards.Select(r => r.id));
        Assert.Equal(2, reward.GetRewrd(12202)!.num);
        Assert.Null(reward.GetRewrd(99913));
        Assert.Equal(99913, Model.GetDragon()!.id);
    }

    /// <summary>
    /// A pearl needs both bid 9 and an id that counts as one: 99913 and 99919 pass, their outer
    /// neighbours 99912 and 99920 do not, and 99913 under bid 3 is an ordinary listed item.
    /// </summary>
    [Theory]
    [InlineData(9, 99913, null, 5, true, false)]
    [InlineData(9, 99919, null, 5, true, false)]
    [InlineData(9, 99912, null, 5, false, true)]
    [InlineData(9, 99920, null, 5, false, true)]
    [InlineData(3, 99913, null, 5, false, true)]
    [InlineData(0, 0, "exp", 50, false, false)]
    public void The_reward_filter_and_the_pearl(int bid, int id, string? ctype, long num, bool pearl, bool listed)
    {
        var reward = new BattleTeamRewardValue();
        var value = new ResourceValue { bid = bid, id = id, ctype = ctype, num = num };
        reward.AddReward(value);
        // The last value stays 0 even for the "exp" row with num 50: AddReward neither lists
        // experience nor adds it to the total.
        Assert.Equal((pearl, listed, 0), (BattleTeamRewardValue.IsPearl(value), reward.rewards.Count == 1, reward.exp));
    }

    [Fact]
    public void The_fight_list_finds_two_players_either_way_round_and_deferred_exchanges_come_first()
    {
        mFixture.Connect();
        Play(() => Model.StartDungeonBattle("team-dungeon-1"));

        // Naming the players in either order gives the same position, 1. The answer belongs to the
        // pair, not to one player: 880000 gives 0 against 990001 but 99 against 990002.
        Assert.Equal((1, 1, 99, 0), (Model.GetBattleOrder("880002", "990002"), Model.GetBattleOrder("990002", "880002"),
            Model.GetBattleOrder("880000", "990002"), Model.GetBattleOrder("880000", "990001")));
        var deferred = new BattleCourseValue { action = BattleAction.Rebirth };
        Model.AddBackupCourse(1, deferred);
        // A lane number that does not exist must be tolerated; the same course is still handed out
        // for lane 1 below.
        Model.AddBackupCourse(5, deferred);
        Assert.Same(deferred, Model.GetNextCourse(1));
        Assert.Equal(7, Model.GetNextCourse(1)!.action);
        Assert.Null(Model.GetNextCourse(3));

        // The index is set before the copy and must still be 2 after it, while the key and the
        // winning side come from the source.
        var row = new CopyBattleTeamFightValue { index = 2 };
        row.Copy(Model.Rounds![1]);
        Assert.Equal(("team-round-2", 1, 2), (row.battleKey, row.winSide, row.index));

        // Lane 0 has not been read by this test, so the nulls below come from Clear and not from
        // an exhausted queue. The type, side and scene outlive it.
        Model.Clear();
        Assert.Null(Model.RewardValue);
        Assert.Null(Model.GetNextCourse(0));
        Assert.Null(Model.GetCard(0, BattleDirection.Owner));
        Assert.Equal((BattleTeamType.Dungeon, true, "chengshifeixu"), (Model.Type, Model.IsAttacker, Model.SceneValue!.name));
    }

    [Fact]
    public void Refused_or_incomplete_replies_toast_and_open_nothing()
    {
        mFixture.Connect();
        Model.StartReportBattle("no-such-key");
        // The refusal arrives over the connection, so it is awaited first; the direct calls below
        // would otherwise put their toasts ahead of it and break the expected order.
        mFixture.Until(() => mFixture.Alerts.Calls.Count == 1, "the refusal");
        Model.BattleCallback(new ASObject { ["data"] = new BattleTeamFightValue() }, null);
        Model.BattleCallback(new ASObject(), null);
        Model.BattleCallback(new ASObject { ["data"] = new BattleTeamFightValue { actionResult = new ActionResult { result = 1 }, teamInfo = new BattleTeamInfoValue() } }, null);

        Assert.Equal(["ShowToast:队伍已解散", "ShowToast:战斗数据出错!", "ShowToast:战斗数据出错!", "ShowToast:战斗数据出错!"], mFixture.Alerts.Calls);
        // One frame passes before the check, so that a screen opened with a frame's delay would
        // still be caught.
        mFixture.Frame();
        Assert.False(TeamOpen);
    }

    [Fact]
    public void A_lane_entry_without_its_fight_brings_empty_places_and_no_exchanges()
    {
        var user = new BattleTeamUserValue { userid = BattleFixtures.PlayerId };
        var other = new BattleTeamUserValue { userid = "990001" };
        Model.ParseBattleData(new BattleTeamFightValue
        {
            teamInfo = new BattleTeamInfoValue
            {
                akinfo = [user], dfinfo = [other],
                channelOne = [new BattleTeamChannelValue { action = 3 }],
            },
        });
        // The entry has no fight, so no exchange precedes the Exit course; lane 1, given no
        // entries, stays empty.
        Assert.Equal([BattleAction.Exit], Courses(0));
        Assert.Null(Model.GetCard(0, BattleDirection.Owner));
        Assert.Null(Model.GetCard(0, BattleDirection.Enemy));
        Assert.Empty(Courses(1));
    }

    [Fact]
    public void A_reply_arriving_during_a_playback_waits_until_that_screen_closes()
    {
        mFixture.Connect();
        Play(() => Model.StartDungeonBattle("team-dungeon-1"));
        int replies = 0;
        // Registered after the first battle has opened, so its reply is not counted; the count
        // shows that the second has arrived even though the model has not applied it.
        BattleFixture.Router.RegisterCallback(20, 3, (_, _) => replies++, true);
        Model.StartReportBattle("team-map-1");
        mFixture.Until(() => replies == 1, "the second reply");
        // The side serves as the probe: the player attacks in the dungeon battle and defends in
        // team-map-1, so the value turns false only once the waiting reply is read.
        Assert.True(Model.IsAttacker);

        ModuleManager.Hide(mFixture.Host.Scene.UIRoot.FindChild("BattleTeam"), true);
        mFixture.Frame();
        Assert.False(Model.IsAttacker);
        mFixture.Until(() => TeamOpen, "the second team battle");
    }
}
