/*
 * Feeds server replies into the idle model and checks what it raises, requests and stores. The
 * constructor's observers log events in order to mEvents, which the tests compare or clear between
 * stages. Receive, State and Fight push a reply straight through the router, while tests that call
 * Connect let the test server answer the model's own requests. Time moves by Tick, a second per
 * step, or by the fixture's Until. The model comes from the shared ModelManager, so the class
 * belongs to the global-state collection and disposes its fixture after a test.
 */
using Game.Tests.Battle;
using Game.Tests.Framework.Core;

namespace Game.Tests.Idle;

/// <summary>The idle loop against the test server on a controlled clock: the countdown, the automatic fight and its
/// reply, the failure paths, the fast idle's rewards and the limited VIP offers.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpLoopTests : IDisposable
{
    readonly BattleFixture mFixture = new(withScreen: false);
    readonly HandUpModel mModel = ModelManager.GetModel<HandUpModel>();
    readonly List<string> mEvents = [];

    public HandUpLoopTests()
    {
        // A payload's text is appended to the event name, so one entry tells both the event and
        // its result. A list value is logged as the bare name.
        foreach (var name in new[] { HandUpEventType.HAND_UP_BATTLE_AUTO, HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, HandUpEventType.BATTLE_FINISH,
                     HandUpEventType.BATTLE_ERROR, HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS })
            mModel.AddObserver(name, data => mEvents.Add(name + (data is null or HandUpBattleListValue ? "" : " " + data)));
        // Raised on the player, not on the model, but logged to the same list so that its place
        // after the model's events can be checked.
        BattleFixture.Player.AddObserver(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, _ => mEvents.Add(GlobalEventType.ON_SHOW_HAND_UP_BATTLE));
    }

    public void Dispose() => mFixture.Dispose();

    static void Receive(int cmd, object data) =>
        BattleFixture.Router.OnReceive(new Network.SocketProtocol { Dest = 42, Cmd = cmd, Response = new ASObject { ["data"] = data } });

    static void State(int gid, int ctime) =>
        Receive(1, new HandUpBattleListValue { gid = gid, ctime = ctime, actionResult = new ActionResult { result = 1 } });

    /// <summary>
    /// In these tests result 1 is an accepted fight, 0 a declined one and 2 a refusal whose message
    /// is toasted.
    /// </summary>
    static void Fight(int result, int status = 0, string? msg = null, int coldTime = 0) =>
        Receive(6, new BattleFightValue { actionResult = new ActionResult { result = result, status = status, msg = msg, cold_time = coldTime } });

    /// <summary>
    /// Matches the bare name, so clearing mEvents also sets this count back to zero.
    /// </summary>
    int Autos => mEvents.Count(e => e == HandUpEventType.HAND_UP_BATTLE_AUTO);

    /// <summary>Seconds of the game's clock, one frame each.</summary>
    void Tick(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            mFixture.Frame();
            UpdateManager.GetInstance().Update(1f);
        }
    }

    /// <summary>
    /// The last figure is the second of the request, with -1 for none. A count of 0 is asked within
    /// the reply itself, told as second 0. A count of 5 runs down to 0 in five seconds and the
    /// request goes out in the sixth, when it reaches -1.
    /// </summary>
    [Theory]
    [InlineData(661000, 0, -1)]
    [InlineData(661000, 5, -1)]
    [InlineData(661003, 0, 0)]
    [InlineData(661003, 5, 6)]
    public void The_state_reply_asks_for_the_automatic_fight_after_its_count_and_never_before_the_first_boss(int gid, int ctime, int tick)
    {
        State(gid, ctime);
        int asked = Autos == 1 ? 0 : -1;
        for (int second = 1; second <= 8 && asked < 0; second++)
        {
            Tick(1);
            if (Autos > 0) asked = second;
        }
        Assert.Equal(tick, asked);
        // Three more seconds without a reply must not bring a second request, because a reply is
        // what restarts the count.
        Tick(3);
        Assert.Equal(tick < 0 ? 0 : 1, Autos);
    }

    [Fact]
    public void The_automatic_fight_reply_restarts_the_countdown_from_the_cool_down_and_hands_the_report_to_the_playback()
    {
        mFixture.Connect();
        State(661003, 0);
        Assert.Equal("42-6", mFixture.NextRequest().Key);
        mFixture.Until(() => mEvents.Contains(GlobalEventType.ON_SHOW_HAND_UP_BATTLE), "the automatic fight");

        Assert.Equal(10, mModel.HandUpBattleListValue!.ctime);
        // A state reply with count 0 raises the automatic fight before its own list event. The
        // second list event comes from the fight's reply, which restarts the count before the
        // report is shown.
        Assert.Equal([HandUpEventType.HAND_UP_BATTLE_AUTO, HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE,
            GlobalEventType.ON_SHOW_HAND_UP_BATTLE], mEvents);
        Assert.Equal("handup-auto", mModel.Key);
        Assert.Equal(BattleResult.Victory, mModel.Result);
        Assert.Equal([10001, 10002], mModel.GetOwnerArmy()!.Select(a => a.hero_id));
        Assert.Equal([10001, 10003], mModel.GetNextEnemyArmy()!.Select(a => a.hero_id));
        Assert.Equal(("fight_bg1", BattleSceneValue.Action.MOVE_ONE), (mModel.SceneValue!.music, mModel.SceneValue.action));

        // The next fight comes eleven seconds later, from the restarted countdown.
        Tick(10);
        Assert.Equal(1, Autos);
        Tick(1);
        Assert.Equal(2, Autos);
    }

    [Fact]
    public void A_reply_during_playback_only_restarts_the_countdown_and_a_declined_one_stops_the_loop()
    {
        State(661003, 30);
        mModel.IsInBattle = true;
        Fight(1, coldTime: 2);
        // The restarted count is the reply's cool-down plus three seconds: 2 gives 5 here, and a
        // reply without a cool-down gives 3 in the refusal test.
        Assert.Equal(5, mModel.HandUpBattleListValue!.ctime);
        Assert.DoesNotContain(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, mEvents);
        Assert.Null(mModel.Key);
        // The count of 5 falls below zero in the sixth second, and the request goes out although
        // the playback flag is still set.
        Tick(6);
        Assert.Equal(1, Autos);

        mEvents.Clear();
        mModel.IsInBattle = false;
        Fight(0, msg: "稍后再来");
        Tick(40);
        Assert.Empty(mEvents);
        Assert.Empty(mFixture.Alerts.Calls);
        // The six seconds before the declined reply took the count from 5 to -1. It stays there
        // through the next forty, so a declined reply neither restarts the count nor lets it run
        // on.
        Assert.Equal(5 - 6, mModel.HandUpBattleListValue.ctime);
    }

    [Fact]
    public void A_refused_fight_toasts_its_message_then_ends_as_an_error()
    {
        State(661003, 30);
        // A result left from an earlier fight shows the order of the ending: the finish event
        // still carries Victory, and the result turns to Error before the error event.
        mModel.Result = BattleResult.Victory;
        Fight(2, msg: "挂机失败");
        Assert.Equal(["ShowToast:挂机失败"], mFixture.Alerts.Matching("ShowToast"));
        Assert.Equal([HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE,
            HandUpEventType.BATTLE_FINISH + " Victory", HandUpEventType.BATTLE_ERROR + " Error"], mEvents);
        Assert.Equal(3, mModel.HandUpBattleListValue!.ctime);
        Assert.Equal(BattleResult.Error, mModel.Result);
    }

    [Fact]
    public void The_fast_idle_sums_its_rewards_per_kind_and_id_and_counts_the_use()
    {
        mFixture.Connect();
        // The fast idle counts its use on the stored list value, so a state has to be there first.
        // Its count of 30 keeps the automatic fight out of the way.
        State(661003, 30);
        HandUpTimeJumpValue? jump = null;
        mModel.AddObserver(HandUpEventType.HAND_UP_TIME_JUMP_COMPLETE, data => jump = data as HandUpTimeJumpValue);
        mModel.DoHandUpTimeJump();
        mFixture.Until(() => jump != null, "the fast idle");

        // Fragments 1001 and hero 1001 are different rewards: merged by id alone the hero would become fragments.
        Assert.Equal([(8, 1001, 5L), (7, 1001, 1L), (6, 12001, 2L)], jump!.rewardVO.Select(r => (r.bid, r.id, r.num)));
        Assert.Equal(1, mModel.HandUpBattleListValue!.qjump);
    }

    [Fact]
    public void The_daily_offline_award_is_asked_through_its_own_model_which_tells_its_five_figures()
    {
        mFixture.Connect();
        List<int>? state = null;
        // The request starts from the idle model, but the reply is raised by the award's model, so
        // the observer goes there and must be in place before the request.
        ModelManager.GetModel<DayOfflineAwardModel>().AddObserver(DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED, data => state = data as List<int>);
        mModel.DoOpenDayOfflineAward();
        Assert.Equal("23-5", mFixture.NextRequest().Key);
        mFixture.Until(() => state != null, "the award's state");
        Assert.Equal([1, 0, 3600, 1, 1], state);
    }

    [Fact]
    public void The_limited_offers_leave_one_tick_at_a_time_and_then_switch_off()
    {
        mFixture.Connect();
        BattleFixture.Router.OnReceive(new Network.SocketProtocol
        {
            Dest = 25, Cmd = 23, Response = new ASObject
            {
                ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0 },
                ["status"] = 1,
                ["listvo"] = new object[] { new ASObject { ["id"] = 1, ["cimte"] = 5 }, new ASObject { ["id"] = 2, ["cimte"] = 5 } },
            },
        });
        var offers = mModel.VipLimitConsGuide!;
        Assert.Equal(1, offers.status);
        // The reply carries no order; the model numbers the offers from 1 as they are listed.
        Assert.Equal([(1, 1), (2, 2)], offers.listvo.Select(o => (o.id, o.order)));
        // Both offers have 5 seconds left, and the tie goes to the first in the list.
        Assert.Same(offers.listvo[0], mModel.GetVipLimitShortTimeData());
        mEvents.Clear();

        Tick(5);
        // The tick that drops the first offer does not count the second, which has gone from 5 to
        // 1 in four counts and moves up to order 1. The sixth tick then drops it.
        Assert.Equal([(2, 1, 1)], offers.listvo.Select(o => (o.id, o.order, o.cimte)));
        Tick(1);
        Assert.Empty(offers.listvo);
        Assert.Equal(0, offers.status);
        Assert.Null(mModel.GetVipLimitShortTimeData());
        // One event per dropped offer, the second of them covering the switch-off as well.
        Assert.Equal([HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS], mEvents);
    }
}
