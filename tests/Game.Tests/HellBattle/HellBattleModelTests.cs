/*
 * Each test picks a server variant with w.Use where it needs one, calls the model, lets the
 * replies settle and compares three records: the requests sent, the events announced and the
 * alerts shown. w.Sent() hands out the request keys since its last call, so a bare call only
 * clears them before the next step. In these tests 33-1 asks the state, 33-4 starts a run, 33-6
 * fights a level, 33-3 ends the run and 33-9 buys an attempt. An accepted state reply is followed
 * by 33-10, which is why the two appear together.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.HellBattle;

/// <summary>The prison model through the real client against the test server's run state and the variants beside
/// these tests: what each reply announces, which requests follow, and the alerts.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellBattleModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so each one has its own world, and
    /// Dispose takes it down again.
    /// </summary>
    readonly HellWorld w = new();

    public void Dispose() => w.Dispose();

    HellBattleModel M => w.Model;

    void State()
    {
        M.DoGetHellBattleRequest();
        w.Settle();
    }

    [Fact]
    public void A_state_reply_keeps_the_shared_numbers_raises_the_red_dot_and_refreshes_the_store_flag()
    {
        w.Use("quick");
        // Has to come before the state request: the store flag is announced only while this
        // handler is registered.
        M.AddHellStoreCallback();
        State();

        Assert.Equal(["33-1", "33-10"], w.Sent());
        var state = w.Last<HellBattleVO>(HellBattleEventType.GET_HELL_BATTLE_RESULT);
        Assert.Equal((3, 10, 40, 7), (M.Floor, M.TopFloor, M.TopStar, M.UseStar));
        Assert.Equal(252503, Assert.Single(state.quick_view!).hell_id);
        Assert.Equal("5", Assert.Single(state.property!).value);
        // Slot 15 of ext_icon holds the red dot. It is 0 here and becomes 1 in the gift variant
        // further down, where attempts are left and no run is on.
        Assert.Equal(0, GlobalModel.GetUser().ext_icon![15]);
        Assert.True(w.Last<bool>(HellBattleEventType.OPEN_HELL_STORE_SUCCEED));
    }

    void Fight(int level)
    {
        M.DoStartBreakHellRequest(new ASObject { ["type_level"] = level });
        // The battle screen opens only after the server's reply, and PlayBattle needs it open.
        w.Player.Until(() => w.BattleOpen, "the battle screen");
        w.PlayBattle();
    }

    [Theory]
    [InlineData("all-passed", "")]
    [InlineData("no-revive", "toast:" + HellBattleModel.ReliveSpent)]
    public void A_run_past_its_last_level_or_without_revives_is_ended_unannounced_and_its_summary_follows(string variant, string toast)
    {
        w.Use(variant);
        // Sent directly and not through State, whose Settle would let the variant answer over and
        // over.
        M.DoGetHellBattleRequest();
        // The variant would end the run again and again: the state after the summary is the run state's.
        w.Player.Until(() => w.Log.Messages().Any(m => m.StartsWith("发送数据: 33 - 3 - ")), "the end of the run");
        // The moment matters: the file must last until 33-3 has gone out, and be gone before the
        // state request that follows is answered.
        File.Delete(Path.Combine(w.Player.Folder, "33-1.json"));
        w.Settle();

        // Only the first three are compared, as the fresh state brings further requests after
        // them.
        Assert.Equal(["33-1", "33-3", "33-1"], w.Sent().Take(3));
        // Only the fresh state after the summary is announced.
        var announced = w.Events.Where(e => e.Name == HellBattleEventType.GET_HELL_BATTLE_RESULT).Select(e => ((HellBattleVO)e.Data!).is_break);
        // A single event with is_break 0 shows that the first reply, the one that ended the run,
        // was kept from the listeners.
        Assert.Equal([0], announced);
        Assert.Equal(toast == "" ? [] : [toast], w.Alerts.Shown);
    }

    [Fact]
    public void A_run_on_its_last_level_goes_on()
    {
        w.Use("all-passed");
        var state = Path.Combine(w.Player.Folder, "33-1.json");
        // Moves the variant one floor below the end: at 30 the run is ended, at 29 it goes on.
        // Replace changes nothing if the spacing in the file differs, and the floor check at the
        // end would then fail.
        File.WriteAllText(state, File.ReadAllText(state).Replace("\"floor\": 30", "\"floor\": 29"));
        State();

        Assert.Equal(["33-1", "33-10"], w.Sent());
        Assert.Equal(29, w.Last<HellBattleVO>(HellBattleEventType.GET_HELL_BATTLE_RESULT).floor);
    }

    [Fact]
    public void Without_a_run_no_revives_are_ignored_and_attempts_left_raise_the_red_dot()
    {
        w.Use("gift");
        // With no revives a run would be ended, as in the no-revive variant; here there is no run,
        // so the same 0 must cause neither 33-3 nor a toast.
        File.WriteAllText(Path.Combine(w.Player.Folder, "33-1.json"), File.ReadAllText(Path.Combine(w.Player.Folder, "33-1.json")).Replace("\"relive\": 2", "\"relive\": 0"));
        State();

        Assert.Equal(["33-1", "33-10"], w.Sent());
        Assert.Contains(HellBattleEventType.GET_HELL_BATTLE_RESULT, w.Names);
        Assert.Equal(1, GlobalModel.GetUser().ext_icon![15]);
        Assert.Empty(w.Alerts.Shown);
    }

    [Fact]
    public void A_whole_run_on_the_test_server_starts_takes_the_bonus_fights_and_ends_with_its_summary()
    {
        M.DoInitBreakHellRequest();
        w.Settle();
        var started = w.Last<HellBattleVO>(HellBattleEventType.INIT_BREAK_HELL_RESULT);
        // A new run starts on its first level with three revives and the yesterday bonus still to
        // be chosen, which the next request does.
        Assert.Equal((1, 1, 3, 252501), (started.is_break, started.last_day_add, started.relive, started.hell_id));

        M.DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = 2 });
        w.Settle();
        Assert.Equal(12, Assert.Single(w.Last<HellBattleVO>(HellBattleEventType.GO_TO_PLAY).property!).type);
        // Clears the requests of the start and the bonus, so the next comparison holds those of
        // the fight alone.
        w.Sent();

        Fight(2);
        Assert.Equal(1, M.Floor);
        Assert.Equal(800, M.Silver);
        // The fight's reply makes the model ask the state again, and that is where the new floor
        // comes from.
        Assert.Equal(["33-6", "33-1", "33-10"], w.Sent());
        Assert.Contains(w.Log.Messages(), m => m.Contains("战斗胜利！"));

        // A lost fight costs a revive, 3 down to 2, and leaves the floor at 1.
        Fight(3);
        Assert.Equal(1, M.Floor);
        var lost = w.Last<HellBattleVO>(HellBattleEventType.GET_HELL_BATTLE_RESULT);
        Assert.Equal((2, 1, 2), (lost.relive, lost.floor, lost.total_star));
        Assert.Contains(w.Log.Messages(), m => m.Contains("战斗失败！"));

        w.Sent();
        M.DoResetHellStatusRequest();
        w.Settle();
        // Ending the run by hand takes the same path as the automatic end: 33-3, then a fresh
        // state, which puts the floor back to 0.
        Assert.Equal(["33-3", "33-1", "33-10"], w.Sent());
        Assert.Equal(0, M.Floor);
        Assert.Equal(("[ffd800]本次闯关总结", RewardPopup.NoAnimation), (RewardPopup.Instance?.TitleString, RewardPopup.Instance?.AnimaFlag));
        Assert.Equal(0, w.Last<HellBattleVO>(HellBattleEventType.GET_HELL_BATTLE_RESULT).is_break);
    }

    [Fact]
    public void A_reward_level_won_announces_its_section_reward_and_a_fight_reply_without_a_record_nothing()
    {
        M.DoInitBreakHellRequest();
        w.Settle();
        for (int i = 0; i < 5; i++) Fight(1);
        var rewards = w.Events.Where(e => e.Name == HellBattleEventType.START_BREAK_HELL_RESULT).Select(e => e.Data as BattleHellRewardValue).ToList();
        // Every won level announces its result, but only the fifth carries a section reward; the
        // other four pass null as data.
        Assert.Equal([null, null, null, null, 12], rewards.Select(r => r?.section_star));
        Assert.Equal(1200, M.Silver);

        w.Use("no-record");
        // Events and requests of the five fights are cleared, so the checks below see only the
        // reply without a record. It leaves the floor at 5 and asks for no new state.
        w.Events.Clear();
        w.Sent();
        M.DoStartBreakHellRequest(new ASObject { ["type_level"] = 1 });
        w.Settle();
        Assert.Equal(["33-6"], w.Sent());
        Assert.Empty(w.Events);
        Assert.Equal(5, M.Floor);
    }

    /// <summary>
    /// The two cases lie on either side of the limit: 24 is still offered the recharge dialog, 25
    /// only gets the toast.
    /// </summary>
    [Theory]
    [InlineData(24, "dialog")]
    [InlineData(25, "toast:" + HellBattleModel.AttemptsSpent)]
    public void A_refused_start_is_a_lack_of_attempts_and_a_refused_price_offers_recharge_up_to_vip_24(int vip, string alert)
    {
        w.Use("refused");
        GlobalModel.GetUser().vip_lv = vip;
        M.DoInitBreakHellRequest();
        w.Settle();
        // A refused start is left to the listeners as an event, without an alert; the refused
        // price below is the reverse, an alert and no event.
        Assert.Equal(HellBattleEventType.INIT_BREAK_HELL_FALSE_RESULT, Assert.Single(w.Events).Name);
        Assert.Empty(w.Alerts.Shown);

        M.DoPreBuyHellResquest();
        w.Settle();
        var dialogs = w.Scene.Live<Alert>();
        if (alert == "dialog")
        {
            var dialog = Assert.Single(dialogs);
            Assert.Equal(HellBattleModel.BuyRefused, dialog.uiText!.Text);
            Assert.Equal("提示", dialog.uiTitle!.Text);
            // Agreeing leads on to the recharge popup, so the dialog's handler is checked and not
            // just its text.
            dialog.OnClickYes();
            w.Settle();
            Assert.Single(w.Scene.Live<RechargePopup>());
            Assert.Empty(w.Alerts.Shown);
        }
        else
        {
            Assert.Empty(dialogs);
            Assert.Equal([alert], w.Alerts.Shown);
        }
        Assert.DoesNotContain(HellBattleEventType.PRE_BUY_HELL_RESULT, w.Names);
    }

    [Fact]
    public void A_bought_attempt_starts_the_run_at_once()
    {
        M.DoPreBuyHellResquest();
        w.Settle();
        Assert.Equal(50, w.Last<HellBattleBuyVO>(HellBattleEventType.PRE_BUY_HELL_RESULT).gold);
        w.Sent();

        M.DoBuyHellReseResquest();
        w.Settle();
        // The test asks only for the purchase; the model sends 33-4 itself once the reply is in.
        Assert.Equal(["33-9", "33-4"], w.Sent());
        Assert.Contains(HellBattleEventType.INIT_BREAK_HELL_RESULT, w.Names);
    }

    [Fact]
    public void An_automatic_run_with_two_losses_shows_its_failure_toast_once()
    {
        w.Use("auto-lost");
        M.DoGetPassThree();
        w.Settle();

        // The run holds two losses, 1, 0, 1, 0, yet the toast is shown once for the whole run and
        // not per lost level.
        Assert.Equal(["toast:" + HellBattleModel.AutoRunLost], w.Alerts.Shown);
        var run = w.Last<HellBattleAutoVO>(HellBattleEventType.PASS_THREE_RESULT);
        Assert.Equal([1, 0, 1, 0], run.listvo!.Select(l => l.win));
        Assert.Equal(9, run.hellreward!.section_star);
        Assert.Equal(12093, run.hellreward.reward![0].reward![0].id);
    }

    [Theory]
    [InlineData("store-0", false)]
    [InlineData("store-2", true)]
    public void The_store_flag_follows_fcount_only_while_its_handler_is_registered(string variant, bool open)
    {
        w.Use(variant);
        M.AddHellStoreCallback();
        State();
        // A count of 0 is announced as false rather than left out, so listeners can also close the
        // store.
        Assert.Equal(open, w.Last<bool>(HellBattleEventType.OPEN_HELL_STORE_SUCCEED));

        M.RemoveHellStoreCallback();
        w.Events.Clear();
        State();
        // Same variant and same request, so the missing event can only come from the removed
        // handler.
        Assert.DoesNotContain(HellBattleEventType.OPEN_HELL_STORE_SUCCEED, w.Names);
    }

    [Fact]
    public void A_reset_without_rewards_shows_nothing_and_still_asks_the_state()
    {
        w.Use("reset-empty");
        M.DoResetHellStatusRequest();
        w.Settle();

        // The state is asked even with nothing to show, because the run has ended in either case.
        Assert.Equal(["33-3", "33-1", "33-10"], w.Sent());
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void The_mystery_purchase_and_the_one_click_choice_announce_success_and_a_refusal_nothing()
    {
        M.DoBuyUnderHell();
        M.DoChooseConsume("7:9|8:18");
        w.Settle();
        // The names are sorted on comparing, so the order in which the two replies arrive does not
        // matter. The store event is filtered out as no part of this rule.
        Assert.Equal([HellBattleEventType.BUY_UNDER_HELL_SUCCESS, HellBattleEventType.GET_HELL_BATTLE_RESULT, HellBattleEventType.HELL_CHOOSE_CONSUME_SUCCESS],
            w.Names.Where(n => n != HellBattleEventType.OPEN_HELL_STORE_SUCCEED).Order());
        // Drain gives whole requests with their arguments, where Sent gives only keys; the choice
        // has to reach the server as the string passed in.
        var sent = w.Player.Drain().Where(r => r.Dest == HellBattleModel.Dest).ToList();
        Assert.Equal("7:9|8:18", sent.Single(r => r.Key == "33-18").Args!["cstring"]);

        w.Events.Clear();
        // From here the server refuses, and clearing the events first makes the empty list count
        // for this purchase alone.
        w.Use("gift-refused");
        M.DoBuyUnderHell();
        w.Settle();
        Assert.Empty(w.Events);
    }
}
