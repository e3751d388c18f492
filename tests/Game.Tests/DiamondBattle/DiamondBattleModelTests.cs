/*
 * Tests the contest and store models over a real connection to the test server, without a screen.
 * A test sets a reply if the sample one does not suit, calls a request method, lets the traffic
 * settle, and then compares three records kept by DiamondWorld: requests sent, events raised and
 * alerts shown. Settle has to come before those comparisons, as replies and pushes arrive later
 * than the call. Requests read as destination-command, so 39-2 is command 2 of the contest.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.DiamondBattle;

/// <summary>The contest and store models against the test server: what each request sends, how each reply is read,
/// the shared info pair, the fight push's rules and the merged gains.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiamondBattleModelTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, so events, alerts and swapped replies belong to one test alone.
    /// </summary>
    readonly DiamondWorld w = new();

    public void Dispose() => w.Dispose();

    static DiamondBattleModel Model => DiamondWorld.Model;

    /// <summary>
    /// The reply's driver_list has no rank; the model numbers the rows 1, 2 in the order received.
    /// It also keeps is_cross, which later goes into replay requests.
    /// </summary>
    [Fact]
    public void The_info_is_read_numbered_and_its_cross_flag_kept()
    {
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"is_cross\": 1, \"stat\": 1, \"downtime\": 3723, \"times\": 2, \"driver\": 1,"
            + "\"driver_list\": [{\"headid\": \"10002\", \"nickname\": \"甲\"}, {\"headid\": \"\", \"nickname\": \"乙\"}]}");
        Model.DoGetDiamondBattleInfoRequest();
        w.Settle();

        Assert.Equal(["39-1 {}"], w.Sent());
        var info = Assert.IsType<DiamondBattleInfoValue>(Assert.Single(w.Events).Data);
        Assert.Equal((1, 1, 3723, 2, 1), (info.is_cross, info.stat, info.downtime, info.times, info.driver));
        Assert.Equal([1, 2], info.driver_list!.Select(r => r.rank));
        Assert.Equal(1, Model.is_cross);
    }

    /// <summary>
    /// The activity hall sends the same 39-1, told apart by its activity argument. The contest
    /// model must ignore that reply: no event, and is_cross stays 0 although the reply says 1.
    /// </summary>
    [Fact]
    public void A_reply_to_the_halls_request_is_not_the_contests()
    {
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"is_cross\": 1, \"ctime\": 0}");
        ModelManager.GetModel<ActivityModel>().DoGetDiamondBattleInfoRequest();
        w.Settle();
        Assert.Equal(["39-1 {activity: int 1}"], w.Sent());
        Assert.Empty(w.Events);
        Assert.Equal(0, Model.is_cross);
    }

    [Fact]
    public void Every_request_sends_its_arguments_unchanged()
    {
        var args = new ASObject { ["is_cross"] = 0, ["server_id"] = 1, ["pos"] = 4 };
        // The sample answer to 39-32 comes with a fight push, and a push raises an event of its
        // own. Matching without it keeps the record at five events, one per request and in the
        // same order.
        w.MatchWithoutPush();
        Model.DoSendDiamondRequest(new ASObject { ["is_cross"] = 0 });
        Model.DoOpenMiningInfoRequest(new ASObject { ["is_cross"] = 0, ["server_id"] = 1 });
        Model.DoOpenRankRequest(new ASObject { ["is_cross"] = 0, ["server_id"] = 1 });
        Model.DoMatchBattleRequest(args);
        Model.DoCurrentRewardRequest();
        w.Settle();
        Assert.Equal(["39-2 {is_cross: int 0}", "39-30 {is_cross: int 0, server_id: int 1}", "39-31 {is_cross: int 0, server_id: int 1}",
            "39-32 {is_cross: int 0, server_id: int 1, pos: int 4}", "39-3 {}"], w.Sent());
        Assert.Equal([DiamondBattleEventType.SEND_DIAMOND_RESULT, DiamondBattleEventType.OPEN_MINING_INFO_RESULT, DiamondBattleEventType.OPEN_RANK_RESULT,
            DiamondBattleEventType.MATCH_BATTLE_RESULT, DiamondBattleEventType.CURRENT_REWARD_RESULT], w.EventNames);
        // Heaps are numbered from 1 like the ranking rows below, so a position can be sent back as
        // pos.
        var heaps = (DiamondBattleSendVO)w.Events[0].Data!;
        Assert.Equal((10, 30), (heaps.mine_info!.Count, heaps.time));
        Assert.Equal(Enumerable.Range(1, 10), heaps.mine_info.Select(h => h.pos));
        Assert.Equal(3, ((DiamondBattleMsgVO)w.Events[1].Data!).msgList!.Count);
        var rank = (DiamondBattleRankInfoValue)w.Events[2].Data!;
        Assert.Equal((12, 5), (rank.rankList!.Count, rank.order_num));
        Assert.Equal(Enumerable.Range(1, 12), rank.rankList.Select(r => r.rank));
        // 25 + 15 red diamonds, the silver of no count dropped.
        Assert.Equal(["6/12113 40", "9/99901 5000"], Model.valList.Select(r => r.bid + "/" + r.id + " " + r.num));
        // The event carries the model's own list, not a copy, so a listener that changes it
        // changes the model.
        Assert.Same(Model.valList, w.Events[4].Data);
    }

    /// <summary>
    /// Each entry is bid,id,num and entries are parted by a bar; the second string lists the merged
    /// result as bid/id num.
    /// </summary>
    public static TheoryData<string, string> Merges => new()
    {
        { "6,12113,5|6,12113,3|6,20,0", "6/12113 8" },
        { "", "" },
        // The same id of another kind stays apart.
        { "6,12113,5|7,12113,1|6,12113,1", "6/12113 6,7/12113 1" },
        { "9,99902,-4|9,99902,2", "9/99902 2" },
    };

    /// <summary>
    /// Counts of zero or less are dropped before adding: -4 and 2 of the same item give 2, not -2.
    /// </summary>
    [Theory, MemberData(nameof(Merges))]
    public void Todays_gains_are_merged_by_kind_and_id(string entries, string merged)
    {
        // RemoveEmptyEntries turns the empty case into an empty list; without it int.Parse would
        // fail on an empty string.
        var list = entries.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split(','))
            .Select(p => new ResourceValue { bid = int.Parse(p[0]), id = int.Parse(p[1]), num = int.Parse(p[2]) }).ToList();
        var first = list.FirstOrDefault(r => r.num > 0);
        var result = DiamondBattleModel.Merge(list);
        Assert.Equal(merged, string.Join(",", result.Select(r => r.bid + "/" + r.id + " " + r.num)));
        // Merge adds into the first counted record of a kind and returns that very object: in the
        // first case the record that came in with 5 leaves with 8. A caller's own records
        // therefore change.
        if (first != null) Assert.Same(first, result[0]);
    }

    /// <summary>
    /// The push has no battle_key and no sother. The running dig time falls from 12 to 0, the gains
    /// reach the screen through the event, and no request goes to destination 20, where replays are
    /// asked for.
    /// </summary>
    [Fact]
    public void A_push_without_an_encounter_ends_the_dig_and_starts_no_replay()
    {
        GlobalModel.GetUser().diamond = new DiamondBattleUserVal { pos = 3, ctime = 12 };
        w.Fight("{\"win\": 3, \"sget\": [{\"bid\": 6, \"id\": 12113, \"num\": 20}]}");
        w.Settle();

        Assert.Equal(0, GlobalModel.GetUser().diamond!.ctime);
        var told = Assert.IsType<ASObject>(Assert.Single(w.Events).Data);
        Assert.Equal(3, told["win"]);
        Assert.Equal(20, Assert.Single((List<ResourceValue>)told["rewards"]!).num);
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 20);
    }

    [Fact]
    public void An_encounter_attaches_both_lists_to_a_new_reward_record_and_replays_the_fight()
    {
        // Neither a dig nor a reward record exists beforehand, so the push has to cope with the
        // first and create the second.
        GlobalModel.GetUser().diamond = null;
        var battle = ModelManager.GetModel<BattleModel>();
        battle.RewardValue = null;
        // The push itself does not carry is_cross; the 1 in the replay request comes from the
        // model.
        Model.is_cross = 1;
        w.Fight("{\"win\": 1, \"sget\": [], \"sother\": [{\"bid\": 6, \"id\": 12113, \"num\": 8}], \"battle_key\": \"diamond-1\"}");
        w.Settle();

        var replay = Assert.Single(w.Player.Drain(), r => r.Dest == 20 && r.Cmd == 1);
        Assert.Equal("{battle_key: \"diamond-1\", is_cross: int 1}", Amf3Text.Describe(replay.Args));
        Assert.Equal(DiamondBattleEventType.FIGHT_RESLUT, w.Events.Single().Name);
        Assert.NotNull(battle.RewardValue);
        Assert.Equal(8, Assert.Single(battle.RewardValue!.otherRewards!).num);
    }

    /// <summary>The result screen draws a fight's lists by their kind text: the server's pushes name it, or item 12113
    /// was drawn as a missing resource row.</summary>
    [Fact]
    public void The_servers_fight_pushes_name_their_rewards_as_the_items_they_are()
    {
        // Reads the sample push straight from the fixture folder, with no request made: its named
        // bodies and its default one are checked alike.
        var push = Assert.Single(new TestServer.FixtureStore(TestServer.FixtureStore.DefaultFolder).Find(39, 32)!.Pushes);
        var bodies = push.Reply.Bodies.Values.Append(push.Reply.Body!.Value).Select(b => (ASObject)TestServer.FixtureStore.ToAmf(b)!).ToList();
        Assert.Equal(2, bodies.Count);
        var rewards = bodies.SelectMany(b => new[] { "sget", "sother" }.Where(b.ContainsKey).SelectMany(k => ObjectHelper.Get<List<ResourceValue>>(b[k]))).ToList();
        // Assert.All passes on an empty list, so the count makes sure there are rewards to check.
        Assert.Equal(3, rewards.Count);
        Assert.All(rewards, r => Assert.Equal(12113, Assert.IsType<DirectValue>(r.ToValue()).item_id));
    }

    /// <summary>
    /// The reply leads to two things: a popup holding its two rewards and an event for the screen.
    /// </summary>
    [Fact]
    public void The_participation_reward_shows_its_popup_and_tells_the_screen()
    {
        Model.DoDriverRewardRequest();
        w.Settle();
        Assert.Equal(["39-4 {}"], w.Sent());
        Assert.Equal(DiamondBattleEventType.DRIVER_REWARD_RESULT, Assert.Single(w.Events).Name);
        Assert.NotNull(RewardPopup.Instance);
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
    }

    /// <summary>
    /// Three refusals, of which one is heard: status 99902 brings the gold alert, while the
    /// messages sent with status 0 are not shown. The match reply holds its result at the top
    /// level, without an actionResult, and must be understood as a refusal too.
    /// </summary>
    [Fact]
    public void A_refusal_is_quiet_and_tells_nothing_but_its_standard_alerts()
    {
        w.AnswerBody(39, 2, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不在活动时间\"}}");
        w.AnswerBody(39, 3, "{\"actionResult\": {\"result\": 0, \"status\": 99902, \"msg\": \"\"}}");
        w.AnswerBody(39, 32, "{\"result\": 0, \"status\": 0, \"msg\": \"已匹配\"}");
        Model.DoSendDiamondRequest(new ASObject { ["is_cross"] = 0 });
        Model.DoCurrentRewardRequest();
        Model.DoMatchBattleRequest(new ASObject { ["pos"] = 1 });
        w.Settle();
        Assert.Empty(w.Events);
        Assert.Equal(["gold"], w.Alerts.Shown);
    }

    /// <summary>
    /// Buying and refreshing each send their own command and then ask for the shop again with 39-5,
    /// so the screen gets the new stock by the same event as on opening.
    /// </summary>
    [Fact]
    public void The_store_opens_buys_and_refreshes_with_its_toasts()
    {
        var store = DiamondWorld.Store;
        store.DoOpenDiamondShopRequest();
        w.Settle();
        var value = Assert.IsType<HellStoreValue>(w.Events.Single().Data);
        Assert.Equal((8, 3, 0), (value.shopList!.Count, value.ctime, value.fcount));
        // Both records are emptied, events here and requests by the read of Sent, so the next
        // comparisons hold just what the purchase causes.
        w.Events.Clear();
        w.Sent();

        store.DoBuyDiamondStoreRequest(2, 12002);
        w.Settle();
        Assert.Equal(["39-6 {sid: int 2, id: int 12002}", "39-5 {}"], w.Sent());
        Assert.Equal([DiamondBattleEventType.BUY_HELL_STORE_ITEM_SUCCEED, DiamondBattleEventType.OPEN_DIAMONDSHOP_RESULT], w.EventNames);

        store.DoFlashDiamondStoreRequest(0);
        w.Settle();
        Assert.Equal(["39-7 {from: int 0}", "39-5 {}"], w.Sent());
        Assert.Equal(["toast:兑换成功", "toast:刷新成功"], w.Alerts.Shown);
    }

    /// <summary>
    /// Unlike a refused match, a refused purchase shows the server's text. The shop is not asked
    /// for again and no event is raised.
    /// </summary>
    [Fact]
    public void A_refused_store_reply_toasts_the_servers_message()
    {
        w.AnswerBody(39, 6, "{\"result\": 0, \"status\": 0, \"msg\": \"已兑换\"}");
        DiamondWorld.Store.DoBuyDiamondStoreRequest(3, 12113);
        w.Settle();
        Assert.Equal(["39-6 {sid: int 3, id: int 12113}"], w.Sent());
        Assert.Equal(["toast:已兑换"], w.Alerts.Shown);
        Assert.Empty(w.Events);
    }
}
