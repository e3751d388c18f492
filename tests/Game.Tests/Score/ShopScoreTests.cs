/*
 * Drives shop purchases through the client's models, and in one test through the shop window, and
 * checks what the score-keeping server did to the account. Each test builds its own ScoreWorld,
 * edits the account with Book.Play first when it needs another starting state, enters the city,
 * sends a request and waits until the client shows the expected numbers. Results are read from
 * GlobalModel, the bag and freshly asked lists, refusals from the calls RecordingHooks collects.
 * The models are found through static lookups, so the tests share one xUnit collection, whose
 * tests do not run in parallel with each other.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Score;

/// <summary>
/// The shop through the real client against the test server that keeps score: goods at their rising price, recruitment
/// with tokens, tickets and gold, the VIP packs and the limited offer take their price and pay their goods once, and a
/// price beyond the gold held is refused with the gold shortage and changes nothing.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopScoreTests
{
    /// <summary>The sample's stacks: 体力丹 12020 (31), 耐力丹 12023 (10), 玄龙散 12082 (19), 苍金散 12130 (49).</summary>
    const int StaminaPills = 23020, EndurancePills = 23023, Tokens = 23082, Tickets = 23130;

    static ShopModel Shop => ModelManager.GetModel<ShopModel>();

    /// <summary>
    /// A stack the bag does not hold counts as zero, so a test can compare numbers without telling
    /// a missing stack from an empty one.
    /// </summary>
    static int Held(int stack) => ScoreWorld.Player.GetDirectByTID(stack)?.num ?? 0;

    static List<ShopGoodsValue> Goods(ScoreWorld world)
    {
        // Stays null until the reply comes, so the wait below ends on an empty list too and fails
        // only when no list arrives.
        List<ShopGoodsValue>? goods = null;
        // The observer is added before the request goes out, so the reply cannot slip past it, and
        // it hears one reply only, so a later call gets its own list.
        Shop.AddOnceObserver(ShopEventType.GET_ITEM_LIST_SUCC, data => goods = ((ListCollection)data!).Cast<ShopGoodsValue>().ToList());
        Shop.DoGetItemList();
        world.Until(() => goods != null, "the goods list");
        return goods!;
    }

    [Fact]
    public void Goods_take_their_rising_price_pay_their_item_and_count_the_purchase_the_list_shows_next()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        // 增加25点体力 (3209): 20 gold rising by 5 a purchase, three made, so the next costs 35.
        Assert.Equal((3, 10), Goods(world).Single(g => g.shopid == 3209) is var pill ? (pill.proc_count, pill.bproc) : default);
        Shop.DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 1 });
        // 1000 gold less 35 leaves 965. Gold and bag are waited for separately, because the test
        // does not rely on both changing in the same step.
        world.Until(() => GlobalModel.GetUser().gold == 965, "the first price");
        world.Until(() => Held(StaminaPills) == 32, "the pill in the bag");
        Assert.Equal((4, 9), Goods(world).Single(g => g.shopid == 3209) is var after ? (after.proc_count, after.bproc) : default);

        // Two more at 40 and 45.
        Shop.DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 2 });
        // The two units are priced one after the other, 40 + 45 = 85, so 965 falls to 880. A flat
        // price of 40 for both would leave 885 and the wait would fail.
        world.Until(() => GlobalModel.GetUser().gold == 880 && Held(StaminaPills) == 34, "the second purchase");
        Assert.Equal(6, Goods(world).Single(g => g.shopid == 3209).proc_count);
    }

    [Fact]
    public void The_goods_tab_buys_through_its_window_and_shows_the_risen_price_the_server_counts()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        Shop.ShowType = "1";
        ModuleManager.Show(ModuleName.Shop);
        ShopController? screen = null;
        world.Until(() => (screen = ModuleManager.Current?.GetComponent<ShopController>()) != null, "the shop");
        // Looks the cell up again on each call, so the test does not hold on to a cell across a
        // redraw of the list. Inactive cells are passed over, and First throws when no cell shows
        // the goods, hence the wait for them before the first use.
        UIShopGoodsItemRenderer Pill() => screen!.List!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UIShopGoodsItemRenderer>()!).First(c => c.Goods?.shopid == 3209);
        string Price() => Pill().Node.Find("Normal/JiaGeLabel/GoldNum")!.GetComponent<UILabel>()!.Text;
        world.Until(() => screen!.List!.Children.Any(c => c.ActiveSelf && c.GetComponent<UIShopGoodsItemRenderer>()?.Goods?.shopid == 3209), "the goods");
        world.Screen.Settle();
        Assert.Equal("35", Price());

        world.Screen.Step(ReplyGate.HoldSeconds);
        Pill().Node.Find("Normal/BuyBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        world.Screen.Settle();
        screen!.BuyWin!.Input!.value = "2";
        // The window adds up the rising prices itself: 35 for the fourth purchase and 40 for the
        // fifth make 75.
        Assert.Equal("75", screen.BuyWin.Total);
        world.Screen.Step(ReplyGate.HoldSeconds);
        screen.BuyWin.Node.Find("YesBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        // 1000 less the 75 the window announced is 925, so the client's total and the server's
        // charge have to agree. With five purchases made, the next price is 20 + 5 × 5 = 45.
        world.Until(() => GlobalModel.GetUser().gold == 925 && Held(StaminaPills) == 33, "the price and the pills");
        world.Screen.Settle();
        Assert.Equal("45", Price());
        ModuleManager.Hide();
    }
    [Fact]
    public void A_goods_price_beyond_the_gold_is_refused_with_the_gold_shortage_and_pays_nothing()
    {
        using var world = new ScoreWorld();
        // The account is edited before the login, so the client starts with 30 gold, which is 5
        // short of the 35 the goods cost.
        world.Book.Play("hero01", (state, profile) => { state.Set("gold", 30, 0); return ""; });
        world.EnterCity();
        // Recording starts once the city stands, so the calls it holds come from the purchase and
        // not from the login. It is disposed before the world, as using declarations end in
        // reverse order.
        using var alerts = new State.RecordingHooks();
        Shop.DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        world.Screen.Settle();
        // The scene is settled before this check, so a late change to gold or bag would still be
        // seen. The purchase count asked next shows that the server did not count the refused
        // attempt either.
        Assert.Equal((30L, 31), (GlobalModel.GetUser().gold, Held(StaminaPills)));
        Assert.Equal(3, Goods(world).Single(g => g.shopid == 3209).proc_count);
    }

    [Fact]
    public void A_recruit_takes_a_token_or_tickets_and_adds_the_drawn_heroes_and_the_packages_count_them()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        world.Until(() => Shop.Packages.Count == 2, "the packages");
        Assert.Equal((3, 3), (Shop.Packages[0].cur_num, Shop.Packages[1].next_count));
        // Heroes are counted from here, one for the token draw and ten for the ticket draws, so
        // the test does not depend on how many the sample owns.
        int heroes = ScoreWorld.Player.Heroes.Count;

        // The token package's countdown runs: the draw takes one 玄龙散.
        Shop.DoHeroTear(new ASObject { ["shopid"] = 3101, ["buy_proc"] = 1 });
        world.Until(() => Held(Tokens) == 18, "the token spent");
        world.Until(() => Shop.Packages[0].cur_num == 2, "the package's token count");
        world.Until(() => ScoreWorld.Player.Heroes.Count == heroes + 1, "the drawn hero");

        // Ten gold draws with 49 tickets held take ten tickets and no gold, and pass the sure hero.
        Shop.DoHeroTear(new ASObject { ["shopid"] = 3102, ["buy_proc"] = 10 });
        world.Until(() => Held(Tickets) == 39, "the tickets spent");
        world.Until(() => ScoreWorld.Player.Heroes.Count == heroes + 11, "the ten heroes");
        // The count reads 3 before the ten draws and 3 again after them: it runs out on the third
        // draw, starts over and goes on falling through the other seven.
        world.Until(() => Shop.Packages[1].next_count == 3, "the draws to the sure hero");
        Assert.Equal(1000, GlobalModel.GetUser().gold);
        // The hero presents page counts the eleven draws beside its seven.
        var presents = ModelManager.GetModel<HeroPresentsModel>();
        presents.DoGetHeroPresents();
        world.Until(() => presents.heroPresentsValue?.count == 18, "the draws counted");
    }

    [Fact]
    public void A_recruit_without_tokens_is_refused_and_a_gold_draw_without_tickets_takes_gold_or_raises_the_shortage()
    {
        using var world = new ScoreWorld();
        // 300 gold, and the tokens and tickets all used.
        world.Book.Play("hero01", (state, profile) =>
        {
            state.Set("gold", 300, 0);
            // Replaces the whole item list with two stacks of zero, keyed by stack id. The stacks
            // still exist, so this covers a used-up stack rather than a missing one.
            state.lists["item"] = new[] { (Tokens, 12082), (Tickets, 12130) }.ToDictionary(s => s.Item1,
                s => new System.Text.Json.Nodes.JsonObject { ["etid"] = s.Item1, ["item_id"] = s.Item2, ["num"] = 0, ["major_type"] = 6 });
            return "";
        });
        world.EnterCity();
        using var alerts = new State.RecordingHooks();
        int heroes = ScoreWorld.Player.Heroes.Count;
        Shop.DoHeroTear(new ASObject { ["shopid"] = 3101, ["buy_proc"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowToast:玄龙散不足"), "the token shortage");

        Shop.DoHeroTear(new ASObject { ["shopid"] = 3102, ["buy_proc"] = 1 });
        // With no ticket to take, one draw costs 280 gold, and 300 falls to 20. That leaves too
        // little for the second draw, which raises the shortage.
        world.Until(() => GlobalModel.GetUser().gold == 20, "the draw's gold");
        Shop.DoHeroTear(new ASObject { ["shopid"] = 3102, ["buy_proc"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        world.Screen.Settle();
        Assert.Equal((20L, heroes + 1), (GlobalModel.GetUser().gold, ScoreWorld.Player.Heroes.Count));
    }

    [Fact]
    public void A_vip_pack_is_bought_once_for_its_gold_and_pays_its_contents_and_one_above_the_vip_level_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var packs = new List<int>();
        // Notes the number of bought packs each time the list arrives. The sample has one bought
        // already, so the purchase brings the last entry to 2; before any list arrives
        // LastOrDefault gives 0 and the wait goes on.
        Shop.AddObserver(ShopEventType.GET_VIP_LIMIT_SHOP, _ => packs.Add(Shop.ListVipLimitShop.Cast<ShopPacksValue>().Count(p => p.isBuy == 1)));
        // VIP1's pack: 200 gold for two of each pill and 10000 silver.
        Shop.DoBuyVipLimitShop(new ASObject { ["buyVipLv"] = 1 });
        world.Until(() => GlobalModel.GetUser().gold == 800, "the pack's gold");
        // The sample's 31 and 10 pills each grow by two, and 500000 silver by 10000.
        world.Until(() => Held(StaminaPills) == 33 && Held(EndurancePills) == 12 && GlobalModel.GetUser().silver == 510000, "the pack's contents");
        world.Until(() => packs.LastOrDefault() == 2, "the packs with the second bought");

        using var alerts = new State.RecordingHooks();
        Shop.DoBuyVipLimitShop(new ASObject { ["buyVipLv"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowToast:该礼包已购买"), "the second purchase refused");
        Shop.DoBuyVipLimitShop(new ASObject { ["buyVipLv"] = 3 });
        world.Until(() => alerts.Calls.Contains("ShowToast:VIP等级不足"), "the pack above the VIP level refused");
        world.Screen.Settle();
        // Checked after both refusals, so neither the repeated purchase nor the pack above the
        // level has taken gold or paid pills.
        Assert.Equal((800L, 33), (GlobalModel.GetUser().gold, Held(StaminaPills)));
    }

    [Fact]
    public void The_limited_offer_is_bought_once_for_its_discount_price_and_then_offers_nothing()
    {
        using var world = new ScoreWorld();
        // A won elite stage has opened the offer.
        world.Book.Play("hero01", (state, profile) => { state.limit_offers.Add(2); return ""; });
        world.EnterCity();
        var offers = ModelManager.GetModel<LimitShopModel>();
        int swords = ScoreWorld.Player.Equips.Count(e => e.item_id == 3002);
        // The elite dungeon's offer: 限时名剑 (item 3002) for 388 of 1000 gold.
        offers.DoBuyShopGoods(2);
        world.Until(() => GlobalModel.GetUser().gold == 612, "the discount price");
        world.Until(() => ScoreWorld.Player.Equips.Count(e => e.item_id == 3002) == swords + 1, "the sword in the bag");
        offers.DoGetLimitShop(2);
        // The pattern also fails while Data is null, so the wait covers the reply still being on
        // its way.
        world.Until(() => offers.Data is { buyid: 0, coldtime: 0 }, "no offer left");

        using var alerts = new State.RecordingHooks();
        offers.DoBuyShopGoods(2);
        world.Until(() => alerts.Calls.Contains("ShowMessage:优惠已结束"), "the second purchase refused");
        Assert.Equal(612, GlobalModel.GetUser().gold);
    }
}
