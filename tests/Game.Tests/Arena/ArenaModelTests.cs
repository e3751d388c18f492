/*
 * Calls ArenaModel's request methods and checks what comes out: the events it raises, the dialogs
 * and toasts in Alerts, the reward popup and the requests the server receives. A test usually
 * queues a special reply with Answer, calls a Do method, then reads the outcome with Next; without
 * Answer the server's fixture replies. Next waits for one event, Drain takes the requests seen so
 * far, and Settle lets time pass where the test has to show that nothing more happens. The reward
 * popup is reached through a static Instance, so the tests share the global state collection.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Arena;

/// <summary>The arena model through the real router against the test server: the three lists, refresh, exchange and
/// one-key replies, the rank-change push and a challenge's fight with the observers it leaves behind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ArenaModelTests : IDisposable
{
    /// <summary>
    /// These are the events the tests read back through Next, Events and EventNames; a test that
    /// awaits another arena event needs its name added here.
    /// </summary>
    readonly ContestWorld<ArenaModel> mWorld = new(
        ArenaEventType.GET_CHALLENGE_LIST_SUCC, ArenaEventType.GET_RANK_LIST_SUCC, ArenaEventType.GET_EXCHANGE_LIST_SUCC,
        ArenaEventType.UPDATE_AREA_USER, ArenaEventType.CHANGE_MY_RANK, ArenaEventType.HIDE_ARENA_RANK, ArenaEventType.EXCHANGE_FAIL,
        ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, ArenaEventType.EXCHANGE_GOODS_RESULT);

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void The_challenge_list_drops_empty_entries_sorts_by_rank_and_makes_missing_powers_from_the_rank()
    {
        mWorld.Model.DoChallengeList();
        var (name, data) = mWorld.Next();
        Assert.Equal(ArenaEventType.GET_CHALLENGE_LIST_SUCC, name);
        var list = Assert.IsType<ListCollection>(data).Cast<ArenaDefianterInfoValue>().ToList();
        // Nine opponents in ascending rank, with the player's own rank 80 as the fifth.
        Assert.Equal([40, 50, 60, 70, 80, 90, 100, 110, 120], list.Select(p => p.order_num));
        Assert.DoesNotContain(list, p => p.userid == 0);
        // Sent powers stay; the zeros of ranks 50 and 120 come from the rank.
        Assert.Equal([186000L, 927490L, 152000L, 9999L, 907610L], list.Where(p => p.order_num is 40 or 50 or 80 or 100 or 120).Select(p => p.btscore));
        Assert.Equal((80, 1500, 60, 45, 10), (mWorld.Model.athleticsVal.order_num, mWorld.Model.athleticsVal.score, mWorld.Model.athleticsVal.medal,
            mWorld.Model.athleticsVal.max_order, mWorld.Model.athleticsVal.refeash_gold));
        Assert.Equal(3600, mWorld.Model.ctime);
        Assert.Equal([99901, 99903], list[0].reward!.Select(r => r.id));
    }

    [Fact]
    public void A_challenge_list_without_ctime_keeps_the_count_and_a_refused_one_shows_the_dialog_and_tells_no_screen()
    {
        // Seeds a value no reply carries, so a reply without ctime that reset the countdown to
        // zero would show up.
        mWorld.Model.ctime = 42;
        mWorld.Answer(14, 1, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["defianterList"] = Array.Empty<object>() });
        mWorld.Model.DoChallengeList();
        Assert.Empty(Assert.IsType<ListCollection>(mWorld.Next().Data));
        Assert.Equal(42, mWorld.Model.ctime);

        mWorld.Answer(14, 1, new ASObject { ["actionResult"] = ContestWorld<ArenaModel>.Refusal(0, "竞技场维护中") });
        mWorld.Model.DoChallengeList();
        mWorld.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        // The dialog is already up; the extra time gives a wrongly raised event the chance to
        // arrive before Events is checked.
        mWorld.Settle();
        Assert.Equal(["ShowMessage:竞技场维护中"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    // (rank, power sent, power shown): the bands' edges; a sent power above 0 always stays, the top ten keep theirs.
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(11, 0, 938570)]
    [InlineData(1000, 0, 657690)]
    [InlineData(1001, 0, 547885)]
    [InlineData(2900, 0, 98300)]
    [InlineData(2901, 0, 93185)]
    [InlineData(3000, 0, 55465)]
    [InlineData(3001, 0, 45255)]
    [InlineData(4000, -5, 45255)]
    [InlineData(4001, 0, 20700)]
    [InlineData(99999, 0, 20700)]
    [InlineData(2000, 1, 1)]
    public void A_missing_power_is_made_from_the_rank_band(int rank, long sent, long shown)
    {
        // The entry is changed in place. Its power counts as missing at zero or below, so -5 at
        // rank 4000 is replaced just as 0 is, while a power of 1 is kept.
        var entry = new ArenaDefianterInfoValue { order_num = rank, btscore = sent };
        ArenaModel.FormatRankPowerNum(entry);
        Assert.Equal(shown, entry.btscore);
    }

    [Fact]
    public void The_ranking_list_keeps_the_received_order_and_powers()
    {
        // Ranks 9, 1, 2 arrive unsorted and the middle entry has user id 0. Only that entry is
        // dropped: 9 stays before 2, and the zero power stays zero, unlike in the challenge list,
        // where the rank would supply one.
        mWorld.Answer(14, 3, new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["athletics"] = new ASObject { ["order_num"] = 7, ["max_order"] = 3 },
            ["defianterList"] = new object[]
            {
                new ASObject { ["userid"] = 2, ["order_num"] = 9, ["btscore"] = 0 },
                new ASObject { ["userid"] = 0, ["order_num"] = 1 },
                new ASObject { ["userid"] = 3, ["order_num"] = 2, ["btscore"] = 5 },
            },
        });
        mWorld.Model.DoRankingList();
        var (name, data) = mWorld.Next();
        Assert.Equal(ArenaEventType.GET_RANK_LIST_SUCC, name);
        Assert.Equal([(9, 0L), (2, 5L)], Assert.IsType<ListCollection>(data).Cast<ArenaDefianterInfoValue>().Select(p => (p.order_num, p.btscore)));
        Assert.Equal(7, mWorld.Model.athleticsVal.order_num);

        // The queued answer served one request only, so this second call gets the fixture's 50
        // rows.
        mWorld.Model.DoRankingList();
        Assert.Equal(50, Assert.IsType<ListCollection>(mWorld.Next().Data).Count);
    }

    [Fact]
    public void A_refresh_toasts_and_asks_for_the_list_again_and_a_refused_one_asks_nothing()
    {
        mWorld.Model.DoChallengeRefeash();
        Assert.Equal(ArenaEventType.GET_CHALLENGE_LIST_SUCC, mWorld.Next().Name);
        // The order matters: the list is asked for again only after the refresh request, so the
        // new opponents are the ones fetched.
        Assert.Equal(["14-2", "14-1"], mWorld.Drain());
        Assert.Equal(["ShowToast:刷新成功"], mWorld.Alerts.Calls);

        // The recorded calls add up over the test, so the first toast must go before the refusal
        // can be compared exactly.
        mWorld.Alerts.Calls.Clear();
        mWorld.Answer(14, 2, ContestWorld<ArenaModel>.Refusal(0, "元宝不足"));
        mWorld.Model.DoChallengeRefeash();
        mWorld.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        Assert.Equal(["14-2"], mWorld.Drain());
        Assert.Equal(["ShowMessage:元宝不足"], mWorld.Alerts.Calls);
    }

    [Fact]
    public void The_city_check_fills_the_exchange_list_whose_red_dot_follows_rank_and_count()
    {
        // No exchange list has arrived yet, and the check answers false for that instead of
        // failing.
        Assert.False(mWorld.Model.CheckExchangeGoodsRedDot());
        // The request comes from the city's side, yet the reply lands in the arena model: the
        // event carries the very list the model keeps, not a copy.
        new CityFeatures().DoExchangeList();
        var (name, data) = mWorld.Next();
        Assert.Equal(ArenaEventType.GET_EXCHANGE_LIST_SUCC, name);
        Assert.Same(mWorld.Model.mExchangeList, data);
        // 106 (goods of a kind without display) and 109 (no goods) are left out.
        Assert.Equal([101, 102, 103, 104, 105, 107, 108, 110, 111], mWorld.Model.mExchangeList!.Cast<ArenaExchangeListValue>().Select(o => o.exid));
        Assert.True(mWorld.Model.CheckExchangeGoodsRedDot());

        // Offer 107 needs rank 50; offer 101 needs none; a row the table lacks needs none either.
        foreach (var (offers, rank, red) in new[]
        {
            (new[] { (107, 1) }, 50, true), (new[] { (107, 1) }, 51, false), (new[] { (101, 1) }, 9999, true), (new[] { (101, 0), (107, 3) }, 80, false),
            (new[] { (999, 1) }, 9999, true), (Array.Empty<(int, int)>(), 1, false),
        })
        {
            // Red needs one offer with units left whose rank is met. With 101 at 0 units and 107
            // at 3 units for rank 80, the first is used up and the second needs rank 50, so there
            // is no dot.
            mWorld.Model.mExchangeList = new ListCollection(offers.Select(o => new ArenaExchangeListValue { exid = o.Item1, extime = o.Item2 }).ToList());
            mWorld.Model.athleticsVal.order_num = rank;
            Assert.True(red == mWorld.Model.CheckExchangeGoodsRedDot(), $"offers {string.Join(",", offers)} at rank {rank}");
        }
    }

    [Fact]
    public void The_exchange_order_puts_offers_left_first_then_larger_ids()
    {
        // Whether any units are left decides first, not how many: offer 2 with 1 unit comes before
        // offer 1 with 2, because its id is larger. The used-up offers 5 and 3 follow, again by
        // falling id.
        var list = new ListCollection(new[] { (3, 0), (1, 2), (2, 1), (5, 0), (4, 3) }.Select(o => new ArenaExchangeListValue { exid = o.Item1, extime = o.Item2 }).ToList());
        list.Sort(ArenaStoreComparer.Instance.Compare);
        Assert.Equal([4, 2, 1, 5, 3], list.Cast<ArenaExchangeListValue>().Select(o => o.exid));
        var three = new ListCollection(new[] { (3, 0), (1, 2), (2, 1) }.Select(o => new ArenaExchangeListValue { exid = o.Item1, extime = o.Item2 }).ToList());
        three.Sort(ArenaStoreComparer.Instance.Compare);
        Assert.Equal([2, 1, 3], three.Cast<ArenaExchangeListValue>().Select(o => o.exid));
    }

    // (offer, units) -> the reward shown (none: no popup) and whether the result is told.
    [Theory]
    [InlineData(103, 3, "item_consume 12023 x6", true)]
    [InlineData(101, 1, "item 3001 x1", true)]
    [InlineData(105, 2, "resource 99901 x20000", true)]
    [InlineData(106, 1, null, true)]
    [InlineData(109, 1, null, false)]
    public void An_exchange_shows_the_goods_times_the_units_and_tells_the_result(int exid, int num, string? reward, bool told)
    {
        // The popup shows goods per unit times the units: offer 103 gives 2 each, so 3 units show
        // x6, and 105 gives 10000 each, so 2 units show x20000. A kind without display (106) still
        // raises the result event; an offer without goods (109) raises nothing.
        mWorld.Model.DoExchangeGoods(exid, num);
        var request = mWorld.Request(14, 5);
        Assert.Equal((exid, num), (Convert.ToInt32(request.Args!["exid"]), Convert.ToInt32(request.Args["num"])));
        if (told)
        {
            var (name, data) = mWorld.Next();
            Assert.Equal(ArenaEventType.EXCHANGE_GOODS_RESULT, name);
            var result = Assert.IsType<ASObject>(data);
            Assert.Equal((exid, num), ((int)result["exid"]!, (int)result["num"]!));
        }
        else mWorld.Settle(0.5f);
        Assert.Empty(mWorld.Events);
        // Without a popup the whole chain yields null, which matches the null reward; with one,
        // Single also demands exactly one record.
        Assert.Equal(reward, RewardPopup.Instance?.Data.Select(Describe).Single());
    }

    /// <summary>
    /// Turns a reward record into text so that one theory can compare the three kinds. An
    /// unexpected kind yields its type name, which makes the failed assertion readable.
    /// </summary>
    static string Describe(object record) => record switch
    {
        DirectValue d => "item_consume " + d.item_id + " x" + d.num,
        EquipValue e => "item " + e.item_id + " x" + e.num,
        ResourceValue r => r.ctype + " " + r.id + " x" + r.num,
        _ => record.GetType().Name,
    };

    /// <summary>
    /// Status 0 shows the server's message as a toast, while status 99902 opens the gold shortage
    /// dialog and leaves the message out. Both raise EXCHANGE_FAIL, so a listener can drop what it
    /// set aside for the exchange.
    /// </summary>
    [Fact]
    public void A_refused_exchange_toasts_its_message_for_status_0_and_tells_the_failure()
    {
        mWorld.Answer(14, 5, ContestWorld<ArenaModel>.Refusal(0, "兑换次数不足"));
        mWorld.Model.DoExchangeGoods(103, 1);
        Assert.Equal((ArenaEventType.EXCHANGE_FAIL, null), mWorld.Next());
        Assert.Equal(["ShowToast:兑换次数不足"], mWorld.Alerts.Calls);
        Assert.Null(RewardPopup.Instance);

        mWorld.Alerts.Calls.Clear();
        mWorld.Answer(14, 5, ContestWorld<ArenaModel>.Refusal(99902, "元宝不足"));
        mWorld.Model.DoExchangeGoods(103, 1);
        Assert.Equal(ArenaEventType.EXCHANGE_FAIL, mWorld.Next().Name);
        Assert.Equal(["ShowGoldShortage"], mWorld.Alerts.Calls);
    }

    [Fact]
    public void A_one_key_challenge_sends_rank_opponent_and_count_and_tells_its_rewards()
    {
        // A count of 0 goes out unchanged; the model does not raise it to 1 or hold the request
        // back.
        mWorld.Model.DoOneKeyChallenge(120, 880120, 0);
        var args = mWorld.Request(14, 23).Args!;
        Assert.Equal((120, 880120, 0), (Convert.ToInt32(args["order_num"]), Convert.ToInt32(args["opponentid"]), Convert.ToInt32(args["num"])));
        var (name, data) = mWorld.Next();
        Assert.Equal(ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, name);
        Assert.Equal([(9, 99901, 3000L), (9, 99903, 30L), (6, 12001, 2L)], Assert.IsType<List<ResourceValue>>(data).Select(r => (r.bid, r.id, r.num)));
    }

    /// <summary>
    /// The description is set as soon as the push arrives, but the popup waits two seconds, so it
    /// must still be missing after 1.5. HIDE_ARENA_RANK is raised with the popup already there.
    /// </summary>
    [Fact]
    public void A_rank_change_push_shows_its_gold_two_seconds_later_and_closing_it_asks_for_the_list()
    {
        mWorld.Push(100, 119);
        mWorld.Until(() => mWorld.Model.RankChangeDesc.Length > 0, "the push");
        Assert.Null(RewardPopup.Instance);
        mWorld.Settle(1.5f);
        Assert.Null(RewardPopup.Instance);
        Assert.Equal((ArenaEventType.HIDE_ARENA_RANK, null), mWorld.Next());
        var popup = RewardPopup.Instance!;
        Assert.Equal(("[ffd800]历史最高排名上升：[18FF00]60", 58), (popup.TitleString, popup.mDepth));
        Assert.Equal((99902, 500L), popup.Data.Cast<ResourceValue>().Select(r => (r.id, r.num)).Single());
        // This also empties the request log, so the later exact comparison sees only what closing
        // the popup sends.
        Assert.DoesNotContain("14-1", mWorld.Drain());
        RewardPopup.Hide();
        mWorld.Next();
        Assert.Equal(["14-1"], mWorld.Drain());
    }

    /// <summary>
    /// A finished fight must remove both one-time observers, the one for BATTLE_FINISH and the one
    /// for BATTLE_ERROR. If the error observer stayed, the failing replay below would trigger the
    /// list request that belongs to a refused fight.
    /// </summary>
    [Fact]
    public void A_won_fight_tells_the_rank_change_and_leaves_no_battle_observer_for_a_later_failing_replay()
    {
        var opponent = new ArenaDefianterInfoValue { userid = 880040, order_num = 40 };
        mWorld.Model.DoRankingFight(opponent);
        var args = mWorld.Request(14, 6).Args!;
        Assert.Equal((40, 880040), (Convert.ToInt32(args["order_num"]), Convert.ToInt32(args["opponentid"])));
        Assert.Equal(ArenaEventType.CHANGE_MY_RANK, mWorld.Next().Name);
        Assert.Equal(ArenaEventType.UPDATE_AREA_USER, mWorld.Next().Name);
        var battle = ModelManager.GetModel<BattleModel>();
        Assert.False(battle.HasOnceObserver(BattleEventType.BATTLE_FINISH) || battle.HasOnceObserver(BattleEventType.BATTLE_ERROR));

        // The replay may start only once this battle has closed, and the drain after it discards
        // the fight's own requests.
        mWorld.Until(() => !mWorld.Fixture.BattleOpen, "the battle's end");
        mWorld.Drain();
        battle.StartReportBattle("no-such-report");
        mWorld.Until(() => mWorld.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_ERROR, StringComparison.Ordinal)), "the refused replay");
        Assert.DoesNotContain("14-1", mWorld.Drain());
    }

    [Fact]
    public void A_refused_fight_asks_for_the_list_once_and_redraws_the_figures_once()
    {
        mWorld.Model.DoRankingFight(new ArenaDefianterInfoValue { userid = 99901, order_num = 60 });
        // Reading the fight request here takes it out of the log, so the drain below can expect
        // the list request alone.
        mWorld.Request(14, 6);
        mWorld.Until(() => mWorld.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_ERROR, StringComparison.Ordinal)), "the refusal");
        // The extra time lets a doubled request or event arrive, which is what the exact counts
        // guard against.
        mWorld.Settle();
        Assert.Equal(["14-1"], mWorld.Drain());
        Assert.Equal(1, mWorld.EventNames.Count(n => n == ArenaEventType.UPDATE_AREA_USER));
        Assert.DoesNotContain(ArenaEventType.CHANGE_MY_RANK, mWorld.EventNames);
    }

    /// <summary>
    /// The setter takes an object and the getter returns its text, so a number and a string given
    /// by callers compare alike.
    /// </summary>
    [Fact]
    public void Show_type_keeps_any_value_as_its_text()
    {
        mWorld.Model.ShowType = 2;
        Assert.Equal("2", mWorld.Model.ShowType);
        mWorld.Model.ShowType = "1";
        Assert.Equal("1", mWorld.Model.ShowType);
    }
}
