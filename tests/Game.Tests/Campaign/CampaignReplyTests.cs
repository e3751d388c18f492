/*
 * Drives the model's chest, collect-star, try-purchase and sweep requests and checks the rewards
 * shown, the model's counters, the events and the alerts after the reply. A test sends with a Do
 * method and then calls Replied, since the model changes when the answer is handled and not when
 * the request is sent. Refusals come from replies replaced through AnswerBody or from repeated and
 * unaffordable requests. The reward popup is reached through a static instance, so tests hide it
 * between claims.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>The chest, collect-star, try-purchase and sweep replies against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignReplyTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    /// <summary>
    /// Takes the untyped IEnumerable so that differently typed item lists can be passed; a null
    /// list gives an empty string.
    /// </summary>
    static string Items(System.Collections.IEnumerable? items) =>
        string.Join(" ", (items ?? Array.Empty<ItemValue>()).Cast<ItemValue>().Select(i => i.type + "/" + i.id + "x" + i.count));

    /// <summary>
    /// An empty list means that no reward popup is open or that it holds no data.
    /// </summary>
    static List<object> Shown() => RewardPopup.Instance?.Data ?? [];

    [Fact]
    public void A_claimed_chest_shows_its_rewards_and_a_refused_one_shows_the_alert_and_nothing_else()
    {
        var chapter = w.LoadChapters();
        // A chest entry is 1 when it can be claimed and 2 once taken. The claim's reply leaves it
        // at 1 with the red point on; UpdateBoxRewardData then moves it to 2, and
        // UpdateDungeonRewardPoint clears the red point because no 1 is left.
        chapter.change = [1, 0, 0];

        Model.DoGetStarReward(3);
        w.Replied();
        Assert.Equal(["DirectValue 12001x5", "ResourceValue 99901x20000"], Shown().Select(Describe));
        Assert.Equal(["GetDungeonStarReward"], w.Events);
        Assert.Equal(1, chapter.isRedPoint);
        // Hidden here so that the null check after the refused claim is not met by this popup.
        RewardPopup.Hide();

        Model.UpdateBoxRewardData(0, DungeonEventType.GET_BOX_REWARD);
        Assert.Equal([2, 0, 0], chapter.change);
        Model.UpdateDungeonRewardPoint(66002);
        Assert.Equal(0, chapter.isRedPoint);

        w.Events.Clear();
        // Makes the next chest claim fail with result 0; the message in the reply becomes the
        // dialog's text.
        w.AnswerBody(4, 10, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"已领取\"}}");
        Model.DoGetStarReward(6);
        w.Replied();
        Assert.Equal(["dialog:已领取"], w.Alerts.Shown);
        Assert.Null(RewardPopup.Instance);
        Assert.Empty(w.Events);
    }

    static string Describe(object record) => record switch
    {
        DirectValue d => "DirectValue " + d.item_id + "x" + d.num,
        HeroValue h => "HeroValue " + h.hero_id,
        ResourceValue r => "ResourceValue " + r.id + "x" + r.num,
        _ => record.GetType().Name,
    };

    [Fact]
    public void A_collect_star_claim_pays_the_stage_held_before_the_reply_normal_or_upgraded()
    {
        Model.DoDungeonCollectStar();
        w.Replied();
        Assert.Equal((1, 7, 1), (Model.mCollectStarData.starGetRewardStateAndId, Model.mCollectStarData.hasNum, Model.mCollectStarData.starId));

        // The model holds state 1 when this claim is answered and pays that stage's hero. The
        // reply then moves the state to 2, so the next claim, sent with 1 as its second argument,
        // pays the item instead.
        Model.DoDungeonCollectStarReward(3, 0);
        w.Replied();
        Assert.Equal(["HeroValue 10001"], Shown().Select(Describe));
        Assert.Equal(2, Model.mCollectStarData.starGetRewardStateAndId);
        RewardPopup.Hide();

        Model.DoDungeonCollectStarReward(10, 1);
        w.Replied();
        Assert.Equal(["DirectValue 12003x5"], Shown().Select(Describe));
        // Loading raises one GetCollectStarSuccess, and each claim adds a DungeonCollectStarResult
        // followed by another.
        Assert.Equal(["GetCollectStarSuccess", "DungeonCollectStarResult", "GetCollectStarSuccess", "DungeonCollectStarResult", "GetCollectStarSuccess"],
            w.Events);
    }

    [Fact]
    public void A_refused_collect_star_claim_still_ends_the_claim_and_keeps_the_state()
    {
        // Set to 2 so that the check below can tell a kept state from a reset one. Status 99902
        // brings up the gold alert, and the claim still ends with its result event.
        Model.mCollectStarData.starGetRewardStateAndId = 2;
        w.AnswerBody(4, 19, "{\"actionResult\": {\"result\": 0, \"status\": 99902, \"msg\": \"\"}, \"has\": 3}");

        Model.DoDungeonCollectStarReward(10, 1);
        w.Replied();

        Assert.Equal(["gold"], w.Alerts.Shown);
        Assert.Equal(["DungeonCollectStarResult"], w.Events);
        Assert.Equal(2, Model.mCollectStarData.starGetRewardStateAndId);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void An_offer_of_tries_then_a_purchase_adds_a_try_only_where_none_was_left()
    {
        // The activity list must be loaded first, because a purchase changes the tries of an entry
        // in it.
        Model.DoGetActivityFuben();
        w.Replied();

        Model.DoPreBuyFuben(1);
        w.Replied();
        var offer = Model.mFubenPreBuyData;
        Assert.Equal((1, 20, 1, 3, 3), (offer.type, offer.gold, offer.has_buy, offer.vip_lv, offer.max_buy));
        Assert.Contains("GetFubenPreBuy", w.Events);

        // Names the activity that receives the bought try. Type 2 had none left and goes to 1,
        // after which the id is reset to 0.
        Model.mCurBuyActivityDungeonId = 2;
        Model.DoBuyFuben(2);
        w.Replied();
        Assert.Equal(1, Model.GetActivityDungeonDataByType(2)!.proc);
        Assert.Equal(["toast:购买成功"], w.Alerts.Shown);
        Assert.Equal(0, Model.mCurBuyActivityDungeonId);

        // Type 1 still has 2 tries, so this purchase adds nothing, writes the log line and shows
        // no second success toast.
        Model.mCurBuyActivityDungeonId = 1;
        Model.DoBuyFuben(1);
        w.Replied();
        Assert.Equal(2, Model.GetActivityDungeonDataByType(1)!.proc);
        Assert.True(w.Log.Has("活动副本购买次数异常！"));

        w.Events.Clear();
        // Both requests are refused, one with a toast and one with a dialog, and neither raises an
        // event.
        Model.DoPreBuyFuben(2);
        Model.DoBuyFuben(1);
        w.Replied();
        Assert.Equal(["toast:购买成功", "toast:今日副本次数已用完！", "dialog:DungeonModel code:411 出错了！"], w.Alerts.Shown);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void A_sweep_sums_the_resources_merges_stacking_spoils_and_spends_the_tries_the_stamina_pays_for()
    {
        var chapter = w.LoadChapters();
        // 42 orders pay for 8 fights, so the node's count goes to 8. The second sweep adds just 2
        // and ends at 10.
        w.Player.Global.User.orders = 42;
        Model.mDungeonSweepNPCTime = 50;

        Model.DoQuickBattle(2, 101005);
        w.Replied();

        var totals = Model.mMopUpReward!;
        Assert.Equal((2500, 10, 100, 2), (totals.silverNum, totals.soulNum, totals.expNum, totals.difficulty));
        // Item 12001 is merged into one entry of 5, while the two 3001 pieces stay separate
        // entries because that kind does not stack.
        Assert.Equal("6/12001x5 1/3001x1 1/3001x1 3/5001x1", Items(totals.itemList));
        Assert.Equal("6/12002x3", Items(Model.mExtraReward));
        Assert.True(w.Log.Has("第0次战斗没有获得任何奖励！"));
        Assert.Equal(8, Model.mQuickBattleTimes);
        Assert.Equal(8, chapter.npc_info[1].fight);
        // The 50 seconds set above are replaced when the sweep's reply is handled.
        Assert.Equal(0, Model.mDungeonSweepNPCTime);
        Assert.Equal(["QuickBattleRewardResult 3"], w.Events);

        Model.DoQuickBattle(2, 101005);
        w.Replied();
        Assert.Equal(10, chapter.npc_info[1].fight);
    }

    [Fact]
    public void The_cool_down_is_read_and_cleared_and_a_nodes_tries_are_reset_with_gold()
    {
        var chapter = w.LoadChapters();

        Model.DoDungeonSweepData();
        w.Replied();
        Assert.Equal((120, 2), (Model.mDungeonSweepNPCTime, Model.mDungeonSweepNPCCleanCount));
        // Reading the cool-down fills the model without raising an event; the clearing does raise
        // one, sets the time to 0 and takes the count from 2 to 3.
        Assert.Empty(w.Events);

        Model.DoCleanQuickProc();
        w.Replied();
        Assert.Equal((0, 3), (Model.mDungeonSweepNPCTime, Model.mDungeonSweepNPCCleanCount));

        DungeonGoldBuyFightData? offer = null;
        // The event list holds text, so an observer is added to get at the offer object itself.
        Model.AddObserver(DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_RESULT, data => offer = data as DungeonGoldBuyFightData);
        Model.DoDungeonGetChallengeProc();
        w.Replied();
        Assert.Equal((2, 50, 1), (offer!.num, offer.gold, offer.proc_count));

        // Two resets are sent before either is answered, so each reply has to reach its own node:
        // 101004 goes to 0 fights, while 101002 is refused for gold and keeps 3.
        Model.DoDungeonBuyChallengeProc(66002, 101004);
        Model.DoDungeonBuyChallengeProc(66001, 101002);
        w.Replied();
        Assert.Equal(0, chapter.npc_info[0].fight);
        Assert.Equal(3, Model.GetDungeonData(66001)!.npc_info[1].fight);
        Assert.Equal(["gold"], w.Alerts.Shown);
        // An event may carry its data after a space, so just the names are compared.
        Assert.Equal(["DungeonTopupCleanResult", "DungeonGoldBuyFightResult", "DungeonGoldBuyFightSuuccess"],
            w.Events.Select(e => e.Split(' ')[0]));
    }
}
