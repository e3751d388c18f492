/*
 * Sends GroupWarModel's requests through a client to a loopback server that answers from fixture
 * files, then checks the request keys, the mapped replies and the model's state. The constructor
 * subscribes to the event names in GroupWarEventType and logs what is raised in mEvents. A test
 * calls one of the model's Do methods, waits for its event with Notified and reads the payload or
 * the model. Both mEvents and the server's request queue build up during a test, so steps that
 * repeat a request clear or drain them first. The record tests call ResetRecord before querying,
 * because paging state lives on the model.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.GroupWar;

/// <summary>
/// The guild-war model through the real client against the loopback server: the keys every request sends, each reply
/// mapped and notified, the refusals, the record chain over its pages, the contest days' states and the chat with its
/// push.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarModelTests : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "GroupWar", "fixtures");
    readonly CityWorld mWorld = new();
    readonly RecordingHooks mHooks = new();
    readonly List<(string Event, object? Data)> mEvents = [];

    public GroupWarModelTests()
    {
        // The popup is reached through a static Instance, so one left open by another test would
        // satisfy the wait in the banquet test at once.
        RewardPopup.Hide();
        mWorld.Player.Drain();
        // The event names are read by reflection, so a new name is observed without a change here.
        // Each public field of GroupWarEventType must be a static string, or the cast fails.
        foreach (var name in typeof(GroupWarEventType).GetFields().Select(f => (string)f.GetValue(null)!))
            Model.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        mHooks.Dispose();
        mWorld.Dispose();
    }

    static GroupWarModel Model => ModelManager.GetModel<GroupWarModel>();

    /// <summary>
    /// Copies a fixture set over the player's reply files by file name; replies the set does not
    /// contain stay as they were.
    /// </summary>
    void Answer(string set)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Fixtures, set)))
            File.Copy(file, Path.Combine(mWorld.Player.Folder, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>
    /// Steps until an event of this name is in the log, then returns the latest payload. An earlier
    /// event of the same name ends the wait at once, so clear mEvents before waiting for a repeat.
    /// </summary>
    T Notified<T>(string name)
    {
        mWorld.Until(() => mEvents.Any(e => e.Event == name), name);
        return (T)mEvents.Last(e => e.Event == name).Data!;
    }

    /// <summary>
    /// Formats the dest-40 requests taken so far as "cmd:key=value,...", with keys sorted so that
    /// sending order does not matter. Draining also discards requests to other destinations.
    /// </summary>
    List<string> Requests() => [.. mWorld.Player.Drain().Where(r => r.Dest == 40).Select(r => r.Cmd + ":" + string.Join(",", r.Args!.OrderBy(a => a.Key).Select(a => a.Key + "=" + a.Value)))];

    public static TheoryData<string, Action<GroupWarModel>, string> Sends => new()
    {
        { "state", m => m.DoInitiliaze(), "1:" },
        { "preliminary duels", m => m.DoGetPreliminary(2, 1, 0, null!), "8:day=2,nickname=,page=0,type=1" },
        { "a city match", m => m.DoGetFinal1(100001, 4, 0, "u0", "u1"), "9:ak_unique=u0,cityid=100001,df_unique=u1,page=0,round=4" },
        { "a city's bracket", m => m.DoGetFinal1(100001, 1, 0, "", ""), "9:ak_unique=,cityid=100001,df_unique=,page=0,round=1" },
        { "the stronghold sign-up", m => m.DoGetFinal2(0, 3, 0, ""), "10:cityid=0,nickname=,page=0,type=3" },
        { "a stronghold sign-up", m => m.DoSignFinal2(100005), "11:cityid=100005" },
        { "a palace match", m => m.DoGetFinal3(4, 0, 1, ""), "12:ctype=1,nickname=,page=0,round=4" },
        { "a purchase", m => m.DoStoreBuy(3, 12003), "18:id=12003,sid=3" },
        { "the live detail", m => m.DoGetMessage(4, 100001, 1, "", ""), "21:ak_unique=,cityid=100001,day=4,df_unique=,place=1" },
        { "a chat line", m => m.DoSendChat("冲啊"), "23:msg=冲啊" },
    };

    [Theory, MemberData(nameof(Sends))]
    public void Each_request_sends_its_keys_with_unused_strings_empty(string what, Action<GroupWarModel> send, string sent)
    {
        _ = what;
        send(Model);
        mWorld.Settle(0.3f);
        // Only the first request is compared, because an action may cause a follow-up: a chat
        // line, for example, is followed by a reload of the list.
        Assert.Equal(sent, Requests().First());
    }

    [Fact]
    public void Every_reply_is_mapped_and_notified()
    {
        Model.DoInitiliaze();
        var war = Notified<GroupWarValue>(GroupWarEventType.INIT_SUCCEED);
        Assert.Equal((2, 2, 3, 5400), (war.sign_flag, war.passhow, war.showinfo!.sid, war.showinfo.ctime));
        // Status 2 is a day that has ended, the value also expected for days beyond a short round
        // array.
        Assert.Equal([2, 2, 1, 1, 1, 1, 2], Enumerable.Range(1, 7).Select(Model.GetDayStatus));

        Model.DoGetSignList();
        Assert.Equal(8, Notified<List<GroupWarSignValue>>(GroupWarEventType.GET_SIGN_LIST_SUCCEED).Count);
        Model.DoSign();
        mWorld.Until(() => mEvents.Any(e => e.Event == GroupWarEventType.SIGN_SUCCEED), "the sign-up");
        Model.DoGetAddition();
        var addition = Notified<GroupWarAdditionValue>(GroupWarEventType.GET_ADDITION_SUCCEED);
        Assert.Equal((5, "500"), (addition.order_num, addition.listvo[0].value));
        Model.DoGetPlayerRank();
        var players = Notified<List<GroupWarPlayerRankValue>>(GroupWarEventType.GET_PLAYER_RANK_SUCCEED);
        Assert.Equal((20, "[ff0000]赤霄[-]"), (players.Count, players[1].nickname));
        // The model keeps the very list it announces, so a change made by an observer would show
        // in the model too.
        Assert.Same(players, Model.mPlayerRanks);
        Model.DoGetFamilyRank();
        Assert.Equal(20, Notified<List<GroupWarFamilyRankValue>>(GroupWarEventType.GET_FAMILY_RANK_SUCCEED).Count);

        Model.DoGetPreliminary(1, 1, 0, "");
        var duels = Notified<List<GroupWarReportValue>>(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED);
        Assert.Equal((3, "groupwar-1", 0, false), (duels.Count, duels[0].bkey, Model.CountTime, Model.PreliminaryFinish));
        Assert.Equal(1, duels[0].akinfo!.iself);

        // The arguments select the event: all zeros give the nine city masters, while a city with
        // a round gives its groups and its duels, two events from one request.
        Model.DoGetFinal1(0, 0, 0, "", "");
        Assert.Equal(9, Notified<List<GroupWarBuildingInfoValue>>(GroupWarEventType.GET_CITY_MASTER_SUCCEED).Count);
        Model.DoGetFinal1(100001, 4, 0, "u0", "u1");
        Assert.Equal(4, Notified<List<GroupWarGroupInfoValue>>(GroupWarEventType.GET_CITY_INFO_SUCCEED).Count);
        Assert.Equal(3, Notified<List<GroupWarReportValue>>(GroupWarEventType.GET_CITY_FIGHT_SUCCEED).Count);
        Assert.Equal(0, Model.CountTime);

        // The same command serves four views: a city with type 0 gives its holder, no city with
        // type 0 the masters, type 1 the duels and type 3 the sign-up list.
        Model.DoGetFinal2(100006, 0, 1, "");
        var holder = Notified<GroupWarStrongholdMasterValue>(GroupWarEventType.GET_STRONGHOLD_INFO_SUCCEED);
        Assert.Equal((5, 100006, 1), (holder.five_hero.Count, holder.building_info!.cityid, Model.FinalSignStatus));
        Model.DoGetFinal2(0, 0, 0, "");
        Assert.Equal(9, Notified<List<GroupWarBuildingInfoValue>>(GroupWarEventType.GET_STRONGHOLD_MASTER_SUCCEED).Count);
        Model.DoGetFinal2(100005, 1, 1, "");
        Assert.Equal(3, Notified<List<GroupWarReportValue>>(GroupWarEventType.GET_STRONGHOLD_FIGHT_SUCCEED).Count);
        Model.DoGetFinal2(0, 3, 1, "");
        Assert.Equal(4, Notified<GroupWarSigndataValue>(GroupWarEventType.GET_STRONGHOLD_SIGN_SUCCEED).signInfo.Count);
        Model.DoSignFinal2(100005);
        mWorld.Until(() => mEvents.Any(e => e.Event == GroupWarEventType.STRONGHOLD_SIGN_SUCCEED), "the stronghold sign-up");
        Assert.Contains("ShowToast:报名成功", mHooks.Calls);

        Model.DoGetFinal3(0, 0, 0, "");
        // The test server's palace runs its four semi-finalists' duels.
        Assert.Equal(4, Notified<List<GroupWarGroupInfoValue>>(GroupWarEventType.GET_PALACE_INFO_SUCCEED).Count);
        // Read from the log without waiting, so the masters must already have been announced by
        // the time the palace info is seen.
        Assert.Equal(9, ((List<GroupWarBuildingInfoValue>)mEvents.Last(e => e.Event == GroupWarEventType.GET_PALACE_MASTER_SUCCEED).Data!).Count);
        Assert.Equal((0, 1), (Model.FinalTime, Model.PartyStatus));
        Model.DoGetFinal3(2, 0, 3, "");
        Assert.Equal(3, Notified<List<GroupWarReportValue>>(GroupWarEventType.GET_PALACE_FIGHT_SUCCEED).Count);
        Assert.Equal(0, Model.CountTime);

        Model.DoCelebration();
        Assert.Equal(8, Notified<GroupWarPartyValue>(GroupWarEventType.GET_PALACE_PARTY_SUCCEED).namelist.Count);
        Model.DoStoreInit();
        var store = Notified<GroupWarStoreValue>(GroupWarEventType.GET_STORE_SUCCEED);
        Assert.Equal((8, 0, 2), (store.shopList.Count, store.fcount, store.ctime));
        Model.DoStoreBuy(3, 12003);
        // The payload is the sid that was bought, not the item's id.
        Assert.Equal(3, Notified<int>(GroupWarEventType.BUY_STORE_SUCCEED));
        Assert.Contains("ShowToast:" + GroupWarModel.Bought, mHooks.Calls);
        Model.DoGetMessage(4, 100001, 1, "", "");
        var live = Notified<GroupWarMessageValue>(GroupWarEventType.GET_MESSAGE_SUCCEED);
        Assert.Equal((6, 18, 3), (live.reportDataVO.Count, live.selfDataVO!.cur_num, live.topDataVO.Count));
    }

    [Fact]
    public void The_banquet_reward_shows_its_popup_and_a_store_refresh_asks_the_store_again()
    {
        Model.DoGetCelebration();
        mWorld.Until(() => RewardPopup.Instance != null, "the banquet's reward");
        Assert.Equal((GroupWarModel.RewardTitle, RewardPopup.NoAnimation), (RewardPopup.Instance!.TitleString, RewardPopup.Instance.AnimaFlag));
        RewardPopup.Hide();
        Model.DoStoreRefresh();
        Notified<GroupWarStoreValue>(GroupWarEventType.GET_STORE_SUCCEED);
        Assert.Contains("ShowToast:" + GroupWarModel.Refreshed, mHooks.Calls);
        // A refresh is announced only as a new store reply; its own event stays silent, so a view
        // has to observe GET_STORE_SUCCEED.
        Assert.DoesNotContain(mEvents, e => e.Event == GroupWarEventType.REFRESH_STORE_SUCCEED);
    }

    [Fact]
    public void Refusals_toast_and_notify_nothing_and_a_refused_stronghold_sign_up_keeps_its_state()
    {
        // The failures are set before the requests go out, so none of the three gets a normal
        // reply.
        mWorld.Player.Fail(40, 17, 0);
        mWorld.Player.Fail(40, 21, 0);
        mWorld.Player.Fail(40, 11, 0);
        Model.DoStoreInit();
        Model.DoGetMessage(1, 0, 0, "", "");
        Model.DoSignFinal2(100005);
        mWorld.Until(() => mHooks.Calls.Contains("ShowToast:本帮派已报名其他附属"), "the refusals");
        Assert.Contains("ShowToast:商店尚未开放", mHooks.Calls);
        Assert.Contains("ShowToast:比赛尚未开始", mHooks.Calls);
        // A successful sign-up query sets this to 1 in the reply test; the refusal must leave it
        // at -1.
        Assert.Equal(-1, Model.FinalSignStatus);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void A_record_query_fetches_three_pages_announces_them_once_and_later_pages_only_on_request_until_the_last()
    {
        Model.ResetRecord();
        Model.DoGetPreliminary(1, 2, 1, "");
        var records = Notified<ListCollection>(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED);
        // Asking for page 1 makes the model fetch pages 2 and 3 itself, and the single event comes
        // after the third.
        Assert.Equal(["8:day=1,nickname=,page=1,type=2", "8:day=1,nickname=,page=2,type=2", "8:day=1,nickname=,page=3,type=2"], Requests());
        Assert.Equal((3, 3), (records.Count, Model.RecordPage));
        Model.DoGetPreliminary(1, 2, Model.RecordPage + 1, "");
        // The next call computes its page from RecordPage, so page 4 must have arrived first, or
        // page 4 would be asked for twice.
        mWorld.Until(() => Model.RecordPage == 4, "page 4");
        Model.DoGetPreliminary(1, 2, Model.RecordPage + 1, "");
        mWorld.Until(() => Model.mIsEnd, "the last page");
        // Pages 4 and 5 add to the same collection without another event: one record per page
        // makes five, still announced once.
        Assert.Equal((5, 1), (records.Count, mEvents.Count(e => e.Event == GroupWarEventType.GET_BATTLE_RECORD_SUCCEED)));
        Requests();
        // ended: no record request of any contest goes out until the chain is reset; live requests still do
        Model.DoGetPreliminary(1, 2, 6, "");
        // Each of these asks for a record page of another contest, and one shared end flag holds
        // them all back. The type 3 call below is a live query and passes.
        Model.DoGetFinal1(0, 16, 1, "", "");
        Model.DoGetFinal2(0, 5, 1, "");
        Model.DoGetFinal3(8, 1, 0, "");
        Model.DoGetFinal2(0, 3, 0, "");
        mWorld.Settle(0.3f);
        Assert.Equal(["10:cityid=0,nickname=,page=0,type=3"], Requests());
        Model.ResetRecord();
        // ResetRecord empties the collection in place, so a reference taken earlier sees zero
        // records as well.
        Assert.Equal((false, 1, 0), (Model.mIsEnd, Model.RecordPage, records.Count));
        // Without this, Notified would find the first chain's announcement and return before the
        // new pages arrive.
        mEvents.Clear();
        Model.DoGetFinal3(8, 1, 0, "");
        Notified<ListCollection>(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED);
        Assert.Equal(3, Requests().Count);
    }

    [Fact]
    public void A_search_of_one_page_is_announced_once_and_an_empty_first_page_ends_the_chain()
    {
        Model.ResetRecord();
        Model.DoGetPreliminary(2, 5, 1, "长风");
        var records = Notified<ListCollection>(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED);
        // Leaves time for a wrongly requested second page to reach the server before the count.
        mWorld.Settle(0.3f);
        Assert.Equal((1, 1, true), (records.Count, Requests().Count, Model.mIsEnd));

        Answer("empty-records");
        Model.ResetRecord();
        mEvents.Clear();
        Model.DoGetPreliminary(1, 3, 1, "");
        // An empty result is still announced, so a waiting view learns that there is nothing to
        // show.
        Assert.Empty(Notified<ListCollection>(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED));
        Assert.True(Model.mIsEnd);
        Requests();
        Model.DoGetFinal1(0, 1, 1, "", "");
        mWorld.Settle(0.3f);
        Assert.Empty(Requests());
    }

    [Fact]
    public void A_shorter_round_array_reads_as_ended_beyond_its_end()
    {
        Answer("short-round");
        Model.DoInitiliaze();
        Notified<GroupWarValue>(GroupWarEventType.INIT_SUCCEED);
        // A day past the end of the array gives 2 instead of failing on the index.
        Assert.Equal([2, 1, 2, 2], Enumerable.Range(1, 4).Select(Model.GetDayStatus));
    }

    [Fact]
    public void The_chat_reads_latest_last_with_its_price_and_the_push_reloads_only_an_open_chat()
    {
        Model.DoOpenChat();
        var lines = Notified<List<GroupWarChatMessageValue>>(GroupWarEventType.GET_CHAT_LIST_SUCCEED);
        Assert.Equal(("第1条：冲啊！", 10), (lines[0].msg, Model.ChatCost));
        // Drops the request made by opening the chat, so the later list holds only the sent line
        // and the reload.
        Requests();
        Model.DoSendChat("冲啊");
        mWorld.Settle(0.5f);
        mWorld.Until(() => mEvents.Count(e => e.Event == GroupWarEventType.GET_CHAT_LIST_SUCCEED) == 2, "the chat reloaded by the push");
        // The sender does not reload by itself: the line goes out as 23, and the server's push
        // then triggers 22.
        Assert.Equal(["23:msg=冲啊", "22:"], Requests());

        // "cf" 0 sends nothing; without a chat observing, neither does "cf" 1
        Push(0);
        Assert.Empty(Requests());
        // The model reloads on a push only while something observes the chat list, so removing the
        // observer stands for closing the chat.
        Model.RemoveObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED);
        Push(1);
        Assert.Empty(Requests());

        // This refusal must open the gold shortage prompt, unlike the toasts of the other
        // refusals.
        mWorld.Player.Fail(40, 23, 99902);
        Model.DoSendChat("冲啊");
        mWorld.Until(() => mHooks.Calls.Any(c => c.StartsWith("ShowGoldShortage", StringComparison.Ordinal)), "the gold shortage");
    }

    /// <summary>
    /// Writes the push body as the fixture for (130, 3), has the server send it, then runs frames
    /// long enough for any reload to reach the server before the caller reads Requests.
    /// </summary>
    void Push(int value)
    {
        var pushes = Path.Combine(mWorld.Player.Folder, FixtureStore.PushFolder);
        Directory.CreateDirectory(pushes);
        File.WriteAllText(Path.Combine(pushes, "130-3.json"), "{\"body\": {\"type\": \"cf\", \"value\": " + value + "}}");
        mWorld.Player.Server.PushFixtureAsync(130, 3).Wait(TimeSpan.FromSeconds(10));
        mWorld.Settle(0.5f);
    }
}
