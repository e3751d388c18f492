/*
 * Sends the boss model's requests to a test server, pushes server messages at it, and checks what
 * it announces to the screens. Two bosses share the model: the world boss uses destination 17 and
 * the second boss, "Diaoda", 18, with the same event name for a state reply from either. Next
 * takes the model's next event, Request checks what was asked of the server, and Settle gives late
 * replies time to arrive before a test asserts that nothing more came. The model's battleFlag
 * links the tests of attacks and pushes: while it is set, the next state reply goes out as
 * ATTACK_BOSS instead of GET_BOSS_BATTLE_RESULT.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Battle;
using Game.Tests.Framework.Net;

namespace Game.Tests.BossBattle;

/// <summary>The shared boss model through the real router against the test server: both kinds' state replies,
/// the attack's refresh and the shared attack flag, inspires, the plain result replies, the ranking, wishes and
/// the pushes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BossBattleModelTests : IDisposable
{
    readonly BossWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Both_kinds_state_replies_arrive_as_one_record_under_the_shared_name_behind_the_waiting_overlay()
    {
        var overlay = (FakeOverlay)SocketManager.Overlay;
        // The overlay is reached through a static, so calls made before this request are dropped
        // to keep the count exact.
        overlay.Calls.Clear();
        mWorld.Model.DoGetBossBattleRequest();
        var (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.GET_BOSS_BATTLE_RESULT, name);
        var world = Assert.IsType<BossBattleVO>(data);
        // Hit points beyond 32 bits, the prices, the player's three counters and the last hitter all map.
        Assert.Equal((1, 6543210000L, 10000000000L, 1800, 5, 3, 500, 19001), (world.open_flag, world.boss_hp, world.max_boss_hp,
            world.left_time, world.cold_time, world.inspire_time, world.reset_proc, world.boss_id));
        Assert.Equal([(1, 5000), (2, 20)], world.consume!.Select(c => (c.type, c.num)));
        Assert.Equal([3L, 123456L, 7L], world.self_hurt!);
        Assert.Equal((880010, "[ff0000]屠龙者"), (world.last_win_name!.kuid, world.last_win_name.kname));
        // Checked before the second boss's request, which could add its own calls to the same
        // list.
        Assert.Equal(["show true", "hide"], overlay.Calls);

        mWorld.Model.DoGetDiaodaRequest();
        (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.GET_BOSS_BATTLE_RESULT, name);
        // The world boss's maximum was 10000000000, so this value shows that the second boss's own
        // record arrived under the shared name.
        Assert.Equal(1000000L, Assert.IsType<BossBattleVO>(data).max_boss_hp);
    }

    [Fact]
    public void A_refused_or_empty_state_reply_shows_the_dialog_once_and_tells_no_screen()
    {
        // Two different failures follow. This one is a refusal with a message, which opens the
        // dialog; the next reports result 1 but lacks bossInfo, which only logs a warning.
        mWorld.Answer(17, 1, new ASObject { ["actionResult"] = BossWorld.Refusal(0, "活动未开启") });
        mWorld.Model.DoGetBossBattleRequest();
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        mWorld.Answer(18, 1, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 } });
        // Capturing starts before the request so that the warning can't be missed.
        using var log = new LogCapture();
        mWorld.Model.DoGetDiaodaRequest();
        mWorld.Fixture.Until(() => log.Mentions(Platform.Diagnostics.LogLevel.Warning, "bossInfo"), "the refusal of a state without its record");
        // Without this wait the empty event list below would prove little, as an event could still
        // be on its way.
        mWorld.Settle();
        Assert.Equal(["ShowMessage:活动未开启"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void A_started_attack_refreshes_its_own_kind_once_as_attackBoss_and_the_next_state_is_plain_again()
    {
        // Once the battle starts, the model asks for the state of the boss attacked, and that
        // reply is announced as the end of the attack.
        mWorld.Model.DoAttackBossRequest();
        mWorld.Request(17, 4);
        var (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.ATTACK_BOSS, name);
        Assert.IsType<BossBattleVO>(data);
        // The refresh has used up the flag. If it stayed at 1, the plain state request further
        // down would arrive as ATTACK_BOSS too.
        Assert.Equal(0, mWorld.Model.battleFlag);
        Assert.Equal(1, mWorld.Fixture.Events.Count(e => e.StartsWith(BattleEventType.BATTLE_START, StringComparison.Ordinal)));
        mWorld.Settle();
        Assert.Empty(mWorld.Events);

        mWorld.Model.DoGetBossBattleRequest();
        Assert.Equal(BossBattleModel.GET_BOSS_BATTLE_RESULT, mWorld.Next().Name);

        // The second boss's start asks its own state.
        mWorld.Fixture.Events.Clear();
        mWorld.Model.DoDiaodaAttackBossRequest();
        mWorld.Request(18, 4);
        Assert.Equal(BossBattleModel.ATTACK_BOSS, mWorld.Next().Name);
        mWorld.Request(18, 1);
    }

    [Fact]
    public void A_failed_attack_refreshes_nothing_and_leaves_no_observer_behind()
    {
        // The reply to the attack request can't be decoded, so the start ends in BATTLE_ERROR and
        // no BATTLE_START comes from it.
        mWorld.Server.InjectFault(new TestServer.ReplyFault { Dest = 17, Cmd = 4, UndecodableBody = true });
        mWorld.Model.DoAttackBossRequest();
        mWorld.Fixture.Until(() => mWorld.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_ERROR, StringComparison.Ordinal)), "the failed start");
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
        Assert.Equal(0, mWorld.Model.battleFlag);
        // A later battle's start is no boss attack.
        BattleFixture.Model.NotifyAnObserver(BattleEventType.BATTLE_START, null);
        mWorld.Settle();
        // An observer left over from the failed attack would have taken the later start for its
        // own and asked for the state, which would show up as an ATTACK_BOSS event.
        Assert.Equal(0, mWorld.Model.battleFlag);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void Automatic_attack_pushes_refresh_with_the_shared_flag_and_only_the_world_boss_push_keeps_its_gains()
    {
        // Each push asks its own kind's state, which then arrives as the end of an attack.
        mWorld.Push(100, 109);
        Assert.Equal(BossBattleModel.ATTACK_BOSS, mWorld.Next().Name);
        mWorld.Request(18, 1);
        // The second boss's push has caused its refresh, yet the three values are still 0. The
        // world boss's push below is the one that fills them, with 1, 3200 and 15.
        Assert.Equal((0, 0, 0), (mWorld.Model.AutoFlag, mWorld.Model.Silver, mWorld.Model.Prestige));

        mWorld.Push(100, 106);
        Assert.Equal(BossBattleModel.ATTACK_BOSS, mWorld.Next().Name);
        mWorld.Request(17, 1);
        Assert.Equal((1, 3200, 15), (mWorld.Model.AutoFlag, mWorld.Model.Silver, mWorld.Model.Prestige));
        // The refresh after the push has spent the flag, so the other boss's state now arrives
        // under its plain name.
        mWorld.Model.DoGetDiaodaRequest();
        Assert.Equal(BossBattleModel.GET_BOSS_BATTLE_RESULT, mWorld.Next().Name);

        // The flag is one for both kinds: set by the world boss, taken by the second boss's state.
        mWorld.Model.battleFlag = 1;
        mWorld.Model.DoGetDiaodaRequest();
        Assert.Equal(BossBattleModel.ATTACK_BOSS, mWorld.Next().Name);
    }

    [Fact]
    public void Inspires_toast_their_outcome_and_announce_the_new_cool_down_while_refusals_announce_nothing()
    {
        // The first reply has suc_flag 1 and the second 0. Both are announced with a cool-down of
        // 3, so an inspire without effect still starts the wait; only the toast differs.
        mWorld.Model.DoInspirProcRequest(new ASObject { ["proc_type"] = 1 });
        var (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.INSPIR_PROC_RESULT, name);
        Assert.Equal((1, 3), (((ASObject)data!)["suc_flag"], ((ASObject)data)["coldtime"]));
        mWorld.Model.DoDiaodaInspirProcRequest(new ASObject { ["proc_type"] = 2 });
        data = mWorld.Next().Data;
        Assert.Equal((0, 3), (((ASObject)data!)["suc_flag"], ((ASObject)data)["coldtime"]));
        Assert.Equal(["ShowToast:" + BossBattleModel.InspireSucceeded, "ShowToast:" + BossBattleModel.InspireNoEffect], mWorld.Alerts.Calls);

        // A gold shortage shows only its alert; any other refusal adds the server's message.
        var cases = new (int Status, string[] Shown)[]
        {
            (99902, ["ShowGoldShortage"]),
            (0, ["ShowToast:冷却中"]),
            (99901, ["ShowToast:冷却中", "ShowToast:冷却中"]),
        };
        foreach (var (status, shown) in cases)
        {
            mWorld.Alerts.Calls.Clear();
            // Status 99902 comes with a text as well, so its absence from the calls shows that the
            // gold alert replaces it.
            mWorld.Answer(17, 2, new ASObject { ["actionResult"] = BossWorld.Refusal(status, status == 99902 ? "元宝不足" : "冷却中") });
            mWorld.Model.DoInspirProcRequest(new ASObject { ["proc_type"] = 2 });
            // Waits for the expected number of calls and not just the first, because status 99901
            // toasts the same message twice. Settle then gives a surplus call time to appear and
            // fail the comparison.
            mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count >= shown.Length, "the refusal " + status);
            mWorld.Settle();
            Assert.Equal(shown, mWorld.Alerts.Calls);
        }
        // Stands after the loop and so covers all three refusals.
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void Revive_and_automatic_attack_replies_are_their_own_result_blocks()
    {
        // The three requests go out back to back, for both bosses, and their events are expected
        // in the order of asking.
        mWorld.Model.DoDecColdRequest();
        mWorld.Model.DoDiaodaAutoAttackRequest();
        mWorld.Model.DoStopAutoAttackRequest();
        Assert.Equal(BossBattleModel.DEC_COLD_RESULT, mWorld.Next().Name);
        Assert.Equal(BossBattleModel.AUTO_ATTACK_RESULT, mWorld.Next().Name);
        Assert.Equal(BossBattleModel.STOP_AUTO_ATTACK_RESULT, mWorld.Next().Name);

        // The whole reply is the result block here, so the refusal is not wrapped in
        // "actionResult" as it is for the state and the inspires. It is shown as a dialog, not as
        // a toast.
        mWorld.Answer(18, 5, BossWorld.Refusal(0, "元宝不足"));
        mWorld.Model.DoDiaodaDecColdRequest();
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        mWorld.Settle();
        Assert.Equal(["ShowMessage:元宝不足"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_top_ten_keeps_the_servers_order_ranked_from_one_with_names_as_sent()
    {
        mWorld.Model.DoGetTopTenRequest();
        var list = Assert.IsType<List<BossBattleTopListVO>>(mWorld.Next().Data);
        // Ranks must run from 1 to 10 in list order, so sorting the list again after ranking would
        // fail here.
        Assert.Equal(Enumerable.Range(1, 10), list.Select(l => l.rank));
        Assert.Equal(("[ff0000]红名", 900000000L), (list[0].nickname, list[0].hurt_hp));
        // A player without a family has an empty name, not null.
        Assert.Equal("", list[3].family_name);
        mWorld.Model.DoDiaodaGetTopTenRequest();
        Assert.Equal(BossBattleModel.GET_TOP_TEN_RESULT, mWorld.Next().Name);
    }

    [Fact]
    public void A_wish_shows_only_the_first_silver_or_gold_amount_or_else_the_reward_popup_and_always_announces_itself()
    {
        // A null Dialog marks the wish that pays neither silver nor gold first: no message is
        // shown and the reward popup opens instead. It is the last case, and its popup is the one
        // inspected after the loop.
        var cases = new (int Wish, string? Dialog)[]
        {
            (890003, "ShowMessage:" + BossBattleModel.WishSilver + "8888"),
            (890004, "ShowMessage:" + BossBattleModel.WishGold + "50"),
            (890002, null),
        };
        foreach (var (wish, dialog) in cases)
        {
            mWorld.Alerts.Calls.Clear();
            mWorld.Model.DoWishProcRequest(new ASObject { ["wish_id"] = wish });
            // Converts the argument before comparing, so the test does not depend on the number
            // type the request carries.
            Assert.Equal(wish, Convert.ToInt32(mWorld.Request(18, 9).Args!["wish_id"]));
            Assert.Equal(BossBattleModel.WISH_PROC_RESULT, mWorld.Next().Name);
            Assert.Equal(dialog == null ? [] : [dialog], mWorld.Alerts.Calls);
        }
        var popup = RewardPopup.Instance;
        Assert.NotNull(popup);
        Assert.Equal(2, popup.Data.Count);
        Assert.Equal(("确 定", RewardPopup.NoAnimation), (popup.BtnNameString, popup.AnimaFlag));
    }

    [Fact]
    public void The_pushes_hand_the_screens_the_hit_the_rewards_and_the_second_bosss_bare_hit_points()
    {
        mWorld.Push(130, 2);
        var (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.GET_BOSS_HP, name);
        Assert.Equal("[ff0000]飞雪", ((ASObject)data!)["nickname"]);

        mWorld.Push(100, 105);
        var reward = Assert.IsType<BossBattleNormalRewardVO>(mWorld.Next().Data);
        // Type 0 marks the world boss's reward and type 1 the second boss's, as both arrive in the
        // same class. The damage of 123456789012 needs a long.
        Assert.Equal((0, "[ff0000]屠龙者", 123456789012L, 7), (reward.type, reward.kill_name, reward.hurt_hp, reward.order_num));
        Assert.Equal(["silver", "item_consume", "item_consume"], reward.reward!.Select(r => r.ctype));

        // No killer and a damage that is no number: no name and 0, with a warning.
        using (var log = new LogCapture())
        {
            // The unreadable damage does not discard the push: order_num still arrives as 2.
            mWorld.Push(100, 105, new ASObject { ["hurt_hp"] = "很多", ["order_num"] = 2, ["reward"] = new object[0] });
            reward = Assert.IsType<BossBattleNormalRewardVO>(mWorld.Next().Data);
            Assert.Equal((null, 0L, 2), (reward.kill_name, reward.hurt_hp, reward.order_num));
            Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "hurt_hp"));
        }

        mWorld.Push(100, 107);
        (name, data) = mWorld.Next();
        // The data is the number itself, not an object with fields. The comparison is with a boxed
        // int, so the type has to match as well as the value.
        Assert.Equal((BossBattleModel.GET_DIAODA_HP, (object?)750000), (name, data));

        mWorld.Push(100, 108);
        (name, data) = mWorld.Next();
        Assert.Equal(BossBattleModel.GET_DIAODA_BOSS_REWARD, name);
        reward = Assert.IsType<BossBattleNormalRewardVO>(data);
        Assert.Equal((1, "青衫", 98765L, 4, 3), (reward.type, reward.kill_name, reward.hurt_hp, reward.order_num, reward.wish_proc));
        // This push brings no reward list, and the field stays null instead of becoming an empty
        // list, so a reader of the record has to allow for that.
        Assert.Null(reward.reward);
    }
}
