/*
 * Checks what ExploreModel sends, keeps and announces when its methods are called against the test
 * server. A test may first set a reply with w.Answer, then calls a Do method, reads the sent
 * request with w.Request and takes the raised notifications in order with w.Next. Requests are
 * named by two numbers, such as 35-11. Proving that nothing more happens needs w.Settle first, so
 * that a late request, notification or alert has time to arrive. The model and the popups are
 * shared statically, so Dispose must clear them between tests.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Explore;

/// <summary>The exploration model through the real router against the test server's fixtures: the search state and
/// its pending node, the refresh that asks again, the shop's cells, the exchange's popups, paper and refusals, and the
/// expedition's replies and countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExploreModelTests : IDisposable
{
    /// <summary>
    /// The notifications the world is asked to watch; a test that waits for a further one needs its
    /// name in this list.
    /// </summary>
    static readonly string[] Events =
    [
        ExploreEventType.OPEN_SEARCHING_SUCCEED, ExploreEventType.FLASH_SEARCHING_SUCCEED, ExploreEventType.GET_SEARCHING_REWARD_SUCCEED,
        ExploreEventType.GET_SEARCHING_REWARD2_SUCCEED, ExploreEventType.OPEN_SHOP_SUCCEED, ExploreEventType.EXCHANGE_SUCCEED,
        ExploreEventType.EXCHANGE_FAILED, ExploreEventType.INIT_SUCCEED, ExploreEventType.EXPLORE_SUCCEED, ExploreEventType.REFRESH_SUCCEED,
        ExploreEventType.MEETING_SUCCEED, ExploreEventType.INIT_TOTAL_SUCCEED, ExploreEventType.INIT_REPORT_SUCCEED,
        ExploreEventType.FINISH_SUCCEED, ExploreEventType.TIMER,
    ];

    readonly ContestWorld<ExploreModel> w = new(Events);

    public void Dispose()
    {
        // The popups are reached through static instances, so one left open would be seen by the
        // next test's null checks.
        ExploreStonePopup.Hide();
        ExploreStoneRewardPopup.Hide();
        // The model is destroyed and taken out of the manager while the world still stands, since
        // it is reached through the world. The next test then starts without this one's areas,
        // paper and countdown.
        w.Model.Destroy();
        ModelManager.GetInstance().Remove(nameof(ExploreModel));
        w.Dispose();
    }

    ExploreModel Model => w.Model;

    /// <summary>
    /// The header of an accepted reply. It is built anew on each read, so two replies never share
    /// one object.
    /// </summary>
    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    /// <summary>
    /// Keeps the recorded alert calls whose name begins with Show and leaves out any others.
    /// </summary>
    List<string> Shown => [.. w.Alerts.Calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal))];

    /// <summary>
    /// Sorting by key makes the text independent of the order in which the model adds its
    /// arguments: tick 2 and id 4 read "id=4,tick=2". A request without arguments reads as an empty
    /// string.
    /// </summary>
    static string Args(TestServer.ReceivedRequest request) =>
        string.Join(",", (request.Args ?? new ASObject()).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value));

    [Fact]
    public void The_search_state_is_kept_and_a_started_node_stays_pending_until_its_reward_is_taken()
    {
        Model.DoOpenSearching();
        Assert.Equal((ExploreEventType.OPEN_SEARCHING_SUCCEED, null), w.Next());
        // The same object is read again after each reward below, so those checks also show that
        // the replies change the kept state in place.
        var vo = Model.GetExploreSearchingVO!;
        Assert.Equal((6, 1, 0, 5, 0, 0), (vo.listvo!.Length, vo.free, vo.taxc, vo.getnum, vo.istick, vo.ctime));
        Assert.Equal((1, "1.5", 3L, 1), (vo.listvo[0]!.id, vo.listvo[0]!.rate, vo.listvo[0]!.gift!.num, vo.listvo[0]!.cang));

        // Exploring sends tick 2 and leaves the node's id, 4, in istick: the node is started but
        // its reward is still open.
        Model.DoGetSearchingReward(4, ExploreModel.TickExplore);
        Assert.Equal("id=4,tick=2", Args(w.Request(35, 13)));
        Assert.Equal((ExploreEventType.GET_SEARCHING_REWARD2_SUCCEED, null), w.Next());
        Assert.Equal(4, vo.istick);

        // Taking the reward answers with the other notification, carrying 1, and sets istick back
        // to 0.
        Model.DoGetSearchingReward(4, ExploreModel.TickDouble);
        Assert.Equal((ExploreEventType.GET_SEARCHING_REWARD_SUCCEED, (object?)1), w.Next());
        Assert.Equal(0, vo.istick);
    }

    [Fact]
    public void A_refresh_is_followed_by_exactly_one_state_request_and_a_refused_one_by_none()
    {
        Model.DoFlashSearching();
        // Taking the refresh request off the list here leaves just the model's own follow-up,
        // 35-11, for the Drain below.
        w.Request(35, 12);
        Assert.Equal(ExploreEventType.FLASH_SEARCHING_SUCCEED, w.Next().Name);
        Assert.Equal(ExploreEventType.OPEN_SEARCHING_SUCCEED, w.Next().Name);
        // Gives a second state request time to show itself; without the wait, Drain could miss it.
        w.Settle();
        Assert.Equal(["35-11"], w.Drain());

        w.Answer(35, 12, ContestWorld<ExploreModel>.Refusal(99906, "今日刷新次数已用完"));
        Model.DoFlashSearching();
        // A refusal raises none of the watched notifications, so the toast is the sign that the
        // reply has been handled.
        w.Until(() => Shown.Count > 0, "the refusal's toast");
        w.Settle();
        Assert.Equal(["35-12"], w.Drain());
        Assert.Empty(w.Events);
        Assert.Equal(["ShowToast:今日刷新次数已用完"], Shown);
    }

    /// <summary>
    /// One stone as the server lists it, with the given number of wash lines, each of value 150.
    /// </summary>
    static ASObject StoneRecord(int etid, int attributes) => new()
    {
        ["etid"] = etid, ["item_id"] = 9002, ["level"] = 1, ["is_can"] = 1,
        ["wash_add"] = Enumerable.Range(0, attributes).Select(_ => (object)new ASObject { ["type"] = 1, ["value"] = 150, ["cu"] = 1 }).ToArray(),
    };

    // stones listed -> the stone of each of the three slots 11-13 (0: none)
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 7 }, new[] { 7, 0, 0 })]
    [InlineData(new int[0], new[] { 0, 0, 0 })]
    public void Each_stone_slot_takes_the_next_listed_stone_and_stones_beyond_the_slots_are_dropped(int[] listed, int[] shown)
    {
        w.Answer(31, 14, new ASObject { ["actionResult"] = Ok, ["cold"] = 42, ["stoneList"] = listed.Select(e => (object)StoneRecord(e, 1)).ToArray() });
        Model.DoOpenShop();
        var (name, data) = w.Next();
        var cells = Assert.IsType<ListCollection>(data).Cast<ExploreShopValue>().ToList();
        Assert.Equal(ExploreEventType.OPEN_SHOP_SUCCEED, name);
        // Seven cells come out whatever the server lists: goods 1 to 4, which carry no stone, then
        // the stone slots 11 to 13.
        Assert.Equal([1, 2, 3, 4, 11, 12, 13], cells.Select(c => c.xml!.id));
        Assert.All(cells.Take(4), c => Assert.Null(c.stone));
        // An unfilled slot keeps a null stone, read here as 0. With stone 7 alone in the list,
        // slot 11 holds it and the other two give 0.
        Assert.Equal(shown, cells.Skip(4).Select(c => c.stone?.etid ?? 0));
        Assert.Equal(42, Model.ColdTime);

        // The value 3 differs from the 42 in the reply, so finding it unchanged shows that a
        // refresh fills the cells but leaves the cooldown alone.
        Model.ColdTime = 3;
        Model.DoRefreshShop();
        Assert.Equal(ExploreEventType.OPEN_SHOP_SUCCEED, w.Next().Name);
        Assert.Equal(3, Model.ColdTime);
    }

    /// <summary>
    /// A running expedition with one event, two areas and two adventures. The paper is a parameter
    /// because each test starts from its own amount, and the second area has no wb.
    /// </summary>
    ASObject Expedition(int paper) => new()
    {
        ["actionResult"] = Ok, ["dstatus"] = 1, ["area_id"] = 1, ["ctime"] = 100, ["nexttime"] = 10, ["battle_num"] = 5000, ["paper"] = paper,
        ["eventlist"] = new object[] { new ASObject { ["etype_id"] = 2, ["event_id"] = 2, ["win"] = 1, ["idx"] = 1, ["reward"] = "银币x100" } },
        ["arealist"] = new object[] { new ASObject { ["area_id"] = 1, ["wb"] = 3 }, new ASObject { ["area_id"] = 2 } },
        ["adventurelist"] = new object[] { new ASObject { ["idx"] = 7, ["advid"] = 1 }, new ASObject { ["idx"] = 9, ["advid"] = 2 } },
    };

    [Fact]
    public void An_exchange_shows_its_stones_lowers_the_paper_it_cost_and_tells_its_row()
    {
        // The paper has to be known before an exchange, as the model itself subtracts the cost
        // from the amount it keeps.
        w.Answer(35, 1, Expedition(200));
        Model.DoInitialize();
        w.Next();
        Assert.Equal(200, Model.Paper);

        // a pack of two stones: the reward popup; three of the 50-paper good: no popup, 150 paper
        Model.DoExchange(4, 1);
        Assert.Equal("etid=4,num=1", Args(w.Request(31, 15)));
        Assert.Equal((ExploreEventType.EXCHANGE_SUCCEED, (object?)4), w.Next());
        var popup = ExploreStoneRewardPopup.Instance!;
        Assert.Equal(2, popup.Data!.Count);
        Assert.Null(ExploreStonePopup.Instance);
        // The exchange reply is not followed by a new expedition state, so the drop from 200 to
        // 170 is the model's own subtraction of the pack's 30.
        Assert.Equal(200 - 30, Model.Paper);
        // Closed here so that the null check after the next exchange can tell whether a new popup
        // was opened.
        ExploreStoneRewardPopup.Hide();

        Model.DoExchange(3, 3);
        Assert.Equal((ExploreEventType.EXCHANGE_SUCCEED, (object?)3), w.Next());
        // The price counts per piece: 3 × 50 = 150, which takes 170 down to 20.
        Assert.Equal(170 - 150, Model.Paper);
        Assert.Null(ExploreStoneRewardPopup.Instance);
        Assert.Null(ExploreStonePopup.Instance);

        // one stone, bought for gold: the single-stone popup with the main line scaled by the level (5 × 150); paper stays
        Model.DoExchange(11, 1);
        Assert.Equal((ExploreEventType.EXCHANGE_SUCCEED, (object?)11), w.Next());
        var stone = Assert.IsType<StoneValue>(ExploreStonePopup.Instance!.Data);
        Assert.Equal(750, stone.wash_add![0]!.value);
        Assert.Equal(20, Model.Paper);
        // The three accepted exchanges raised no toast or shortage alert; their popups and
        // notifications are all the player gets.
        Assert.Empty(Shown);
    }

    // status of the refusal -> what the player is told, once
    [Theory]
    [InlineData(0, "ShowToast:不可兑换")]
    [InlineData(99906, "ShowToast:不可兑换")]
    [InlineData(99902, "ShowGoldShortage")]
    [InlineData(99903, "ShowToast:不可兑换")]
    public void A_refused_exchange_is_told_once_and_notifies_the_failure(int status, string shown)
    {
        // Status 99902 opens the gold shortage alert in place of the server's message; the other
        // three statuses show the message as a toast.
        w.Answer(31, 15, new ASObject { ["actionResult"] = ContestWorld<ExploreModel>.Refusal(status, "不可兑换") });
        Model.DoExchange(11, 1);
        Assert.Equal((ExploreEventType.EXCHANGE_FAILED, null), w.Next());
        // The wait comes before the count, so that a second alert for the same refusal would be
        // caught.
        w.Settle();
        Assert.Equal([shown], Shown);
        Assert.Null(ExploreStonePopup.Instance);
    }

    [Fact]
    public void The_expedition_is_filled_from_its_replies_and_an_answered_adventure_leaves_the_list()
    {
        w.Answer(35, 2, Expedition(80));
        // The duration travels as its length in seconds under the name cost_id: two hours are sent
        // as 7200.
        Model.DoStartExplore(1, 7200);
        Assert.Equal("area_id=1,cost_id=7200", Args(w.Request(35, 2)));
        var (name, data) = w.Next();
        Assert.Equal(ExploreEventType.EXPLORE_SUCCEED, name);
        Assert.Same(Model.Area, data);
        // The reply has no adventure count of its own; adv_cout is 2 because its adventure list
        // has two entries.
        Assert.Equal((1, 1, 100, 10, 5000, 2, 1), (Model.Area.dstatus, Model.Area.area_id, Model.Area.ctime, Model.Area.nexttime,
            Model.Area.battle_num, Model.Area.adv_cout, Model.Area.eventlist.Count));
        // The area's wb from the reply is found through its node, and an id the reply did not list
        // gives null rather than an exception.
        Assert.Equal(3, Model.GetNodeByID(1)!.wb);
        Assert.Null(Model.GetNodeByID(3));

        // a reply without its lists leaves them
        w.Answer(35, 1, new ASObject { ["actionResult"] = Ok, ["ctime"] = 50 });
        Model.DoInitialize();
        w.Next();
        Assert.Equal((50, 2, 2), (Model.Area.ctime, Model.Nodes.Count, Model.Advs.Count));

        // The reply does not name the answered adventure. The model has to remove the one whose
        // idx it sent, 9, so 7 stays and the count falls from 2 to 1.
        w.Answer(35, 5, new ASObject { ["actionResult"] = Ok, ["reward"] = new object[] { new ASObject { ["bid"] = 9, ["id"] = 99901, ["num"] = 500 } } });
        Model.DoMeeting(9, 2);
        Assert.Equal("answer_id=2,idx=9", Args(w.Request(35, 5)));
        var (meeting, reward) = w.Next();
        Assert.Equal(ExploreEventType.MEETING_SUCCEED, meeting);
        Assert.Equal(500, Assert.Single(Assert.IsType<List<ResourceValue>>(reward)).num);
        Assert.Equal([7], Model.Advs.Select(a => a.idx));
        Assert.Equal(1, Model.Area.adv_cout);

        // This reply is the bare header, not a record with the header under actionResult as in the
        // others.
        w.Answer(35, 8, Ok);
        Model.DoFinish();
        Assert.Equal(ExploreEventType.FINISH_SUCCEED, w.Next().Name);
        Assert.Equal((0, 0, 0), (Model.Area.dstatus, Model.Area.area_id, Model.Area.ctime));
    }

    [Fact]
    public void Totals_and_reports_replace_what_was_kept_and_a_power_refresh_shows_its_message()
    {
        // The fights between players are split one level deeper than the other two lists, into won
        // and lost, each with its own count.
        w.Answer(35, 6, new ASObject
        {
            ["actionResult"] = Ok, ["commonlist"] = new ASObject { ["proc"] = 4, ["win"] = 3 }, ["bosslist"] = new ASObject { ["proc"] = 1, ["lost"] = 1 },
            ["pvplist"] = new ASObject { ["win"] = new ASObject { ["proc"] = 2 }, ["lost"] = new ASObject { ["proc"] = 5 } },
        });
        Model.DoInitTotal();
        Assert.Equal(ExploreEventType.INIT_TOTAL_SUCCEED, w.Next().Name);
        Assert.Equal((4, 3, 1, 2, 5), (Model.Total.commonlist!.proc, Model.Total.commonlist.win, Model.Total.bosslist!.lost,
            Model.Total.pvplist!.win!.proc, Model.Total.pvplist.lost!.proc));

        w.Answer(35, 7, new ASObject { ["actionResult"] = Ok, ["battlelist"] = new object[] { new ASObject { ["etype"] = 3, ["ak_name"] = "甲" } } });
        Model.DoInitReport();
        Assert.Equal(ExploreEventType.INIT_REPORT_SUCCEED, w.Next().Name);
        Assert.Equal("甲", Assert.Single(Model.Reports).ak_name);

        // An accepted reply can also carry a message, and the refresh shows it as a toast beside
        // taking over the new power.
        w.Answer(35, 3, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "战力已刷新" }, ["battle_num"] = 8800 });
        Model.DoRefresh();
        Assert.Equal(ExploreEventType.REFRESH_SUCCEED, w.Next().Name);
        Assert.Equal(8800, Model.Area.battle_num);
        w.Answer(35, 3, new ASObject { ["actionResult"] = ContestWorld<ExploreModel>.Refusal(0, "冷却中") });
        Model.DoRefresh();
        // The first toast is still in the list, so the wait is for a second one.
        w.Until(() => Shown.Count > 1, "the refusal's toast");
        w.Settle();
        Assert.Equal(["ShowToast:战力已刷新", "ShowToast:冷却中"], Shown);
    }

    [Fact]
    public void The_countdown_counts_down_asks_again_when_it_runs_out_and_rests_at_zero()
    {
        // With one second left, a single tick reaches 0. The model then announces the tick and
        // asks for the expedition again, which gives the second notification.
        Model.Area.ctime = 1;
        Model.Area.nexttime = 30;
        Model.OnTimer();
        Assert.Equal((0, 29), (Model.Area.ctime, Model.Area.nexttime));
        Assert.Equal((ExploreEventType.TIMER, null), w.Next());
        Assert.Equal(ExploreEventType.INIT_SUCCEED, w.Next().Name);
        // The reply has refilled the record, so the events are cleared and the time set back to 0
        // before the resting state is checked.
        w.Events.Clear();
        Model.Area.ctime = 0;
        int next = Model.Area.nexttime;
        Model.OnTimer();
        Assert.Equal(next, Model.Area.nexttime);
        Assert.Empty(w.Events);

        Model.Area.ctime = 5;
        Model.Area.nexttime = 30;
        // Started twice on purpose: after 1.05 seconds one countdown gives 5 - 1 = 4, while two
        // running side by side would give 3.
        Model.Start();
        Model.Start();
        w.Settle(1.05f);
        Assert.Equal(4, Model.Area.ctime);
        // Clear stops the ticking but keeps the time reached, so 1.1 seconds later it still reads
        // 4.
        Model.Clear();
        w.Settle(1.1f);
        Assert.Equal(4, Model.Area.ctime);
    }
}
