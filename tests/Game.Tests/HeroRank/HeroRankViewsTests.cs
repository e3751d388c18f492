/*
 * Checks the ranked season's views by setting model or view data directly, or by letting the
 * server answer, and then reading labels, sprites and node states. All but two tests build their
 * own HeroRankScreen, which gives access to the model, the entry view (Ready), the race view
 * (Race) and the store; Settle lets time pass and Until waits for a condition. The other two call
 * static functions for the ranking bands and the log sentences. The class joins the global-state
 * collection, so xUnit does not run it in parallel with other classes of that collection.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HeroRank;

/// <summary>The ranked season's views headlessly over the loaded tables: the entry view's stages and countdown, the
/// purchase decision, the race view's counters, VIP digits, countdown and bands, the battle-log sentences, the store's
/// cells and clip, and the cells that must not keep another record's names or head.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroRankViewsTests
{
    /// <summary>
    /// Stage 1 is running, 2 is preparing and 0 is at rest; the times are in seconds. The default
    /// times differ, so the counted seconds tell which race they came from.
    /// </summary>
    static OpenArenaValue State(int pstat, int ostat, int pctime = 5400, int octime = 3600) =>
        new() { pstat = pstat, pctime = pctime, ostat = ostat, octime = octime, num = 42 };

    // (point stage, ranked stage) -> both stage texts, which countdowns show, the seconds counted.
    [Theory]
    [InlineData(0, 0, "休战中", "休战中", false, false, 0)]
    [InlineData(2, 2, "准备中", "准备中", false, false, 0)]
    [InlineData(1, 0, "火热进行中", "休战中", true, false, 5400)]
    [InlineData(2, 1, "准备中", "火热进行中", false, true, 3600)]
    [InlineData(1, 1, "火热进行中", "火热进行中", true, true, 3600)]
    public void The_entry_view_shows_each_races_stage_and_counts_the_running_one(int pstat, int ostat, string point, string ranked,
        bool pointTime, bool rankedTime, int counted)
    {
        using var rank = new HeroRankScreen();
        var ready = rank.Ready;
        ready.Data = State(pstat, ostat);
        Assert.Equal((point, ranked), (ready.mLblPointStatus!.Text, ready.mLblChampionStatus!.Text));
        // With both races running the count is 3600, the ranked race's figure, although the point
        // race has 5400. With neither running it is 0 and both time labels are hidden.
        Assert.Equal((pointTime, rankedTime, counted), (ready.mLblPointTime!.Node.ActiveSelf, ready.mLblChampionTime!.Node.ActiveSelf, ready.mTime));
        Assert.Equal((pstat == 1, ostat == 1), (ready.mSprPointStatus!.Node.ActiveSelf, ready.mSprChampionStatus!.Node.ActiveSelf));
        Assert.Equal("42", ready.mLblMoney!.Text);
    }

    [Theory]
    [InlineData(0, 0, "积分赛休战中", "排位赛休战中")]
    [InlineData(2, 2, "积分赛准备中", "排位赛准备中")]
    public void A_race_that_does_not_run_says_why_and_asks_for_nothing(int pstat, int ostat, string point, string ranked)
    {
        using var rank = new HeroRankScreen();
        rank.Ready.Data = State(pstat, ostat);
        // Drops the requests logged while the screen opened, so the empty log at the end speaks
        // only for the two clicks.
        rank.Requests();
        rank.Ready.OnClickPointRace();
        rank.Ready.OnClickChampionRace();
        rank.Settle(0.3f);
        Assert.Equal(["ShowToast:" + point, "ShowToast:" + ranked], rank.Hooks.Matching("ShowToast:"));
        Assert.Empty(rank.Requests());
    }

    [Fact]
    public void The_countdown_ends_by_hiding_both_times_and_asking_for_the_season_once()
    {
        using var rank = new HeroRankScreen();
        // Only the point race runs, with 2 seconds left. After 1.05 seconds the model and the view
        // both hold 1; by 2.55 seconds the count has reached zero. The log must then hold exactly
        // one 14-10, so a request repeated on a later tick would fail the test.
        rank.Ready.Data = State(1, 2, pctime: 2);
        rank.Requests();
        rank.Settle(1.05f);
        Assert.Equal((1, 1), (rank.Model.OverTime, rank.Ready.mTime));
        rank.Settle(1.5f);
        Assert.Equal(["14-10"], rank.Requests().Where(r => r == "14-10"));
        // The fixture's answer draws both races running again.
        rank.Until(() => rank.Ready.mLblPointTime!.Node.ActiveSelf && rank.Ready.mTime == 3600, "the new season state");
    }

    [Fact]
    public void A_store_purchase_redraws_the_entry_views_balance_while_it_is_hidden()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.PointRace);
        rank.Model.BuyStoreId = 1;
        rank.Model.Money = 77;
        // The purchase is simulated by raising its event by hand, with no server involved. The
        // model and the event both carry 77, and the entry view must take it up although the race
        // view is the one on show.
        rank.Model.NotifyAnObserver(HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, new OpenArenaListValue { num = 77 });
        Assert.Equal("77", rank.Ready.mLblMoney!.Text);
    }

    // (VIP, race, bought) -> what the player is told: the price offered, the VIP message or the toast; nothing for
    // another race. VIP 2 allows 4 point-race and 3 ranked-race purchases, VIP 8 and above all 10 of the table.
    [Theory]
    [InlineData(2, 1, 3, "offer:购买挑战次数需要花费80元宝，是否购买?")]
    [InlineData(2, 1, 4, "vip")]
    [InlineData(2, 2, 2, "offer:购买挑战次数需要花费60元宝，是否购买?")]
    [InlineData(2, 2, 3, "vip")]
    [InlineData(8, 1, 9, "offer:购买挑战次数需要花费200元宝，是否购买?")]
    [InlineData(8, 1, 10, "toast")]
    [InlineData(12, 2, 10, "toast")]
    [InlineData(2, 3, 0, "")]
    public void Buying_a_challenge_is_offered_at_its_price_until_the_VIP_allowance_is_spent(int vip, int race, int bought, string told)
    {
        using var rank = new HeroRankScreen(profile: record => record["vip_lv"] = vip);
        rank.Model.OpenEnterArenaListValue = new OpenEnterArenaListValue { otherinfo = { fight_num = 0, buy_fight_num = bought } };
        rank.Model.BattleType = race;
        // The table's row count goes in as the overall ceiling. At VIP 8, nine bought still gets
        // the tenth price of 200, while ten bought gives the toast. At VIP 2 in race 1 the
        // allowance of 4 comes first: three bought is offered at 80, four bought brings the VIP
        // message.
        HeroRankPurchase.OfferChallenge(rank.Model, XmlModel.GetAll<XmlFightJifen>().Count, 1);
        rank.Settle(0.1f);
        // SingleOrDefault also fails the test if two alerts are open. Without an alert, the
        // used-up toast decides between "toast" and an empty result; with one, its text separates
        // the VIP message from an offer, whose full wording is kept so that the price is compared
        // too.
        var alert = rank.World.Scene.Live<Alert>().SingleOrDefault();
        string seen = alert == null ? rank.Hooks.Matching("ShowToast:").Contains("ShowToast:" + HeroRankPurchase.UsedUp) ? "toast" : ""
            : alert.uiText!.Text == HeroRankPurchase.VipHigher ? "vip" : "offer:" + alert.uiText.Text;
        Assert.Equal(told, seen);
        if (told.StartsWith("offer:", StringComparison.Ordinal)) Assert.Equal("提示", alert!.uiTitle!.Text);
    }

    [Fact]
    public void Bought_counters_above_the_table_are_clamped_and_the_last_rows_prices_show()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.PointRace);
        // This is the model's own object: UpdateFightNum writes the clamped counts back into it,
        // which is why they can be read here afterwards.
        var other = rank.Model.OpenEnterArenaListValue!.otherinfo;
        (other.fight_num, other.buy_fight_num, other.flash_num, other.buy_flash_num) = (0, 12, 0, 12);
        rank.Race.UpdateFightNum();
        // Twelve is past the table's end, and 9 is the last index of its ten rows. The labels
        // therefore show the last row's prices, including the same 200 that is offered after nine
        // purchases.
        Assert.Equal((9, 9), (other.buy_fight_num, other.buy_flash_num));
        // The icon stands in the token's place: three blanks.
        Assert.Equal(("购买挑战次数:    200", "购买:    100"), (rank.Race.mLblNum!.Text, rank.Race.mLblRefreshTime!.Text));
        Assert.Single(rank.Race.mLblNum.Node.GetComponent<UIAddSpriteAtLabel>()!.Icons);
    }

    /// <summary>
    /// A one-digit level shows a single sprite at x 45 and hides the second. Level 12 is split into
    /// 1 and 2: the first digit moves left to 33 and the second becomes visible.
    /// </summary>
    [Theory]
    [InlineData(2, "b_vip_2", 45f, false)]
    [InlineData(12, "b_vip_1", 33f, true)]
    public void The_vip_digits_sit_by_their_count(int vip, string first, float x, bool second)
    {
        using var rank = new HeroRankScreen(profile: record => record["vip_lv"] = vip);
        rank.OpenRace(HeroRankModel.PointRace);
        var race = rank.Race;
        Assert.Equal((first, x, second), (race.mVipNumber1!.SpriteName, race.mVipNumber1.Node.LocalPosition.X, race.mVipNumber2!.Node.ActiveSelf));
        if (second) Assert.Equal("b_vip_2", race.mVipNumber2.SpriteName);
    }

    [Fact]
    public void An_ended_race_reads_as_ended_and_the_red_dot_never_shows_in_the_ranked_race()
    {
        using var rank = new HeroRankScreen();
        rank.Model.OverTime = 0;
        rank.OpenRace(HeroRankModel.RankedRace);
        // Zeroed again after opening, so CommitData draws an ended race whatever time the opening
        // brought in.
        rank.Model.OverTime = 0;
        rank.Race.CommitData();
        Assert.Equal("结束时间: [00ff00]已结束", rank.Race.mLblTime!.Text);
        // More than a second passes, enough for a tick, and the text must not turn into a running
        // or negative time.
        rank.Settle(1.1f);
        Assert.Equal("结束时间: [00ff00]已结束", rank.Race.mLblTime.Text);
        // The fixture's win rewards have one to claim (their reply may come after the race's own on a loaded machine).
        rank.Until(() => rank.Model.ListOpenWinArenaValue != null, "the win rewards");
        rank.Settle(0.1f);
        // Without a claimable reward a hidden dot would prove nothing, so the model is checked
        // first.
        Assert.Contains(rank.Model.ListOpenWinArenaValue!, r => r.reach == OpenWinArenaValue.Claimable);
        Assert.False(rank.Race.mSprRewardRedDot!.Node.ActiveSelf);
    }

    [Fact]
    public void Ranking_bands_run_from_the_rank_after_the_previous_bands_last()
    {
        // Each tuple gives a band's last rank, its reward and its chenghao; the first rank is
        // worked out as the previous last rank plus one, beginning at 1. So 10 after 3 gives 4 to
        // 10, and 50 after 10 gives 11 to 50. A null reward comes out as an empty string.
        var bands = HeroRankPointRaceController.Bands(new (int, string?, int)[] { (1, "a", 1), (2, "b", 2), (3, "c", 3), (10, "d", 0), (50, null, 0) });
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 10), (11, 50)], bands.Select(b => (b.rank1, b.rank2)));
        Assert.Equal(["a", "b", "c", "d", ""], bands.Select(b => b.reward));
        Assert.Equal([1, 2, 3, 0, 0], bands.Select(b => b.chenghao));
    }

    /// <summary>
    /// With iself 1 the player is the attacker (ak), with 0 the defender (df); winSide 1 means the
    /// attacker won. The attacker's name contains [-], the markup that closes a colour, so the
    /// sentences show whether names are escaped.
    /// </summary>
    static ArenaReportItemValue Log(int iself, int winSide, int akBefore, int akAfter, int dfBefore, int dfAfter) => new()
    {
        akNickname = "甲[-]", dfNickname = "乙", iself = iself, winSide = winSide,
        akOrderOriginal = akBefore, akOrderNow = akAfter, dfOrderOriginal = dfBefore, dfOrderNow = dfAfter,
    };

    /// <summary>
    /// The sentence follows the player's own rank: as attacker going from 9 to 5 it reports a rise
    /// to 5, as defender going from 5 to 9 a fall to 9. Equal ranks read as unchanged, and when the
    /// attacker loses no rank is mentioned. The bracket in 甲[-] must come out as [[], or it would
    /// end the orange colour early.
    /// </summary>
    public static TheoryData<ArenaReportItemValue, string> Sentences => new()
    {
        { Log(1, 0, 9, 9, 5, 5), "你在跨服竞技场中挑战玩家[ff6600]乙[-]，但被玩家[ff6600]乙[-]轻松击败了。" },
        { Log(1, 1, 9, 9, 5, 5), "你在跨服竞技场中轻松击败了玩家[ff6600]乙[-]，你的跨服竞技场排名没有发生变化" },
        { Log(1, 1, 9, 5, 5, 9), "你在跨服竞技场中轻松击败了玩家[ff6600]乙[-]，你的跨服竞技场排名升至[00ff00]5[-](最新排名)" },
        { Log(0, 0, 9, 9, 5, 5), "玩家[ff6600]甲[[]-][-]在跨服竞技场中挑战你，但被你轻松击败了。" },
        { Log(0, 1, 9, 9, 5, 5), "玩家[ff6600]甲[[]-][-]在跨服竞技场中轻松击败了你，你的跨服竞技场排名没有发生变化" },
        { Log(0, 1, 9, 5, 5, 9), "玩家[ff6600]甲[[]-][-]在跨服竞技场中轻松击败了你，你的跨服竞技场排名降至[ff0000]9[-](最新排名)" },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void A_battle_log_entry_reads_by_the_players_side_and_the_outcome(ArenaReportItemValue entry, string sentence) =>
        Assert.Equal(sentence, UIHeroRankBattleReportItemRender.Sentence(entry));

    [Fact]
    public void The_store_cells_draw_each_kind_from_its_table_and_leave_an_unknown_kind_bare()
    {
        using var rank = new HeroRankScreen();
        rank.Ready.OnClickStore();
        var store = rank.Screen.mHeroRankStoreController!;
        rank.Until(() => store.mListCollection.Count == 6, "the store");
        rank.Settle(0.2f);
        // Finds the cell by the id of its goods rather than by position, then reads the name drawn
        // on it.
        string Name(int id) => rank.Cell<UIHeroRankStoreItemRender>(d => d is ShopArenaItemValue g && g.id == id).mLblItemName!.Text;
        var goods = store.mListCollection.Cast<ShopArenaItemValue>().ToList();
        Assert.Equal(XmlModel.Get<XmlItemArm>(3001)!.name, Name(1));
        Assert.Equal(XmlModel.Get<XmlItemTreasure>(5005)!.name, Name(2));
        Assert.Equal(XmlModel.Get<XmlItemDirect>(12001)!.name, Name(3));
        Assert.Equal(XmlModel.Get<XmlHero>(1001)!.name, Name(4));
        Assert.Equal(XmlModel.Get<XmlResourceBaseCell>(99903)!.name, Name(5));
        Assert.Equal(["item", "treasure", "item_consume", "hero", "resource", null], goods.Select(g => g.reward[0].ctype));
        // With no kind there is no table to take a name from, but price and quantity still show. A
        // null name and an empty one both pass.
        var bare = rank.Cell<UIHeroRankStoreItemRender>(d => d is ShopArenaItemValue { id: 6 });
        Assert.Equal(("200", "数量:2", ""), (bare.mLblPrice!.Text, bare.mLblNumber!.Text, bare.mLblItemName!.Text ?? ""));
    }

    [Fact]
    public void With_no_goods_yet_the_store_draws_empty_and_a_late_purchase_shows_nothing_from_it()
    {
        using var rank = new HeroRankScreen();
        rank.Model.Money = 5;
        var store = rank.Screen.mHeroRankStoreController!;
        // Shown directly rather than through OnClickStore, before the model has goods: the list is
        // empty while the balance of 5 is already drawn.
        store.Node.SetActive(true);
        rank.Settle(0.1f);
        Assert.Equal((0, "5"), (store.mListCollection.Count, store.mLblDouhun!.Text));
        rank.Model.ShopArenaListValue = [new ShopArenaItemValue { id = 1, reward = [new ResourceValue { bid = 9, id = 99925, num = 3 }] }];
        store.CommitData();
        store.OnClickClose();
        // The id names goods that are in the list, so there would be a reward to show; having
        // closed the store first is what must keep the popup from opening.
        rank.Model.BuyStoreId = 1;
        rank.Model.BuyStoreNum = 1;
        rank.Model.NotifyAnObserver(HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, new OpenArenaListValue { num = 2 });
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void On_a_720_by_1280_screen_the_stores_list_is_855_high()
    {
        using var rank = new HeroRankScreen(screen: (720, 1280));
        var store = rank.Screen.mHeroRankStoreController!;
        store.Node.SetActive(true);
        rank.Settle(0.1f);
        // W is checked as the height and Y as the offset: half of 855 is 427.5, so Y lies 5 units
        // beyond minus half the height.
        Assert.Equal((855f, -432.5f), (store.mPanel!.ClipRegion.W, store.mPanel.ClipRegion.Y));
    }

    [Fact]
    public void Pooled_rows_without_a_hero_row_clear_the_head_and_draw_the_records_names()
    {
        using var rank = new HeroRankScreen();
        var top = AssetManager.LoadAtModule(UIHeroRankTopBattleReportItemRender.TemplateName, ModuleName.HeroRank)!.Instantiate(rank.World.Scene.Root)!
            .GetComponent<UIHeroRankTopBattleReportItemRender>()!;
        // The row is first filled with heroes 1001 and 1002, so a name or head left over from this
        // record would be noticed after the second one.
        top.Data = new ArenaTopReportItemValue { akHeroid = 1001, akNickname = "甲", akOrder = 1, dfHeroid = 1002, dfNickname = "乙", dfOrder = 2 };
        rank.Settle(0.05f);
        // Ids 77 and 78 have no hero row: the names and rank must come from the record itself, and
        // the head sprite must become null instead of keeping the first hero's.
        top.Data = new ArenaTopReportItemValue { akHeroid = 77, akNickname = "丙", akOrder = 5, dfHeroid = 78, dfNickname = "丁", dfOrder = 6 };
        top.Validate();
        Assert.Equal(("丙", "排名: 5", "丁", null), (top.mLblLeftName!.Text, top.mLblLeftRank!.Text, top.mLblRightName!.Text, top.mLeftHeadIcon!.SpriteName));

        var row = AssetManager.LoadAtModule(UIHeroRankFamousItemRender.TemplateName, ModuleName.HeroRank)!.Instantiate(rank.World.Scene.Root)!
            .GetComponent<UIHeroRankFamousItemRender>()!;
        row.Data = new HeroRankFamousItemValue { index = 1, info = new HallOfFameValue { nickname = "甲", heroid = 1001, power = 12 }, serverName = "本地一服" };
        rank.Settle(0.05f);
        // This record also leaves out the server name, so the label must shrink to its bare prefix
        // and not keep the first record's server.
        row.Data = new HeroRankFamousItemValue { index = 2, info = new HallOfFameValue { nickname = "乙", heroid = 77, power = 34 } };
        row.Validate();
        Assert.Equal(("乙", "34", "服务器: ", null), (row.mLblName!.Text, row.mLblPower!.Text, row.mLblServer!.Text, row.headIcon!.SpriteName));
    }
}
