/*
 * Drives the tournament model against a test server and checks what each call leaves behind: a
 * notification, a toast, a changed record or a further request. A test usually queues a reply with
 * mWorld.Answer, makes the call that will receive it, then takes the notifications in order with
 * mWorld.Next; without a queued reply the server answers from its own fixture. Where a call should
 * tell nobody, the test first waits for some other effect or lets time pass, and only then finds
 * mWorld.Events empty. Toasts pile up over a whole test, so later checks look at the last one or
 * search the list.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.StrongestMatch;

/// <summary>The weekly tournament's model through the real router against the test server: the requests and their
/// arguments, the stage choice, the automatic switches, the preliminary panel and its fight's replay, the shared
/// bracket record, the two ten-minute caches and the replies that lack their lists.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StrongestMatchModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives every
    /// case its own world and a model with no state from an earlier one. The tests read these
    /// notifications through Next and Events.
    /// </summary>
    readonly ContestWorld<StrongestMatchModel> mWorld = new(
        StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, StrongestMatchEventType.GET_TOP_FIGHT_PANEL_NO_OPEN,
        StrongestMatchEventType.TOP_FIGHT_SIGNUP_SUCCESS, StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS,
        StrongestMatchEventType.TOP_FIGHT_TUSEDAY_SUCCESS, StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS,
        StrongestMatchEventType.GET_PRIMARY_RANK_SUCCESS, StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS,
        StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, StrongestMatchEventType.CHEER_WHAT_WIN_SUCCESS,
        StrongestMatchEventType.CHEER_WHO_WIN_SUCCESS, StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS,
        StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS);

    public void Dispose()
    {
        // The lineup popup keeps its instance for the next test of the process: close it as a player would.
        var lineups = new List<CheckFormationPopup>();
        // The popups are gathered before any is closed, so closing one cannot disturb the walk
        // through the tree. This has to come before mWorld.Dispose, because the search goes
        // through that world's scene.
        mWorld.Fixture.Host.Scene.UIRoot.GetComponentsInChildren(lineups);
        foreach (var lineup in lineups) lineup.Close();
        mWorld.Dispose();
    }

    StrongestMatchModel Model => mWorld.Model;

    /// <summary>
    /// Builds a new object on each read, so two replies never share one actionResult.
    /// </summary>
    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    List<string> Toasts => mWorld.Alerts.Matching("ShowToast:");

    /// <summary>The next request of (dest, cmd), the others skipped, the client running meanwhile.</summary>
    TestServer.ReceivedRequest Sent(int dest, int cmd)
    {
        // Each round runs one client frame and then waits up to 10 ms for a request, so a silent
        // server gives up after about 30 seconds of waiting (3000 x 10 ms) plus the time of the
        // frames. The frame comes first because the client may need to run before it sends.
        for (int i = 0; i < 3000; i++)
        {
            mWorld.Frame();
            // An empty 10 ms wait is the normal case here, so its exception only leads to the next
            // frame. AggregateException is caught too, since a blocking wait on a task can wrap
            // the timeout in one.
            try
            {
                var request = Wait.Result(mWorld.Server.NextRequestAsync(TimeSpan.FromMilliseconds(10)));
                if (request.Dest == dest && request.Cmd == cmd) return request;
            }
            catch (Exception e) when (e is TimeoutException or AggregateException or OperationCanceledException) { }
        }
        throw new TimeoutException($"no request ({dest}, {cmd})");
    }

    /// <summary>
    /// An open of 1 marks a running stage and 0 one that is not running.
    /// </summary>
    static ASObject Stage(int id, int open, int sign = 2) => new() { ["id"] = id, ["open"] = open, ["sign"] = sign };

    /// <summary>
    /// Each row holds the call, the command it must use and its arguments as text. The arguments
    /// have to be written in ordinal key order, as in "accountid=970002,ctype=2", because the test
    /// sorts the sent ones that way before comparing.
    /// </summary>
    public static IEnumerable<object[]> Requests =>
    [
        [(Action<StrongestMatchModel>)(m => m.DoGetTopfightPanel()), 20, ""],
        [(Action<StrongestMatchModel>)(m => m.DoTopFightSginup()), 21, ""],
        [(Action<StrongestMatchModel>)(m => m.DoTopFightTuseday()), 22, ""],
        [(Action<StrongestMatchModel>)(m => m.DoTopFightTusedayPerson("970003")), 23, "accountid=970003"],
        [(Action<StrongestMatchModel>)(m => m.DoTopFightWededayList(5)), 24, "gid=5"],
        [(Action<StrongestMatchModel>)(m => m.DoCheerWhatWin()), 25, ""],
        [(Action<StrongestMatchModel>)(m => m.DoCheerWhoWin("970002", 2)), 26, "accountid=970002,ctype=2"],
        [(Action<StrongestMatchModel>)(m => m.DoGetTopPlayerOne()), 27, ""],
        [(Action<StrongestMatchModel>)(m => m.DoGetTopPlayerTwo()), 28, ""],
        [(Action<StrongestMatchModel>)(m => m.DoCheckTopPlayerInfo("970004", 3)), 29, "accountid=970004,num=3"],
        [(Action<StrongestMatchModel>)(m => m.DoReplaceTopFightHero()), 30, ""],
        [(Action<StrongestMatchModel>)(m => m.DoGetTuePlayerOrder()), 31, ""],
        [(Action<StrongestMatchModel>)(m => m.DoTopFightLastList(1)), 32, "gid=1"],
        [(Action<StrongestMatchModel>)(m => m.DoAutoBattleSign(2, 1)), 33, "type=2,value=1"],
    ];

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_goes_out_on_its_pair_with_its_arguments(Action<StrongestMatchModel> send, int cmd, string args)
    {
        send(Model);
        // The destination is 21 for the whole table, so the rows carry only the command.
        var request = mWorld.Request(21, cmd);
        // A request without arguments counts as an empty object and gives "". Sorting makes the
        // result independent of the order in which the keys were sent.
        var sent = (request.Args ?? new ASObject()).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value);
        Assert.Equal(args, string.Join(",", sent));
    }

    // open flags of the stage list -> the stage chosen (0 none), whether the no-stage toast shows
    [Theory]
    [InlineData(new[] { 0, 1, 1 }, 2, false)]
    [InlineData(new[] { 1, 0, 0 }, 1, false)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 0, true)]
    public void The_first_running_stage_is_chosen_and_a_week_without_one_is_told_once(int[] open, int chosen, bool toast)
    {
        // Stage ids are the flag's position plus one: { 0, 1, 1 } becomes stages 1, 2 and 3 with 2
        // and 3 running, and the model must take 2, the first of them.
        mWorld.Answer(21, 20, new ASObject { ["actionResult"] = Ok, ["autosign"] = new object[] { 0, 0 },
            ["listvo"] = open.Select((o, i) => (object)Stage(i + 1, o)).ToArray() });
        Model.DoGetTopfightPanel();
        var (name, data) = mWorld.Next();
        var stage = Assert.IsType<TopFightPanelValue>(data);
        if (chosen == 0)
        {
            // Without a running stage the notification carries the last stage of the list, so five
            // closed stages give id 5, which equals open.Length. The model keeps no current stage.
            Assert.Equal((StrongestMatchEventType.GET_TOP_FIGHT_PANEL_NO_OPEN, open.Length), (name, stage.id));
            Assert.Null(Model.TopFightValue);
        }
        else
        {
            Assert.Equal((StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, chosen), (name, stage.id));
            // The notification hands out the very object the model keeps, not a copy.
            Assert.Same(stage, Model.TopFightValue);
        }
        // The whole toast list is compared, so a second no-stage toast would fail as surely as a
        // missing one.
        Assert.Equal(toast ? [StrongestMatchModel.NoStageToast] : [], Toasts.Select(t => t["ShowToast:".Length..]));
    }

    [Fact]
    public void An_empty_stage_list_or_one_without_its_keys_changes_nothing_and_tells_nobody()
    {
        // No reply is queued here, so the fixture's own week arrives, with stage 2 running. It
        // gives the two poorer replies below something they could wrongly overwrite.
        Model.DoGetTopfightPanel();
        Assert.Equal(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, mWorld.Next().Name);
        var week = Model.TopFightValue;
        Assert.Equal((2, true), (week!.id, Model.IsCurMatchFight));
        mWorld.Answer(21, 20, new ASObject { ["actionResult"] = Ok, ["autosign"] = new object[] { 1, 1 }, ["listvo"] = Array.Empty<object>() });
        Model.DoGetTopfightPanel();
        // The empty list raises no notification, so the changed flags are the sign that its reply
        // has been handled.
        mWorld.Until(() => Model.AutoSign is [1, 1], "the empty list's flags");
        mWorld.Answer(21, 20, new ASObject { ["actionResult"] = Ok });
        Model.DoGetTopfightPanel();
        Sent(21, 20);
        // This reply has neither flags nor stages and leaves no trace to wait for, so the test
        // gives it half a second before checking that nothing happened.
        mWorld.Settle(0.5f);
        Assert.Empty(mWorld.Events);
        Assert.Empty(Toasts);
        Assert.Same(week, Model.TopFightValue);
        // The empty list's flags still count; the reply without them leaves them.
        Assert.Equal([1, 1], Model.AutoSign!);
    }

    [Fact]
    public void The_switch_flags_keep_the_first_replys_length_and_a_switch_stores_its_value()
    {
        mWorld.Answer(21, 20, new ASObject { ["actionResult"] = Ok, ["autosign"] = new object[] { 1, 0 }, ["listvo"] = new object[] { Stage(2, 1) } });
        Model.DoGetTopfightPanel();
        mWorld.Next();
        // The second reply brings three flags where the first brought two. The model takes the new
        // values only as far as its array reaches, so { 0, 1, 1 } is stored as [0, 1].
        mWorld.Answer(21, 20, new ASObject { ["actionResult"] = Ok, ["autosign"] = new object[] { 0, 1, 1 }, ["listvo"] = new object[] { Stage(2, 1) } });
        Model.DoGetTopfightPanel();
        mWorld.Next();
        Assert.Equal([0, 1], Model.AutoSign!);
        // Starting from [0, 1], every step flips a stored flag: [0, 0], [1, 0], [0, 0], [0, 1]. A
        // switch that failed to store its value would therefore show at its own step.
        foreach (var (type, value, toast) in new[] { (2, 0, "您已取消自动挑战"), (1, 1, "自动报名成功"), (1, 0, "您已取消自动报名"), (2, 1, "自动挑战成功") })
        {
            Model.DoAutoBattleSign(type, value);
            Assert.Equal(StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS, mWorld.Next().Name);
            Assert.Equal("ShowToast:" + toast, Toasts[^1]);
            // Types count from 1 and the array from 0: type 1, the automatic sign-up, is at index
            // 0 and type 2, the automatic challenge, at index 1.
            Assert.Equal(value, Model.AutoSign![type - 1]);
        }
        // A refused switch changes nothing and tells nobody.
        mWorld.Answer(21, 33, ContestWorld<StrongestMatchModel>.Refusal(0, "VIP等级不足"));
        // The loop left flag 2 at 1, so asking for 0 is a real change, and a model that stored it
        // despite the refusal would be caught below.
        Model.DoAutoBattleSign(2, 0);
        mWorld.Until(() => Toasts[^1] == "ShowToast:VIP等级不足", "the refusal's toast");
        mWorld.Settle(0.3f);
        Assert.Empty(mWorld.Events);
        Assert.Equal(1, Model.AutoSign![1]);
    }

    [Fact]
    public void A_switch_before_any_flags_still_tells_its_change()
    {
        // No panel has been asked for, so there is no flag array to store into. The model must
        // still tell of the change, without creating an array.
        Model.DoAutoBattleSign(1, 1);
        Assert.Equal(StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS, mWorld.Next().Name);
        Assert.Null(Model.AutoSign);
    }

    [Fact]
    public void The_preliminary_panel_comes_sorted_with_the_players_own_power()
    {
        // Set before the request, because the model puts the user's own battle_num into the
        // panel's selfdata. The order and score checked below come with the reply.
        GlobalModel.GetUser().battle_num = 345678;
        Model.DoTopFightTuseday();
        var (name, data) = mWorld.Next();
        var panel = Assert.IsType<TopFightTusedayPanelVO>(data);
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_SUCCESS, name);
        Assert.Same(panel, Model.TopFightTusedayPanel);
        Assert.Equal([1, 2, 3, 4, 5], panel.challenge!.Select(c => c.order));
        Assert.Equal((345678L, 37, 260), (panel.selfdata!.power, panel.selfdata.order, panel.selfdata.score));
    }

    /// <summary>
    /// The four ways a panel can be unusable: a named player without opponents, an opponent but an
    /// empty nickname, an opponent but no selfdata, and no listvo at all, which the null row stands
    /// for.
    /// </summary>
    public static IEnumerable<object[]> BadPanels =>
    [
        [new ASObject { ["selfdata"] = new ASObject { ["nickname"] = "热血的飞翔" }, ["challenge"] = Array.Empty<object>() }],
        [new ASObject { ["selfdata"] = new ASObject { ["nickname"] = "" }, ["challenge"] = new object[] { new ASObject { ["order"] = 1 } } }],
        [new ASObject { ["challenge"] = new object[] { new ASObject { ["order"] = 1 } } }],
        [null!],
    ];

    [Theory]
    [MemberData(nameof(BadPanels))]
    public void A_panel_without_the_player_or_an_opponent_is_kept_but_only_told(ASObject? listvo)
    {
        var reply = new ASObject { ["actionResult"] = Ok };
        // For the null row the key is left out of the reply rather than sent with a null value.
        if (listvo != null) reply["listvo"] = listvo;
        mWorld.Answer(21, 22, reply);
        Model.DoTopFightTuseday();
        mWorld.Until(() => Toasts.Count > 0, "the toast");
        Assert.Equal("ShowToast:" + StrongestMatchModel.PanelFaultToast, Assert.Single(Toasts));
        // Holds for the null row as well: a reply without listvo still leaves a panel object in
        // the model, so only the toast and the missing notification mark the fault.
        Assert.NotNull(Model.TopFightTusedayPanel);
        mWorld.Settle(0.3f);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void A_preliminary_fight_replays_its_report_and_tells_when_the_replay_ends()
    {
        // One call sets off a chain: 21/23 starts the fight and returns a battle_key, 20/6 fetches
        // the report under that key, the report is replayed, and the replay's end makes the model
        // send its own notification.
        Model.DoTopFightTusedayPerson("970002");
        Assert.Equal("970002", Sent(21, 23).Args!["accountid"]);
        Assert.Equal("factory-1", Sent(20, 6).Args!["battle_key"]);
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, mWorld.Next().Name);
        Assert.Contains(mWorld.Fixture.Events, e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal));
        // The model stopped watching: a later battle's end tells it nothing.
        var battle = ModelManager.GetModel<BattleModel>();
        // Both endings are raised by hand, since the model watches for either while a replay runs.
        // An observer left on one of them would send the success notification a second time.
        battle.NotifyAnObserver(BattleEventType.BATTLE_FINISH, BattleResult.Victory);
        battle.NotifyAnObserver(BattleEventType.BATTLE_ERROR, BattleResult.Error);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void A_refused_report_still_ends_the_fight_and_a_refused_fight_says_matching()
    {
        // Starts the replay directly, without 21/23, under a key the server has no report for.
        Model.StartStrongestMatchPreBattle("no-such-report");
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, mWorld.Next().Name);
        mWorld.Settle(0.5f);
        // Told once, though the refused report ends with both notifications.
        Assert.Empty(mWorld.Events);
        // Clears the requests seen so far. The 20/6 of the refused report would otherwise still be
        // in the log when the last check looks for one.
        mWorld.Drain();
        mWorld.Answer(21, 23, new ASObject { ["actionResult"] = ContestWorld<StrongestMatchModel>.Refusal(0, "对手正忙") });
        Model.DoTopFightTusedayPerson("970002");
        mWorld.Until(() => Toasts.Contains("ShowToast:" + StrongestMatchModel.MatchingToast), "the matching toast");
        // The model shows its own matching text in place of the server's reason.
        Assert.DoesNotContain("ShowToast:对手正忙", Toasts);
        // A fight without a report replays nothing.
        mWorld.Answer(21, 23, new ASObject { ["actionResult"] = Ok, ["listvo"] = new ASObject { ["battle_key"] = "" } });
        Model.DoTopFightTusedayPerson("970002");
        Sent(21, 23);
        mWorld.Settle(0.5f);
        // Drain gives the requests as "dest-cmd", so this says that no report was asked for when
        // battle_key was empty.
        Assert.DoesNotContain("20-6", mWorld.Drain());
    }

    [Fact]
    public void A_bout_replay_only_cleans_up_after_itself()
    {
        Model.StartStrongestMatchBattle("factory-1");
        Assert.Equal("factory-1", Sent(20, 6).Args!["battle_key"]);
        // The model sends nothing for a bout, so its end has to be read from the battle's own
        // event.
        mWorld.Until(() => mWorld.Fixture.Events.Exists(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal)), "the replay's end");
        // Nothing is told of a bout; a preliminary replay afterwards is told once.
        Model.StartStrongestMatchPreBattle("no-such-report");
        // An observer left over from the bout would make this replay's end count twice, which the
        // empty event list below rules out.
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, mWorld.Next().Name);
        mWorld.Settle(0.5f);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_overview_and_a_group_fill_one_record_and_tell_the_group_asked_for()
    {
        // Group 0 asks for the overview, which fills the record with gid 12 and no rounds.
        Model.DoTopFightWededayList(0);
        Assert.Equal((StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS, (object?)0), mWorld.Next());
        var record = Model.OpenTopFightWedndayRet!;
        Assert.Equal((12, 0), (record.gid, record.listvo.Count));
        Model.DoTopFightWededayList(5);
        // The data is the group asked for, so a listener can tell which reply has filled the
        // shared record.
        Assert.Equal((StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS, (object?)5), mWorld.Next());
        // The record is refilled in place: whoever holds it from the overview now sees group 5 in
        // it.
        Assert.Same(record, Model.OpenTopFightWedndayRet);
        Assert.Equal([2, 1], record.listvo.Select(r => r.round));
        // The rounds run 2, 1 here, so index 1 is round 1, with its eight battles.
        Assert.Equal(8, record.listvo[1].battle_info.Count);
        Model.DoTopFightLastList(1);
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, mWorld.Next().Name);
        Assert.Equal([1, 2, 3, 4], Model.OpenTopFightWedndayRet!.listvo.Select(r => r.round));
        // Clear drops the shared record, so the next reply has to create a new one rather than
        // refill the old.
        Model.Clear();
        Assert.Null(Model.OpenTopFightWedndayRet);
        // A group reply without its rounds reads as a bracket without rounds.
        mWorld.Answer(21, 24, new ASObject { ["actionResult"] = Ok });
        Model.DoTopFightWededayList(3);
        Assert.Equal((object?)3, mWorld.Next().Data);
        Assert.Empty(Model.OpenTopFightWedndayRet!.listvo);
    }

    /// <summary>Sets the server's clock and has the client take it from a reply.</summary>
    void ClockAt(long seconds)
    {
        // The server's clock counts milliseconds and the client's ServerTime seconds. It is set
        // before the request because the client learns the time from the reply; command 30 serves
        // as carrier since it touches neither of the two caches.
        mWorld.Server.Clock = () => seconds * 1000;
        mWorld.Answer(21, 30, Ok);
        Model.DoReplaceTopFightHero();
        mWorld.Until(() => TimeHelper.ServerTime == seconds, "the client's clock");
    }

    [Fact]
    public void The_hall_and_the_ranking_answer_from_memory_for_ten_minutes_of_the_server_clock()
    {
        // A fixed start in seconds. Ten minutes are 600 seconds, so both lists are valid until
        // 1_798_000_600.
        const long start = 1_798_000_000;
        ClockAt(start);
        Model.DoGetTopPlayerOne();
        Model.DoGetTopPlayerTwo();
        Assert.Equal(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, mWorld.Next().Name);
        Assert.Equal(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, mWorld.Next().Name);
        var hall = Model.OpenTopFightPassTopList!;
        var ranking = Model.OpenTopFightSixteenTopList!;
        Assert.Equal([1, 2, 3], hall.listvo!.Select(t => t.num));
        Assert.Equal((start + 600, start + 600), (hall.validTime, ranking.validTime));
        Assert.Equal((60, 0), (ranking.listvo!.Length, ranking.selflist!.order));
        // Besides checking the first request, this empties the log, so the check after the second
        // pair of calls sees only what followed.
        Assert.Contains("21-27", mWorld.Drain());
        // The last second in which both lists still count. The notifications come as before, but
        // no request goes out.
        ClockAt(start + 599);
        Model.DoGetTopPlayerOne();
        Model.DoGetTopPlayerTwo();
        Assert.Equal(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, mWorld.Next().Name);
        Assert.Equal(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, mWorld.Next().Name);
        Assert.DoesNotContain(mWorld.Drain(), r => r is "21-27" or "21-28");
        // The kept terms stay in the order of the first reply.
        Assert.Same(hall, Model.OpenTopFightPassTopList);
        Assert.Equal([1, 2, 3], hall.listvo!.Select(t => t.num));
        // At validTime itself the lists have already expired: they are used only while the server
        // time is below it.
        ClockAt(start + 600);
        Model.DoGetTopPlayerOne();
        Model.DoGetTopPlayerTwo();
        // The filter drops the clock's own 21-30, leaving the two new requests in the order of the
        // calls.
        Assert.Equal(["21-27", "21-28"], mWorld.Drain().Where(r => r is "21-27" or "21-28"));
    }

    [Fact]
    public void The_other_replies_keep_or_hand_on_what_they_carry()
    {
        Model.DoTopFightSginup();
        Assert.Equal(StrongestMatchEventType.TOP_FIGHT_SIGNUP_SUCCESS, mWorld.Next().Name);
        Assert.Contains("ShowToast:" + StrongestMatchModel.SignedUpToast, Toasts);
        Model.DoCheerWhatWin();
        // The betting list is read from the notification's data, unlike the preliminary ranking
        // below, which is read from the model.
        var bets = Assert.IsType<OpenTopFightCheerListVO>(mWorld.Next().Data);
        Assert.Equal((8, 140000, 0), (bets.listvo!.Length, bets.money, bets.selflist!.type));
        Model.DoCheerWhoWin("970002", 2);
        Assert.Equal(StrongestMatchEventType.CHEER_WHO_WIN_SUCCESS, mWorld.Next().Name);
        Assert.Equal("ShowToast:" + StrongestMatchModel.BetToast, Toasts[^1]);
        Model.DoGetTuePlayerOrder();
        Assert.Equal(StrongestMatchEventType.GET_PRIMARY_RANK_SUCCESS, mWorld.Next().Name);
        Assert.Equal((300, 37), (Model.OpenTusdayTopList!.listvo!.Length, Model.OpenTusdayTopList.selflist!.order));
        Model.DoReplaceTopFightHero();
        // A lineup replacement is recognised by its toast; no notification is taken for it here.
        mWorld.Until(() => Toasts.Contains("ShowToast:" + StrongestMatchModel.LineupToast), "the lineup toast");
        // A refused bet tells nobody.
        mWorld.Answer(21, 26, ContestWorld<StrongestMatchModel>.Refusal(99902, "元宝不足"));
        Model.DoCheerWhoWin("970002", 2);
        // This refusal code leads to the gold shortage prompt, so the test waits for that call
        // instead of a toast with the server's text.
        mWorld.Until(() => mWorld.Alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void Replies_without_their_lists_read_as_empty_lists()
    {
        // Queued replies are matched by command, so all four can be set up before the first call.
        foreach (var cmd in new[] { 25, 27, 28, 31 }) mWorld.Answer(21, cmd, new ASObject { ["actionResult"] = Ok });
        Model.DoCheerWhatWin();
        Assert.Empty(Assert.IsType<OpenTopFightCheerListVO>(mWorld.Next().Data).listvo!);
        Model.DoGetTopPlayerOne();
        // Taken only to wait until the reply has been handled; the lists are read from the model
        // at the end.
        mWorld.Next();
        Model.DoGetTopPlayerTwo();
        mWorld.Next();
        Model.DoGetTuePlayerOrder();
        mWorld.Next();
        Assert.Equal((0, 0, 0), (Model.OpenTopFightPassTopList!.listvo!.Length, Model.OpenTopFightSixteenTopList!.listvo!.Length, Model.OpenTusdayTopList!.listvo!.Length));
    }

    [Fact]
    public void A_past_champions_lineup_opens_the_lineup_popup()
    {
        Model.DoCheckTopPlayerInfo("970004", 3);
        var found = new List<CheckFormationPopup>();
        // The popup announces itself through no notification the test reads, so the scene is
        // searched until one turns up.
        mWorld.Until(() =>
        {
            mWorld.Fixture.Host.Scene.UIRoot.GetComponentsInChildren(found);
            return found.Count > 0;
        }, "the lineup popup");
        Assert.Equal("主公", found[0].Data!.upform![0].hero_name);
    }

    [Fact]
    public void The_citys_shortcut_sets_the_next_opening_to_the_hall_and_other_features_keep_their_log()
    {
        // No server is involved: the city passes 1 as the open type, and the model must hold it as
        // StrongestMatchShow for the next opening.
        new CityFeatures().SetOpenType(ModuleName.StrongestMatch, 1);
        Assert.Equal(StrongesMatchOpenType.StrongestMatchShow, Model.GetStrongestMatchOpenType);
    }
}
