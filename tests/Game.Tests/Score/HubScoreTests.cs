using Game.Tests.Framework.Core;

namespace Game.Tests.Score;

/// <summary>
/// The activity pages, daily tasks, reward centre and lotteries through the real client against the test server that
/// keeps score: a claim pays its reward once and stays claimed in the list asked again, a second claim or one not yet
/// reached is refused with its message, and a lottery's use takes its price.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HubScoreTests
{
    /// <summary>The sample's stacks of items 12001 (78 held) and 12003 (90).</summary>
    const int Item12001 = 23001, Item12003 = 23003;

    static int Held(int stack) => ScoreWorld.Player.GetDirectByTID(stack)?.num ?? 0;

    static long Gold => GlobalModel.GetUser().gold;

    /// <summary>The next notification of <paramref name="name"/> from a model, after <paramref name="send"/>.</summary>
    static T Next<T>(ScoreWorld world, Model model, string name, Action send) where T : class
    {
        T? got = null;
        model.AddOnceObserver(name, data => got = (T)data!);
        send();
        world.Until(() => got != null, name);
        return got!;
    }

    [Fact]
    public void A_sign_in_day_pays_once_stays_claimed_and_a_second_claim_or_a_later_day_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var sign = ModelManager.GetModel<SignModel>();
        // Day 2 is claimable: 30 gold and one of item 12001.
        sign.DoSigninAwardRequest(new ASObject { ["day"] = 2 });
        world.Until(() => Gold == 1030 && Held(Item12001) == 79, "the day's rewards");
        var days = Next<SignGiftVO>(world, sign, SignModel.SINGIN_INFO_RESULT, sign.DoSinginInfoRequest);
        Assert.Equal([1, 1, 3, 3], days.dayAwardList!.Select(d => d.flag));

        using var alerts = new State.RecordingHooks();
        sign.DoSigninAwardRequest(new ASObject { ["day"] = 2 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:已经领取过了"), "the second claim refused");
        sign.DoSigninAwardRequest(new ASObject { ["day"] = 3 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:尚未达到领取条件"), "the later day refused");
        Assert.Equal((1030L, 79), (Gold, Held(Item12001)));

        // The day signed in finishes the daily task of signing in (8), which pays 8000 silver.
        var tasks = ModelManager.GetModel<BecomeStrongModel>();
        var info = Next<EverydayTaskValue>(world, tasks, "Get_everyday_task_succ", tasks.DoGetTaskInfo);
        Assert.Equal((1, 1), info.list_task.Cast<List_taskValue>().Single(t => t.id == 8) is var task ? (task.num, task.finish) : default);
        tasks.DoGetTaskAward(8);
        world.Until(() => GlobalModel.GetUser().silver == 508000, "the task's silver");
    }

    [Fact]
    public void A_seven_day_gift_pays_its_tables_reward_once_and_a_task_not_finished_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var seven = ModelManager.GetModel<SevenDayModel>();
        // Day 1's recharge gift 103 is ready: its XmlLoginGift row pays 300 gold and three of item 12003.
        seven.DoGetSevenDayAwardRequest(new ASObject { ["id"] = 103, ["type"] = 1, ["day"] = 1 });
        world.Until(() => Gold == 1300 && Held(Item12003) == 93, "the gift's rewards");
        var info = Next<SevenDayInfoVO>(world, seven, "GetSevenDayInfoResult",
            () => seven.DoGetSevenDayInfoRequest(new ASObject { ["type"] = 1, ["day"] = 1 }));
        Assert.Equal([2, 0, 2], info.info.Select(r => r.finish));

        using var alerts = new State.RecordingHooks();
        seven.DoGetSevenDayAwardRequest(new ASObject { ["id"] = 103, ["type"] = 1, ["day"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:已经领取过了"), "the second claim refused");
        seven.DoGetSevenDayAwardRequest(new ASObject { ["id"] = 1001, ["type"] = 2, ["day"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:尚未达到领取条件"), "the open task refused");
        Assert.Equal(1300, Gold);
    }

    [Fact]
    public void A_recharge_milestone_pays_its_tier_once_and_the_list_marks_it_claimed()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var pay = ModelManager.GetModel<AccPayModel>();
        // Activity 4: the 600 tier is ready (60 gold, two of item 12001), the 3000 tier claimed already.
        pay.DoGetAccPayRewardRequest(new ASObject { ["gold"] = 600, ["activity_id"] = 4 });
        world.Until(() => Gold == 1060 && Held(Item12001) == 80, "the tier's rewards");
        var list = Next<AccPayVO>(world, pay, AccPayModel.GET_ACCPAY_LIST_RESULT, () => pay.DoGetAccPayListRequest(new ASObject { ["activity_id"] = 4 }));
        Assert.Equal([2, 2, 0, 0], list.listvo!.Select(t => t.has));

        using var alerts = new State.RecordingHooks();
        foreach (int tier in new[] { 600, 3000 }) pay.DoGetAccPayRewardRequest(new ASObject { ["gold"] = tier, ["activity_id"] = 4 });
        world.Until(() => alerts.Calls.Count(c => c == "ShowMessage:已经领取过了") == 2, "both claimed tiers refused");
        pay.DoGetAccPayRewardRequest(new ASObject { ["gold"] = 6000, ["activity_id"] = 4 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:尚未达到领取条件"), "the tier not reached refused");
        Assert.Equal((1060L, 80), (Gold, Held(Item12001)));
    }

    [Fact]
    public void A_daily_task_pays_its_reward_and_points_once_and_a_chest_opens_only_at_its_points()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var tasks = ModelManager.GetModel<BecomeStrongModel>();
        // Tasks 3 and 10 are finished: 20 gold, 6000 silver and ten points each over the list's 60.
        tasks.DoGetTaskAward(3);
        world.Until(() => Gold == 1020, "the first task's gold");
        tasks.DoGetTaskAward(10);
        world.Until(() => GlobalModel.GetUser().silver == 506000, "the second task's silver");
        var info = Next<EverydayTaskValue>(world, tasks, "Get_everyday_task_succ", tasks.DoGetTaskInfo);
        Assert.Equal(80, info.score);
        Assert.All(info.list_task.Cast<List_taskValue>().Where(t => t.id is 3 or 10), t => Assert.Equal(2, t.finish));

        using var alerts = new State.RecordingHooks();
        tasks.DoGetTaskAward(3);
        world.Until(() => alerts.Calls.Contains("ShowToast:已经领取过了"), "the second claim refused");
        // Chest 3 opens at 90 points; chest 1 is ready and pays 20000 silver and two of item 12001.
        tasks.DoGetScoreAward(3);
        world.Until(() => alerts.Calls.Contains("ShowToast:尚未达到领取条件"), "the chest below its points refused");
        tasks.DoGetScoreAward(1);
        world.Until(() => GlobalModel.GetUser().silver == 526000 && Held(Item12001) == 80, "the chest's rewards");
        Assert.Equal(1020, Gold);
    }

    [Fact]
    public void A_reward_centre_entry_pays_once_leaves_the_list_and_claiming_all_pays_the_rest()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var centre = ModelManager.GetModel<RewardCenterModel>();
        centre.DoGetReward(301);
        world.Until(() => Gold == 1200 && GlobalModel.GetUser().silver == 550000, "the entry's rewards");
        using (var alerts = new State.RecordingHooks())
        {
            centre.DoGetReward(301);
            world.Until(() => alerts.Calls.Contains("ShowMessage:该奖励已领取"), "the second claim refused");
        }
        int held = Held(Item12001);
        centre.DoGetAllReward();
        world.Until(() => Held(Item12001) == held + 5, "the other entries' rewards");
        using (var alerts = new State.RecordingHooks())
        {
            centre.DoGetAllReward();
            world.Until(() => alerts.Calls.Contains("ShowMessage:没有可领取的奖励"), "nothing left to claim");
        }
    }

    [Fact]
    public void A_gift_code_pays_once_and_a_cornucopia_use_takes_its_price_and_pays_its_silver()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var codes = ModelManager.GetModel<ActiveNumModel>();
        codes.DoGetActiveNumRequest(new ASObject { ["activeNum"] = "VIP888" });
        world.Until(() => Gold == 1100, "the code's gold");
        using (var alerts = new State.RecordingHooks())
        {
            codes.DoGetActiveNumRequest(new ASObject { ["activeNum"] = "VIP888" });
            world.Until(() => alerts.Calls.Contains("ShowToast:该兑换码已被使用"), "the code used");
        }
        Assert.Equal(1100, Gold);

        // Twelve of VIP 2's fourteen uses made: the thirteenth costs 140 gold and pays level 44's 3200 silver three times.
        var bowl = ModelManager.GetModel<CornucopiaModel>();
        bowl.DoBowlGold();
        world.Until(() => Gold == 960 && GlobalModel.GetUser().silver == 509600, "the use's price and silver");
        bowl.DoBowlOpen();
        world.Until(() => bowl.mCount == 13, "the use counted");
    }

    [Fact]
    public void A_weekly_vip_pack_takes_its_gold_within_its_purchases_left()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var welfare = ModelManager.GetModel<VipWelfareModel>();
        // Pack 1: 100 gold for two of item 12002, two of 12003, three of 12005 and 10000 silver, twice a week.
        for (int i = 1; i <= 2; i++)
        {
            welfare.DoBuyVipWeekReward(1, 1);
            int bought = i;
            world.Until(() => Gold == 1000 - 100 * bought && Held(Item12003) == 90 + 2 * bought, "the pack's price and contents");
        }
        using var alerts = new State.RecordingHooks();
        welfare.DoBuyVipWeekReward(1, 1);
        world.Until(() => alerts.Calls.Contains("ShowMessage:购买次数已经用完"), "the third purchase refused");
        Assert.Equal(800, Gold);
    }

    [Fact]
    public void The_activity_stores_take_their_price_within_their_purchases_and_an_exchange_gives_up_its_items()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        // The sundries shop's goods 7: 100 gold for five of item 12001 and 50000 silver, twice.
        var sundries = ModelManager.GetModel<SundriesShopModel>();
        sundries.DoBuyShopGoods(new ASObject { ["activity_id"] = 1, ["id"] = 7, ["num"] = 2 });
        world.Until(() => Gold == 800 && Held(Item12001) == 88 && GlobalModel.GetUser().silver == 600000, "the goods' price and contents");
        using (var alerts = new State.RecordingHooks())
        {
            sundries.DoBuyShopGoods(new ASObject { ["activity_id"] = 1, ["id"] = 7, ["num"] = 1 });
            world.Until(() => alerts.Calls.Contains("ShowToast:购买次数已经用完"), "the third purchase refused");
        }

        // The welfare pack 1: 999 gold at 50 percent, once.
        var welfare = ModelManager.GetModel<WelfareGiftModel>();
        welfare.DoGetWelfareGift(6301, 1, 1);
        world.Until(() => Gold == 301, "the pack's discount price");
        using (var alerts = new State.RecordingHooks())
        {
            welfare.DoGetWelfareGift(6301, 1, 1);
            world.Until(() => alerts.Calls.Any(c => c.Contains("购买次数已经用完")), "the second purchase refused");
        }

        // The exchange 1 gives up ten of item 12001 (93 held after the pack's five) for one of item 12005.
        var exchange = ModelManager.GetModel<ItemChangeModel>();
        int rewards = ScoreWorld.Player.GetDirectByID(12005)?.num ?? 0;
        exchange.DoGetItemChangeList(5401, 1, 1);
        world.Until(() => Held(Item12001) == 83 && ScoreWorld.Player.GetDirectByID(12005)?.num == rewards + 1, "the exchange");
        Assert.Equal(301, Gold);
    }

    [Fact]
    public void A_festival_gift_pays_the_festival_currency_once_and_its_shop_takes_the_currency_up_to_its_sales()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var festival = ModelManager.GetModel<FestivalActivityModel>();
        // Day 1's login gift 101 pays five of the currency (item 12001) and 10000 silver.
        festival.DoGetSevenFestivalAwardRequest(new ASObject { ["id"] = 101, ["type"] = 1, ["day"] = 1 });
        world.Until(() => Held(Item12001) == 83 && GlobalModel.GetUser().silver == 510000, "the gift's currency");
        using var alerts = new State.RecordingHooks();
        festival.DoGetSevenFestivalAwardRequest(new ASObject { ["id"] = 101, ["type"] = 1, ["day"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowToast:已经领取过了"), "the second claim refused");

        // The shop's 9001: 20 of the currency for one of item 12002, two of five sold.
        int bought = ScoreWorld.Player.GetDirectByID(12002)!.num;
        for (int i = 0; i < 3; i++) festival.DoGetSevenFestivalAwardRequest(new ASObject { ["id"] = 9001, ["type"] = 4, ["day"] = 1 });
        world.Until(() => Held(Item12001) == 23 && ScoreWorld.Player.GetDirectByID(12002)!.num == bought + 3, "three purchases");
        festival.DoGetSevenFestivalAwardRequest(new ASObject { ["id"] = 9001, ["type"] = 4, ["day"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowToast:购买次数已经用完"), "the sold-out goods refused");
    }

    [Fact]
    public void The_recharge_relax_vip_gift_sprint_red_packet_and_lucky_box_pay_once_each()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        using var alerts = new State.RecordingHooks();
        // The recharge relax (activity 6): day 2's gift pays 80 gold among its rewards; its package costs 120.
        var relax = ModelManager.GetModel<RechargeRelaxModel>();
        relax.DoGetPayGoldGiveReward(new ASObject { ["day"] = 2, ["activity_id"] = 6 });
        world.Until(() => Gold == 1080, "the day's gift");
        relax.DoGetPayGoldGiveReward(new ASObject { ["day"] = 2, ["activity_id"] = 6 });
        world.Until(() => alerts.Calls.Contains("ShowToast:已经领取过了"), "the day's gift claimed");
        relax.DoBuySpecialReward(new ASObject { ["day"] = 2, ["activity_id"] = 6 });
        world.Until(() => Gold == 960, "the package's price");
        relax.DoBuySpecialReward(new ASObject { ["day"] = 2, ["activity_id"] = 6 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:已经购买过了"), "the package bought");

        // The VIP server gift 6001, tier 1: box 2 (VIP 2) pays 50 gold once, box 3 needs VIP 3.
        var vip = ModelManager.GetModel<VipServerGiftModel>();
        vip.DoGetVipServerGiftReward(6001, 1, 2);
        world.Until(() => Gold == 1010, "the box's gold");
        vip.DoGetVipServerGiftReward(6001, 1, 2);
        vip.DoGetVipServerGiftReward(6001, 1, 3);
        world.Until(() => alerts.Calls.Contains("ShowMessage:VIP等级不足") && alerts.Calls.Count(c => c == "ShowMessage:已经领取过了") == 1,
            "the claimed box and the one above the VIP level refused");

        // The sprint's tier 2 (ten of item 12003) and the red packet of day 2 (999 gold), once each.
        int held = Held(Item12003);
        var sprint = ModelManager.GetModel<ServerSprintModel>();
        sprint.DoGetServerSprintReward(5101, 2);
        world.Until(() => Held(Item12003) == held + 10, "the sprint tier");
        sprint.DoGetServerSprintReward(5101, 2);
        world.Until(() => alerts.Calls.Count(c => c == "ShowMessage:已经领取过了") == 2, "the sprint tier claimed");
        var packets = ModelManager.GetModel<DayRedPacketModel>();
        packets.DoGetDayRedPacketList(5309, 2);
        world.Until(() => Gold == 2009, "the red packet");
        packets.DoGetDayRedPacketList(5309, 2);
        world.Until(() => alerts.Calls.Contains("ShowToast:已经领取过了"), "the red packet opened");

        // The lucky box: 1900 recharged at 600 an opening, one made: two more, each a prize not won yet.
        var box = ModelManager.GetModel<BadGoldEggModel>();
        long silver = GlobalModel.GetUser().silver;
        int tens = ScoreWorld.Player.GetDirectByID(12002)!.num;
        box.DoGetEggReward(5601);
        world.Until(() => GlobalModel.GetUser().silver == silver + 100000, "the first opening's prize 5");
        box.DoGetEggReward(5601);
        world.Until(() => ScoreWorld.Player.GetDirectByID(12002)!.num == tens + 10, "the second opening's prize 2");
        box.DoGetEggReward(5601);
        world.Until(() => alerts.Calls.Any(c => c.Contains("开启次数不足")), "no opening left");
        Assert.Equal(2009, Gold);
    }
}
