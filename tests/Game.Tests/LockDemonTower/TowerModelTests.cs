/*
 * Drives the tower model with no screen open and checks what server replies and pushes do to its
 * record, events and alerts. A test usually sets a reply through State or w.AnswerBody, calls one
 * of the model's Do methods, lets w.Settle finish the exchange, then reads Model, Sent(), mEvents
 * and w.Alerts. The model lives in the global ModelManager, so the constructor and Dispose both
 * discard it, and the collection attribute keeps these tests from running beside others that touch
 * the same global state.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.HellBattle;
using TestServer;

namespace Game.Tests.LockDemonTower;

/// <summary>The tower model over the sample player on loopback, against the test server's tower replies (state
/// `cur` 6, `max` 5, floor 5 claimed; the archive's special floors 5, 10 and 15) or a test's own: the state and its
/// special statuses, resets, sweeps and their push, the ranking, the reset offer and purchase, claims, and the local
/// floor rules the screen and the battle's skip rule read.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TowerModelTests : IDisposable
{
    readonly HellWorld w = new(watch: false);
    /// <summary>
    /// Filled in raising order by the observers from the constructor, so mEvents[^1] is the newest
    /// event. State also adds to it, because its reply raises GET_TOWER_LIST.
    /// </summary>
    readonly List<(string Name, object? Data)> mEvents = [];

    static readonly string[] EventNames =
    [
        LockDemonTowerEventType.GET_TOWER_LIST, LockDemonTowerEventType.GET_TOWER_PRE_BUY, LockDemonTowerEventType.WIPE_OUT_TOWER_SUCCESS,
        LockDemonTowerEventType.RESET_TOWER_SUCCESS, LockDemonTowerEventType.FIGHT_TOWER_SUCCESS, LockDemonTowerEventType.TOWER_RANK_LIST_RESULT,
        LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD_SUCCESS,
    ];

    /// <summary>
    /// The old model has to go first: observers are added to the instance that Model returns, and a
    /// later Fresh would leave them on a discarded one.
    /// </summary>
    public TowerModelTests()
    {
        Fresh();
        foreach (var name in EventNames) Model.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        Fresh();
        w.Dispose();
    }

    /// <summary>The model reads the floor table when made: one made before the archive is made again.</summary>
    static void Fresh()
    {
        // Get gives null when no model was made yet, hence the conditional call. Removing the
        // entry afterwards makes the next use of Model build a new instance.
        ModelManager.GetInstance().Get(nameof(LockDemonTowerModel))?.Destroy();
        ModelManager.RemoveModel<LockDemonTowerModel>();
    }

    static LockDemonTowerModel Model => ModelManager.GetModel<LockDemonTowerModel>();

    /// <summary>
    /// Drain empties the player's record of requests, so each call returns only what was sent since
    /// the last one. A bare Sent() in a test throws away the requests of the set-up.
    /// </summary>
    List<(string Key, string Args)> Sent() =>
        [.. w.Player.Drain().Where(r => r.Dest == LockDemonTowerModel.Dest).Select(r => (r.Key, Amf3Text.Describe(r.Args)))];

    IEnumerable<string> Names => mEvents.Select(e => e.Name);

    /// <summary>
    /// Takes the inside of a JSON object, without braces, and puts it after a successful
    /// actionResult. The state goes through a real 8-1 request, so the model's own parsing and
    /// follow-up requests run, and the request stays in Sent() until drained.
    /// </summary>
    void State(string fields)
    {
        w.AnswerBody(8, 1, "{\"actionResult\": {\"result\": 1}, " + fields + "}");
        Model.DoGetTowerList();
        w.Settle();
    }

    int[] Statuses() => [.. Model.GetAllSpecialReward().Cast<TowerSpecialRewardData>().Select(s => s.status)];

    /// <summary>
    /// Floor 5 is claimed, so its status is -1. Floors 10 and 15 lie above the best floor 5 and get
    /// 0. A status of 1 would mean cleared and unclaimed; with none of those, HasGetSpecialReward
    /// is false.
    /// </summary>
    [Fact]
    public void The_state_reply_fills_the_record_and_marks_claimed_and_claimable_special_floors()
    {
        Model.DoGetTowerList();
        w.Settle();

        var data = Model.Data;
        Assert.Equal((6, 5, 1, 3), (data.cur, data.max, data.reset_num, data.num));
        Assert.Equal([5, 10, 15], Model.GetAllSpecialReward().Cast<TowerSpecialRewardData>().Select(s => s.floor));
        Assert.Equal([-1, 0, 0], Statuses());
        Assert.False(Model.HasGetSpecialReward());
        Assert.Equal([LockDemonTowerEventType.GET_TOWER_LIST], Names);
        Assert.Equal([("8-1", "{}")], Sent());
        Assert.Equal(1, GlobalModel.GetUser().GetExtIcon(LockDemonTowerModel.RedDotSlot));
        Assert.Equal([1, 6, 9], Model.GetAllSpecialReward().Cast<TowerSpecialRewardData>().Select(s => s.itemValues!.Length));
    }

    /// <summary>
    /// In the first row max is 12 and floor 5 is claimed: 5 gives -1, 10 gives 1 since 10 &lt;= 12,
    /// and 15 gives 0. A claimed floor 7 adds no status as it is not a special floor, a missing
    /// flooreward counts as no claims, and the entry "x" is skipped. The red dot is a flag and not
    /// a count: two resets still give 1.
    /// </summary>
    [Theory]
    [InlineData("\"max\": 12, \"reset_num\": 1, \"flooreward\": [5]", new[] { -1, 1, 0 }, false, 1)]
    [InlineData("\"max\": 12, \"reset_num\": 0, \"flooreward\": [5, 7]", new[] { -1, 1, 0 }, true, 0)]
    [InlineData("\"max\": 3, \"reset_num\": 2", new[] { 0, 0, 0 }, false, 1)]
    [InlineData("\"max\": 20, \"reset_num\": 1, \"flooreward\": [15, \"x\"]", new[] { 1, 1, -1 }, false, 1)]
    public void Statuses_follow_the_best_floor_and_the_claims_and_a_state_without_resets_asks_the_offer(
        string fields, int[] statuses, bool asksOffer, int redDot)
    {
        State("\"cur\": 13, " + fields);

        Assert.Equal(statuses, Statuses());
        // The offer request 8-8 follows the state reply only when reset_num is 0. Contains is used
        // because the state request 8-1 is in the same list.
        Assert.Equal(asksOffer, Sent().Contains(("8-8", "{}")));
        Assert.Equal(redDot, GlobalModel.GetUser().GetExtIcon(LockDemonTowerModel.RedDotSlot));
        Assert.Contains(LockDemonTowerEventType.GET_TOWER_LIST, Names);
    }

    [Fact]
    public void A_failed_state_reply_changes_nothing_and_tells_no_one()
    {
        State("\"cur\": 4, \"max\": 3");
        // The good state above has already raised GET_TOWER_LIST; without this the empty check
        // below would fail.
        mEvents.Clear();
        w.AnswerBody(8, 1, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"维护\"}, \"cur\": 9, \"max\": 9}");
        Model.DoGetTowerList();
        w.Settle();

        Assert.Equal((4, 3), (Model.Data.cur, Model.Data.max));
        Assert.Empty(mEvents);
        Assert.True(w.Log.Mentions(Platform.Diagnostics.LogLevel.Debug, LockDemonTowerModel.StateFailed));
        Assert.Empty(w.Alerts.Shown);
    }

    [Fact]
    public void A_reset_puts_the_player_on_floor_1_with_five_sweeps_and_one_reset_fewer()
    {
        // Starts with no sweeps so that the 5 after the reset can only come from the reset itself.
        // The best floor 8 is kept while the current floor drops from 9 to 1.
        State("\"cur\": 9, \"max\": 8, \"reset_num\": 1, \"num\": 0");
        Model.DoResetTower();
        w.Settle();

        Assert.Equal((1, 8, 0, 5), (Model.Data.cur, Model.Data.max, Model.Data.reset_num, Model.Data.num));
        Assert.Equal(0, GlobalModel.GetUser().GetExtIcon(LockDemonTowerModel.RedDotSlot));
        Assert.Equal(LockDemonTowerEventType.RESET_TOWER_SUCCESS, mEvents[^1].Name);

        // This refusal carries its result at the top level and not under actionResult. Its message
        // is shown as a dialog, and the success event from the first reset must remain the only
        // one.
        w.AnswerBody(8, 2, "{\"result\": 0, \"status\": 0, \"msg\": \"今日重置次数已用完\"}");
        Model.DoResetTower();
        w.Settle();
        Assert.Equal("dialog:今日重置次数已用完", w.Alerts.Shown[^1]);
        Assert.Single(mEvents, e => e.Name == LockDemonTowerEventType.RESET_TOWER_SUCCESS);
    }

    [Fact]
    public void A_sweep_hands_on_its_silver_soul_and_rewards_in_order_and_spends_a_sweep()
    {
        State("\"cur\": 5, \"max\": 8, \"reset_num\": 1, \"num\": 3");
        Sent();
        // Floor 0 is refused locally: only the call for floor 5 reaches the server, and the sweeps
        // go from 3 to 2, not to 1.
        Model.DoWipeOutTower(0);
        Model.DoWipeOutTower(5);
        w.Settle();

        Assert.Equal([("8-4", "{cur: int 5}")], Sent());
        var reward = Assert.IsType<TowerMopupRewardData>(mEvents[^1].Data);
        Assert.Equal((1000L, 20), (reward.silver, reward.hero_soul));
        Assert.Equal([(9, 99901), (9, 99903), (6, 12093), (6, 12001)], reward.reward!.Select(r => (r.bid, r.id)));
        Assert.Equal(2, Model.Data.num);
    }

    [Fact]
    public void The_sweep_push_moves_the_state_and_an_ended_sweep_climbs_a_floor_and_says_so()
    {
        State("\"cur\": 5, \"max\": 8");
        // The push arrives on its own and not as an answer to a request, so the test waits with
        // Until for the status to change. The pushed etime ends up in left_time.
        Wait.Done(w.Player.Server.PushAsync(new PushFrame(100, 103, new ASObject { ["cur"] = 6, ["etime"] = 30, ["status"] = 1 }, Time: 0)));
        w.Player.Until(() => Model.Data.status == 1, "the running sweep");
        Assert.Equal((6, 30), (Model.Data.cur, Model.Data.left_time));
        Assert.DoesNotContain("toast:" + LockDemonTowerModel.SweepDone, w.Alerts.Shown);

        Wait.Done(w.Player.Server.PushFixtureAsync(100, 103));
        w.Player.Until(() => Model.Data.status == 0, "the ended sweep");
        Assert.Equal(8, Model.Data.cur);
        Assert.Contains("toast:" + LockDemonTowerModel.SweepDone, w.Alerts.Shown);
        // Both pushes raise the event with null data, whereas the reply to a sweep request raises
        // it with the rewards. Observers have to accept either.
        Assert.Equal(2, mEvents.Count(e => e.Name == LockDemonTowerEventType.WIPE_OUT_TOWER_SUCCESS && e.Data == null));
    }

    [Fact]
    public void The_ranking_keeps_the_players_line_and_twenty_tower_lines()
    {
        Model.DoRankList();
        w.Settle();

        // The player's own line is held in SelfRankInfo, apart from the list, so the count of
        // twenty below does not include it.
        Assert.Equal((25, 5), (Model.SelfRankInfo!.order, Model.SelfRankInfo.floor));
        var lines = Model.mTowerRankListInfo.Cast<TowerOrderVO>().ToList();
        Assert.Equal(20, lines.Count);
        Assert.All(lines, l => Assert.Equal(LockDemonTowerEventType.TOWER_RANK_TYPE, l.type));
        Assert.Equal(("锁妖天王", 40), (lines[0].nickname, lines[0].floor));
        Assert.Equal((LockDemonTowerEventType.TOWER_RANK_LIST_RESULT, (object?)2), mEvents[^1]);
    }

    /// <summary>
    /// With no reset left, the purchase 8-9 is followed at once by the reset 8-2. With one still
    /// counted, the model only asks for the state again with 8-1.
    /// </summary>
    [Theory]
    [InlineData(0, "8-2")]
    [InlineData(1, "8-1")]
    public void A_bought_reset_is_used_at_once_or_with_a_free_reset_still_counted_the_state_is_asked_again(int resetsLeft, string then)
    {
        State($"\"cur\": 9, \"max\": 8, \"reset_num\": {resetsLeft}");
        Model.DoPreBuyTower();
        w.Settle();
        Assert.Equal((5, 50, 3, 2), (Model.TowerPreBuyData.type, Model.TowerPreBuyData.gold, Model.TowerPreBuyData.vip_lv, Model.TowerPreBuyData.max_buy));
        // Drops the state and offer requests made so far, so the purchase comes first in the next
        // list. Take(2) below leaves out whatever follows the second request.
        Sent();
        w.Alerts.Shown.Clear();

        Model.DoBuyTowerReset();
        w.Settle();

        Assert.Equal(["8-9", then], Sent().Select(s => s.Key).Take(2));
        Assert.Equal(["toast:" + LockDemonTowerModel.Bought], w.Alerts.Shown);
        Assert.Contains(LockDemonTowerEventType.GET_TOWER_LIST, Names);
    }

    /// <summary>
    /// The first two rows hold the same reward with the result in different places, and both must
    /// count as claimed. No reply names a floor, so the 10 in the reward comes from the request.
    /// </summary>
    [Theory]
    [InlineData("{\"actionResult\": {\"result\": 1}, \"silver\": 5000, \"rewardinfo\": [{\"bid\": 6, \"id\": 12093, \"num\": 10}]}", true)]
    [InlineData("{\"result\": 1, \"rewardinfo\": [{\"bid\": 6, \"id\": 12093, \"num\": 10}]}", true)]
    [InlineData("{\"result\": 0, \"status\": 0, \"msg\": \"尚未通关\"}", false)]
    public void A_claim_reads_its_result_under_actionResult_or_at_the_top_and_names_its_floor(string body, bool claimed)
    {
        w.AnswerBody(8, 10, body);
        // Floor 0 sends nothing, which is why a single 8-10 is expected.
        Model.DoGetFloorReward(0);
        Model.DoGetFloorReward(10);
        w.Settle();

        Assert.Equal([("8-10", "{floor: int 10}")], Sent());
        if (claimed)
        {
            var reward = Assert.IsType<TowerMopupRewardData>(Assert.Single(mEvents).Data);
            Assert.Equal((10, 12093), (reward.floor, reward.reward![0].id));
        }
        else
        {
            Assert.Empty(mEvents);
            Assert.Equal(["dialog:尚未通关"], w.Alerts.Shown);
        }
    }

    [Fact]
    public void Local_floor_rules_move_within_the_cleared_floors_and_a_win_clears_the_floor_beaten()
    {
        // Floor 9 is one above the best floor 8, the highest place the player may stand. It counts
        // as a first fight, floor 8 does not, and GameBattleHooks must give the same answers.
        State("\"cur\": 9, \"max\": 8");
        var data = Model.Data;
        Assert.True(Model.IsFirstFightTheFloor(9));
        Assert.False(Model.IsFirstFightTheFloor(8));
        Assert.Equal((true, false), (new GameBattleHooks().IsFirstFightTheFloor(9), new GameBattleHooks().IsFirstFightTheFloor(8)));

        // Argument 1 moves up, but floor 10 would need floor 9 cleared, so cur stays 9. The value
        // 7 is no known direction and changes nothing.
        Model.ForwardFloor(1);
        Assert.Equal(9, data.cur);
        Model.ForwardFloor(7);
        Assert.Equal(9, data.cur);
        // The win on floor 9 raises max from 8 to 9 and moves cur to 10.
        Model.ChallengeTowerSuccess(0);
        Assert.Equal((10, 9), (data.cur, data.max));
        Assert.Equal(LockDemonTowerEventType.FIGHT_TOWER_SUCCESS, mEvents[^1].Name);

        // On floor 1 the move with argument 0 is ignored, while a move up works since max is now
        // 9.
        data.cur = 1;
        Model.ForwardFloor(0);
        Assert.Equal(1, data.cur);
        Model.ForwardFloor(1);
        Assert.Equal(2, data.cur);
        Model.ChallengeTowerFailed();
        Assert.Equal(LockDemonTowerEventType.GET_TOWER_LIST, mEvents[^1].Name);
    }

    [Fact]
    public void A_floor_below_1_is_a_data_error_and_a_floor_without_a_special_reward_gives_nothing_quietly()
    {
        Assert.Null(Model.GetSpecialRewardByFloor(0));
        Assert.Equal(["dialog:" + LockDemonTowerModel.DataError], w.Alerts.Shown);
        // Floor 7 is valid but has no special reward: the result is null again, yet the alert
        // count stays at the one from floor 0.
        Assert.Null(Model.GetCurFloorSpecialRewardByFloor(7));
        Assert.Single(w.Alerts.Shown);
        Assert.Equal(6, Model.GetCurFloorSpecialRewardByFloor(10)!.Length);
        // Entries are split at the bar and then at commas into type, id and count. The malformed
        // "bad" is left out without spoiling its neighbours.
        Assert.Equal([(6, 1, 2), (9, 99901, 5)],
            LockDemonTowerModel.GetSpecialRewardItemValue("6,1,2|bad|9,99901,5").Select(i => (i.type, i.id, i.count)));
    }
}
