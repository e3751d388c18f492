/*
 * Drives the shop and the super gifts by invoking button handlers, while a sample player on
 * loopback receives the requests and answers them. A test usually opens a tab, clicks, reads the
 * request with Next or Requests, and then settles or waits until the reply shows on the screen.
 * Effects that need no reply are given a scene step instead. The constructor swaps in a fake
 * payment SDK and drains the start-up queries, so a test starts with an empty request list;
 * Dispose puts the changed static state back. The models, the user's gold and the channel define
 * are static, so a test sets the ones it depends on itself.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Game.Tests.Views;
using TestServer;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>
/// The shop screen over the sample player on loopback, opened from the city as the player opens it: which tab opens
/// and what it asks, the recruitment packages with the hero-tear window and the reveal, the goods with the purchase
/// window, the VIP packs and the coupon goods.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopScreenTests : IDisposable
{
    readonly SampleScreen mScreen = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the SDK that was in place
    /// before the fake replaced it.
    /// </summary>
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly FakeQuickSdk mFake = new();

    public ShopScreenTests()
    {
        QuickMgr.Sdk = mFake;
        // The city's start-up queries, whose replies the model keeps.
        Model.DoTearPackageHero();
        Model.DoGetVipLimitShop();
        // Waits for the start-up replies before the drain that follows, so that neither these
        // requests nor their answers reach into the test.
        mScreen.Settle();
        mScreen.Player.Drain();
    }

    public void Dispose()
    {
        QuickMgr.Sdk = mSdk;
        EnvUtil.ChannelDefine = mDefine;
        Model.ClearShowType();
        // The hero exchange button leaves this static flag at 3, which would carry over into later
        // tests.
        DragonController.OPEN_FLAG = 1;
        // The lineup test removes this popup itself; this covers a run that failed before it got
        // there.
        if (FormationCombinePopup.Instance is { } lineups) PopupManager.RemovePopup(lineups.Node, true);
        HeroPopup.Hide();
        // The shared top bar lives under the shop: closing the shop takes it along, or the next test's screens would
        // be handed this scene's bar.
        ModuleManager.Hide();
        // Nodes are destroyed with a delay (IsDestroying comes before IsDestroyed), so a step runs
        // while the scene still exists.
        mScreen.Scene.Step();
        mScreen.Dispose();
    }

    static ShopModel Model => ModelManager.GetModel<ShopModel>();

    /// <summary>
    /// Runs the handlers directly, with no hit test or pointer. A path that finds no node ends in a
    /// NullReferenceException, which fails the test at the click.
    /// </summary>
    static void Click(Node? node) => node!.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>
    /// The choice is stored before the screen opens, because the shop reads it on opening and then
    /// clears it. On return the first replies are in and the 0.3 seconds for the opening slide have
    /// been played.
    /// </summary>
    ShopController Open(string tab = "")
    {
        Model.ShowType = tab;
        var screen = mScreen.Open<ShopController>(ModuleName.Shop);
        mScreen.Settle();
        mScreen.Scene.StepFor(0.3f);
        return screen;
    }

    /// <summary>
    /// Convert accepts whichever number or string type the argument arrived as.
    /// </summary>
    static int Int(ReceivedRequest request, string key) => Convert.ToInt32(request.Args![key]);

    /// <summary>
    /// Reading empties the list: a second call returns only what came in since, and a Next after it
    /// can't find the requests already taken.
    /// </summary>
    List<string> Requests() => mScreen.Player.Drain().Select(r => r.Dest + "," + r.Cmd).ToList();

    [Fact]
    public void Without_a_tab_choice_the_recruit_tab_asks_for_the_packages_and_slides_them_in()
    {
        var screen = Open();
        Assert.Equal("Shop", screen.Node.Name);
        // Read before anything else drains the list; this is the recruit tab's own query for its
        // packages.
        Assert.Contains("22,1", Requests());
        Assert.True(screen.TabPleaseGod!.value);
        Assert.True(screen.RecruitCanvas!.ActiveSelf);
        Assert.False(screen.ListCanvas!.ActiveSelf);
        // The cells slide in, so these are their resting places, mirrored about the centre, after
        // the time Open has played.
        Assert.Equal([-152f, 152f], [screen.PackageCell(0)!.Node.LocalPosition.X, screen.PackageCell(1)!.Node.LocalPosition.X]);
        Assert.Equal([3101, 3102], [screen.PackageCell(0)!.Package!.shopid, screen.PackageCell(1)!.Package!.shopid]);
        // The tutorial's path to the gold package's image.
        Assert.NotNull(ModuleManager.Parent!.Find("Shop/PackageHeroCanvs/CenterCanvas/PackageHero1/Image"));
    }

    [Fact]
    public void The_goods_tab_opens_by_choice_and_a_second_choice_of_it_sends_nothing()
    {
        var screen = Open("1");
        Assert.Contains("22,3", Requests());
        Assert.True(screen.TabGoods!.value);
        Assert.True(screen.ListCanvas!.ActiveSelf);
        // The order matters as well as the content: the two VIP rows, 3212 and 3213, stand ahead
        // of the ordinary goods although their ids are higher than most.
        Assert.Equal([3212, 3213, 3209, 3210, 3211, 3214], screen.List!.DataProvider!.Cast<ShopGoodsValue>().Select(g => g.shopid));
        // The choice is used up once acted on; left standing, it would pick the tab again at the
        // next opening.
        Assert.Equal("", TypeHelper.ToString(Model.ShowType));

        // Choosing the tab that is already open must still clear the choice, but without asking
        // the server for the list again.
        Model.ShowType = "1";
        mScreen.Scene.StepFor(0.2f);
        Assert.DoesNotContain(Requests(), r => r.StartsWith("22,", StringComparison.Ordinal));
        Assert.Equal("", TypeHelper.ToString(Model.ShowType));

        // Another tab asked for while the shop is open switches to it.
        Model.ShowType = "2";
        mScreen.Settle();
        Assert.Contains("25,2", Requests());
        Assert.True(screen.TabPacks!.value);
        Assert.False(screen.TabGoods.value);
    }

    /// <summary>Waits for the draw of <paramref name="count"/> heroes to reach the reveal, then plays the reveal out.</summary>
    ShopHeroShowWin Reveal(ShopController screen, int count)
    {
        // Asking for the right count with the details still hidden catches the new reveal at its
        // start. Without the second part, an earlier reveal of the same size, already played out,
        // would pass.
        mScreen.Player.Until(() => screen.HeroShowWin is { } shown && shown.Data.Count == count && !shown.Infomation!.ActiveSelf, "the draw's reveal");
        Played(() => screen.HeroShowWin!.Infomation!.ActiveSelf, "the reveal");
        return screen.HeroShowWin!;
    }

    /// <summary>Steps the game's time until the animations have brought <paramref name="condition"/> about.</summary>
    void Played(Func<bool> condition, string what)
    {
        // The limit is 200 × 0.05 = 10 seconds of game time; the assertion after it turns a stuck
        // animation into a failure where an open loop would hang.
        for (var i = 0; i < 200 && !condition(); i++) mScreen.Scene.Step(0.05f);
        Assert.True(condition(), what);
    }

    [Fact]
    public void The_token_package_draws_at_once_and_the_single_reveal_shows_the_hero_then_its_stars_one_by_one()
    {
        var screen = Open();
        // Unlike the gold package, this one has no window in between: the click on the image sends
        // the draw.
        Click(screen.PackageCell(0)!.Node.Find("Image"));
        var draw = mScreen.Player.Next(22, 2);
        Assert.Equal((3101, 1), (Int(draw, "shopid"), Int(draw, "buy_proc")));
        // The window doesn't exist before the first draw's reply, so it is waited for and only
        // then read.
        mScreen.Player.Until(() => screen.HeroShowWin != null, "the reveal window");
        var reveal = screen.HeroShowWin!;
        Assert.Equal("ShopHeroShowWin(Clone)", reveal.Node.Name);
        Assert.False(reveal.Infomation!.ActiveSelf);
        Played(() => reveal.Infomation.ActiveSelf, "the end of the flourish");
        // The tutorial closes the reveal by this path.
        Assert.NotNull(ModuleManager.Parent!.Find("Shop/ShopHeroShowWin(Clone)/Infomation/Close"));
        Assert.Equal("孙飞", reveal.HeroName!.Text);
        var shown = reveal.Stars.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // Each star starts 0.2 seconds after the one before. Rounding removes the float error of
        // the multiplied delay.
        Assert.Equal([0f, 0.2f, 0.4f], shown.Select(s => MathF.Round(s.Node.GetComponent<TweenScale>()!.delay, 2)));
        // One second outlasts the last star's delay of 0.4 plus its growth, so the stars must be
        // at full size.
        mScreen.Scene.StepFor(1);
        Assert.All(shown, s => Assert.Equal(Vector3.One, s.Node.LocalScale));
        // The token package: the next draw's buttons and the tokens left (3 of the package list).
        Assert.Equal("继续招募", SampleScreen.Text(reveal, "Infomation/OnceButton/Buy/Label"));
        Assert.True(SampleScreen.Shown(reveal, "Infomation/OnceButton/BuyTen"));
        Assert.False(SampleScreen.Shown(reveal, "Infomation/Times"));

        // Ten token draws with fewer than ten tokens only toast.
        mScreen.Player.Drain();
        // The list was drained just before, so a 22,2 found after this click could only come from
        // the click itself.
        Click(reveal.Node.Find("Infomation/OnceButton/BuyTen"));
        mScreen.Scene.Step();
        Assert.Contains(ShopHeroShowWin.NoTokens, mScreen.Toasts());
        Assert.DoesNotContain("22,2", Requests());
        // Changes the current package's record in place. Ten is the exact boundary: the same
        // button that toasted with 3 tokens now sends the draw.
        Model.GetCurrent()!.cur_num = 10;
        Click(reveal.Node.Find("Infomation/OnceButton/BuyTen"));
        Assert.Equal(10, Int(mScreen.Player.Next(22, 2), "buy_proc"));
        mScreen.Settle();

        Click(reveal.Node.Find("Infomation/Close"));
        Assert.False(reveal.Node.ActiveSelf);
    }

    [Fact]
    public void A_gold_package_with_a_countdown_opens_the_tear_window_whose_buttons_draw_one_and_ten()
    {
        var screen = Open();
        // The countdown is still running, so the draw isn't free and the click may only open the
        // window.
        Click(screen.PackageCell(1)!.Node.Find("Image"));
        mScreen.Scene.Step();
        Assert.DoesNotContain("22,2", Requests());
        var tear = screen.TearWin!;
        Assert.True(tear.Node.ActiveSelf);
        Assert.Equal("[54ffff]再购买[-][00ff00]3[-][54ffff]次后，下次招募必得[-][FF9900]五星英雄[-][54ffff]![-]", tear.Info);
        // The sample player holds 49 tickets: both draws are paid with them.
        Assert.True(tear.OneUsesTicket && tear.TenUsesTicket);

        Click(tear.Node.Find("OneBtn"));
        var one = mScreen.Player.Next(22, 2);
        Assert.Equal((3102, 1), (Int(one, "shopid"), Int(one, "buy_proc")));
        // The first draw's reply has to be in before the second is sent, or the reveal waited for
        // below could be mixed up with it.
        mScreen.Settle();
        Click(tear.Node.Find("TenBtn"));
        Assert.Equal(10, Int(mScreen.Player.Next(22, 2), "buy_proc"));
        var reveal = Reveal(screen, 10);
        // The reveal lies over the tear window and doesn't close it.
        Assert.True(tear.Node.ActiveSelf);
        // A card being destroyed can still be listed among the children, so such cards are left
        // out of the count.
        var cards = reveal.MoreHero!.Children.Where(c => !c.IsDestroying).ToList();
        Assert.Equal(10, cards.Count);
        mScreen.Scene.StepFor(0.5f);
        // Two rows of five, 120 apart, starting at x = -240. Card 6 is the second of the lower
        // row: -240 + 120 = -120 at y = -90; card 9 is the fifth: -240 + 4 × 120 = 240.
        Assert.Equal([new Vector3(-240, 90, 0), new Vector3(-120, -90, 0), new Vector3(0, -90, 0), new Vector3(240, -90, 0)],
            new[] { 0, 6, 7, 9 }.Select(i => cards[i].LocalPosition));
        Assert.Equal("甘侯", cards[1].Find("Name")!.GetComponent<UILabel>()!.Text);
        // The gold package's rows: the guarantee and the gold prices of one and ten.
        Assert.True(SampleScreen.Shown(reveal, "Infomation/MoreButton/BuyTen"));
        // Ten draws for the price of nine: 9 × 280 = 2520.
        Assert.Equal("2520", SampleScreen.Text(reveal, "Infomation/MoreButton/BuyTen/Cost"));
        Assert.True(SampleScreen.Shown(reveal, "Infomation/Times"));
        // The single row's share button (a test package's) kept clear of the guarantee line it lay on.
        static (float L, float B, float R, float T) Box(Platform.Engine.Node node)
        {
            // Corners 0 and 2 are diagonal opposites, which is enough to describe an upright
            // rectangle.
            var c = node.GetComponent<UIWidget>()!.WorldCorners;
            return (c[0].X, c[0].Y, c[2].X, c[2].Y);
        }
        var share = Box(reveal.Node.Find("Infomation/OnceButton/Share")!);
        var times = Box(reveal.Node.Find("Infomation/Times")!);
        // Two rectangles are apart when one ends before the other begins on either axis; touching
        // edges pass.
        Assert.True(share.R <= times.L || times.R <= share.L || share.T <= times.B || times.T <= share.B, $"share {share} over the guarantee {times}");
    }

    [Fact]
    public void A_due_free_draw_of_the_gold_package_is_sent_at_once_and_lights_the_shops_badge()
    {
        // Put in place before the shop opens so that its first updates are recorded too. Dispose
        // doesn't restore the marks, so the finally block here must.
        var marks = new RecordedMarks();
        var kept = RulesHooks.Marks;
        RulesHooks.Marks = marks;
        try
        {
            var screen = Open();
            var gold = screen.PackageCell(1)!;
            gold.Package!.downtime = 0;
            // Assigning the same record again makes the cell redraw from the changed countdown.
            gold.Data = gold.Package;
            // With tickets owned the gold cell keeps the free text of a due draw.
            Assert.Equal("本次招募免费", gold.TimeText);
            Click(gold.Node.Find("Image"));
            Assert.Equal((3102, 1), (Int(mScreen.Player.Next(22, 2), "shopid"), 1));
            // A free draw skips the choice between tickets and gold, so the window must stay shut.
            Assert.False(screen.TearWin!.Node.ActiveSelf);

            // A free draw due lights the packs tab's badge and the city's flag whatever the packs.
            Model.NewVipGift = false;
            // With the packs all bought and the new-gift mark off, the free draw is the only
            // reason left for the badge.
            foreach (ShopPacksValue pack in Model.ListVipLimitShop) pack.isBuy = 1;
            screen.CheckRedDot();
            Assert.True(screen.PacksBadge!.ActiveSelf);
            Assert.Equal("Shop=True", marks.Updates[^1]);
            // The check reads the same record the cell shows, so any time left on the countdown
            // puts the badge out.
            gold.Package.downtime = 5;
            screen.CheckRedDot();
            Assert.False(screen.PacksBadge.ActiveSelf);
            Assert.Equal("Shop=False", marks.Updates[^1]);
            // An unbought pack within the player's VIP level lights it again.
            ((ShopPacksValue)Model.ListVipLimitShop[1]!).isBuy = 0;
            screen.CheckRedDot();
            Assert.True(screen.PacksBadge.ActiveSelf);
        }
        finally
        {
            RulesHooks.Marks = kept;
        }
    }

    [Fact]
    public void A_countdown_runs_down_in_its_record_and_stops_at_zero()
    {
        var screen = Open();
        // Despite the variable's name, this is the gold package's cell, as the 3102 in its records
        // shows.
        var token = screen.PackageCell(1)!;
        // 3725 seconds are 3600 + 2 × 60 + 5, or 1:02:05. After 1.05 seconds one tick has passed,
        // which leaves 1:02:04.
        token.Data = new ShopValue { shopid = 3102, downtime = 3725, gold_cost = 280, gold_cost_ten = 2520 };
        mScreen.Scene.StepFor(1.05f);
        Assert.Equal("1:02:04后免费", token.TimeText);
        token.Data = new ShopValue { shopid = 3102, downtime = 2, gold_cost = 280, gold_cost_ten = 2520 };
        // Long enough for three ticks on a countdown of two: a cell that failed to stop would end
        // at -1 and still be ticking.
        mScreen.Scene.StepFor(3.1f);
        Assert.Equal((0, "0:00:00后免费", false), (token.Package!.downtime, token.TimeText, token.Ticking));
    }

    /// <summary>
    /// Hidden children are skipped, so a match is a row on display. With no match First throws, and
    /// the test fails there.
    /// </summary>
    static T Cell<T>(ShopController screen, Func<T, bool> match) where T : UIItemRenderer =>
        screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).First(match);

    /// <summary>
    /// The null-conditional lets a cell without goods fail to match instead of throwing.
    /// </summary>
    static UIShopGoodsItemRenderer Goods(ShopController screen, int shopid) =>
        Cell<UIShopGoodsItemRenderer>(screen, c => c.Goods?.shopid == shopid);

    [Fact]
    public void A_daily_limited_row_with_one_purchase_left_is_bought_at_once_and_others_open_the_window_whose_counts_follow_the_reply()
    {
        // Set before opening, so that the purchases below are limited by the rows and not by the
        // gold.
        GlobalModel.GetUser().gold = 1000;
        var screen = Open("1");
        mScreen.Player.Drain();
        // One purchase is left today, so there is no quantity to choose and the request goes
        // straight out.
        Click(Goods(screen, 3211).Node.Find("Normal/BuyBtn"));
        var once = mScreen.Player.Next(22, 4);
        Assert.Equal((3211, 1), (Int(once, "shopid"), Int(once, "num")));
        Assert.False(screen.BuyWin!.Node.ActiveSelf);
        // Lets the first purchase's reply arrive before the next row is looked up and read.
        mScreen.Settle();

        var cell = Goods(screen, 3210);
        Assert.Equal("30", SampleScreen.Text(cell, "Normal/JiaGeLabel/GoldNum"));
        Assert.Equal("", SampleScreen.Text(cell, "Normal/Canvas/AlsoLabel"));
        Click(cell.Node.Find("Normal/BuyBtn"));
        mScreen.Scene.Step();
        var window = screen.BuyWin;
        Assert.True(window.Node.ActiveSelf);
        Assert.Equal("耐力丹", SampleScreen.Text(window, "Canvas/CenterLabel"));
        Assert.False(SampleScreen.Shown(window, "Canvas/InfoLabel"));
        // The first opening offers one, priced.
        Assert.Equal(("1", "30"), (window.Quantity, window.Total));
        // Setting the field recalculates the total at once, with no scene step: 3 × 30 = 90.
        window.Input!.value = "3";
        Assert.Equal("90", window.Total);
        Click(window.Node.Find("YesBtn"));
        var bought = mScreen.Player.Next(22, 4);
        Assert.Equal((3210, 3), (Int(bought, "shopid"), Int(bought, "num")));
        // Confirming closes the window without waiting for the reply and puts the field back to
        // one for the next opening.
        Assert.False(window.Node.ActiveSelf);
        Assert.Equal("1", window.Quantity);
        // The cell was looked up before the purchase, so this also shows that the reply reaches
        // the record that cell holds.
        mScreen.Player.Until(() => cell.Goods!.proc_count == 3, "the purchase's counts");
        Assert.Equal(7, cell.Goods!.bproc);
        Assert.Contains("购买成功,获得3个耐力丹", mScreen.Toasts());
    }

    [Fact]
    public void The_purchase_window_clamps_its_field_and_cuts_it_to_what_the_gold_pays()
    {
        var screen = Open("1");
        var user = GlobalModel.GetUser();
        // One window instance serves all the goods, so this reference stays valid across the
        // openings below.
        var window = screen.BuyWin!;
        void Opened(int shopid)
        {
            Click(Goods(screen, shopid).Node.Find("Normal/BuyBtn"));
            mScreen.Scene.Step();
        }
        // The rising row: 20 + 10 a purchase, capped at 50; two made, so the next three cost 40, 50 and 50.
        user.gold = 1000;
        // Two purchases made: 20 + 2 × 10 = 40 for the next one.
        Assert.Equal("40", SampleScreen.Text(Goods(screen, 3214), "Normal/JiaGeLabel/GoldNum"));
        Opened(3214);
        Assert.True(SampleScreen.Shown(window, "Canvas/InfoLabel"));
        window.Input!.value = "3";
        // 40 + 50 + 50 = 140. The third would be 60 by the rise alone and is held at the cap.
        Assert.Equal(("3", "140"), (window.Quantity, window.Total));
        // 100 gold pays two (90), not the third; exactly 90 still pays the two.
        user.gold = 100;
        window.Input.value = "2";
        // The button asks for three at 140, more than the 100 held, so the count falls back to two
        // at 40 + 50 = 90.
        Click(window.Node.Find("Canvas/InputMenu/AddBtn"));
        Assert.Equal(("2", "90"), (window.Quantity, window.Total));
        // The exact boundary: a strict comparison would drop the count to one here.
        user.gold = 90;
        window.Input.value = "3";
        Assert.Equal(("2", "90"), (window.Quantity, window.Total));
        // Text that isn't a number counts as zero and doesn't throw.
        window.Input.value = "abc";
        Assert.Equal(("0", "0"), (window.Quantity, window.Total));
        // A field of 0 confirms nothing.
        mScreen.Player.Drain();
        Click(window.Node.Find("YesBtn"));
        Assert.True(window.Node.ActiveSelf);
        // The requests are read only after this click, so the check covers both the confirmation
        // of zero and the cancel.
        Click(window.Node.Find("NoBtn"));
        Assert.DoesNotContain("22,4", Requests());

        // The daily-limited row (10 left): typing more gives the limit; the steps of ten stop at 0.
        user.gold = 100000;
        // With 100000 gold the price no longer cuts anything, so the results below come from the
        // row's own limits.
        Opened(3209);
        // The field is held to what is left today: 15 becomes 10.
        window.Input.value = "15";
        Assert.Equal("10", window.Quantity);
        Click(window.Node.Find("Canvas/InputMenu/MinusTenBtn"));
        Assert.Equal("0", window.Quantity);
        // A step down from zero stays at zero and doesn't go negative.
        Click(window.Node.Find("Canvas/InputMenu/MinusBtn"));
        Assert.Equal("0", window.Quantity);
        Click(window.Node.Find("Canvas/InputMenu/AddTenBtn"));
        Assert.Equal("10", window.Quantity);
        // A row without a daily limit stops at 99.
        Click(window.Node.Find("CloseBtn"));
        Opened(3210);
        // 99 × 30 = 2970 is well within the gold, so the 99 is the field's own ceiling.
        window.Input.value = "150";
        Assert.Equal("99", window.Quantity);
    }

    [Fact]
    public void Vip_goods_rows_are_drawn_as_packs_and_bought_as_goods()
    {
        GlobalModel.GetUser().gold = 1000;
        var screen = Open("1");
        // Row 3213 has no purchases left. Its pack is nested inside the goods cell, so the button
        // has to be reached through the Special node.
        var soldOut = Goods(screen, 3213);
        Assert.True(SampleScreen.Shown(soldOut, "Special"));
        var pack = soldOut.Node.Find("Special/ShopPacksItemRenderer")!;
        Assert.False(pack.Find("BuyBtn")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal("已购买", pack.Find("BuyBtn/Label")!.GetComponent<UILabel>()!.Text);
        // Two left: the pack's button reaches the screen as a goods purchase, which opens the window.
        Click(Goods(screen, 3212).Node.Find("Special/ShopPacksItemRenderer/BuyBtn"));
        mScreen.Scene.Step();
        // With two left there is a quantity to choose, so the window opens, just as for an
        // ordinary row.
        Assert.True(screen.BuyWin!.Node.ActiveSelf);
        Assert.Equal("VIP体力礼包", SampleScreen.Text(screen.BuyWin, "Canvas/CenterLabel"));
    }

    [Fact]
    public void The_packs_tab_scrolls_to_the_first_pack_not_bought_and_buys_a_pack_by_its_level()
    {
        var screen = Open("2");
        var panel = screen.GoodsPanel!;
        // The panel takes the 1136 high screen less 270 kept for what surrounds it.
        Assert.Equal(1136 - 270, (int)panel.ClipSize.Y);
        // The scroll is animated and has to come to rest before the position is measured.
        mScreen.Scene.StepFor(1.5f);
        // Six packs of 205, the first bought: the second's top comes to the panel's top (the template puts it at -198).
        Assert.Equal(-198 + 205, panel.Node.LocalPosition.Y, 0.5);
        var packs = screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIShopPacksItemRenderer>()!).ToList();
        // Found by its item id, so the check doesn't rest on the order of the children.
        var second = packs.First(p => p.Pack?.item?.id == 3302);
        Assert.Equal(("400", "200"), (SampleScreen.Text(second, "YuanJiaLabel/GoldNum"), SampleScreen.Text(second, "XianJiaLabel/GoldNum")));
        Assert.False(SampleScreen.Shown(second, "FreeLabel"));
        mScreen.Player.Drain();
        Click(second.Node.Find("BuyBtn"));
        // The request names the pack by its VIP level, 1, and not by the item id 3302.
        Assert.Equal(1, Int(mScreen.Player.Next(25, 3), "buyVipLv"));

        // The pack's item shows what the pack holds, one cell an entry.
        second.Node.Find("GoodsItemRenderer")!.GetComponent<UIGoodsItemRenderer>()!.eventHandler!(UIGoodsItemRenderer.ITEM_CLICK, null);
        mScreen.Scene.StepFor(0.2f);
        var contents = screen.PacksWin!;
        Assert.True(contents.Node.ActiveSelf);
        Assert.Equal("VIP1礼包包含以下物品", SampleScreen.Text(contents, "InfoLabel"));
        // The last part of an entry is its amount: the 10000 of the third entry is what its cell
        // shows below.
        Assert.Equal(["6,12020,2", "6,12023,2", "9,1,10000"], contents.Shown!.Cast<string>());
        // These cells stand in entry order, so cells[2] belongs to the third entry.
        var cells = contents.Node.Find("Canvas/ScrollView/ListContent")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal("数量:10000", SampleScreen.Text(cells[2].GetComponent<UIPacksShowItemRenderer>()!, "NumLabel"));
        Assert.StartsWith("[883600]", SampleScreen.Text(cells[0].GetComponent<UIPacksShowItemRenderer>()!, "GoodsInfoLabel"));
        // Each item's name lies inside its entry's plate (it sat across the plate's foot).
        foreach (var cell in cells)
        {
            // The lowest of the four corners gives the plate's foot whichever corner comes first.
            float foot = cell.Find("Background")!.GetComponent<UIWidget>()!.WorldCorners.Min(c => c.Y);
            var name = cell.Find("GoodsItemRenderer/Name")!.GetComponent<UILabel>()!;
            Assert.NotEmpty(name.Text);
            // The name's lowest corner must clear the foot by more than 2, so text that merely
            // touches the edge fails too.
            Assert.True(name.WorldCorners.Min(c => c.Y) > foot + 2, $"{name.Text} crosses its plate's foot at {foot}");
        }
    }

    [Fact]
    public void On_a_coupon_channel_the_coupon_goods_pay_with_money_alone()
    {
        // The define decides whether the coupon tab exists, so it is set before the shop opens;
        // Dispose puts it back.
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
        var screen = Open("3");
        Assert.True(screen.TabCoupons!.Node.ActiveSelf);
        Assert.Contains("22,16", Requests());
        var cells = screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIShopCouponItemRenderer>()!).ToList();
        Assert.Equal("6元", SampleScreen.Text(cells[0], "XianJiaLabel/GoldNum"));
        var soldOut = cells[1].Node.Find("BuyBtn")!;
        // A sold-out row stays in the list with its button disabled and relabelled.
        Assert.Equal((false, "已购买"), (soldOut.GetComponent<UIButton>()!.isEnabled, soldOut.Find("Label")!.GetComponent<UILabel>()!.Text));
        Click(cells[0].Node.Find("BuyBtn"));
        mScreen.Scene.Step();
        // These goods skip the coupon choice that the super gifts offer, so the order goes to the
        // SDK at once.
        Assert.Null(UseCouponPopup.Instance);
        Assert.Equal((4001, "9999"), (Model.TmpBuyData!.buyId, Model.TmpBuyData.gameLimitId));
        Assert.Single(mFake.Orders);
    }

    [Fact]
    public void Without_a_coupon_channel_the_coupon_tab_is_hidden_and_the_others_close_up()
    {
        var screen = Open();
        Assert.False(screen.TabCoupons!.Node.ActiveSelf);
        // Measured from the recruit tab, so moving the whole row of tabs doesn't break the check.
        Assert.Equal(screen.TabPleaseGod!.Node.LocalPosition.X + 156, screen.TabPacks!.Node.LocalPosition.X);
    }

    [Fact]
    public void Hero_exchange_opens_the_dragon_screen_on_its_page_and_the_lineup_button_the_recommended_lineups()
    {
        var screen = Open();
        Click(screen.Node.Find("PackageHeroCanvs/Group/HeroTeam"));
        mScreen.Scene.Step();
        Assert.NotNull(FormationCombinePopup.Instance);
        // Removed before going on, so that the popup isn't left over the shop for the clicks that
        // follow.
        PopupManager.RemovePopup(FormationCombinePopup.Instance!.Node, true);
        Click(screen.Node.Find("PackageHeroCanvs/Group/Detail"));
        mScreen.Scene.Step();
        Assert.Equal(ShopExplain.Rates, SampleScreen.Text(screen, "Explain/msg/right"));
        Click(screen.Node.Find("PackageHeroCanvs/Group/HeroExchange"));
        // The flag tells the dragon screen which page to open on and is set within the click, so
        // it can be read before the step in which the module changes.
        Assert.Equal(3, DragonController.OPEN_FLAG);
        mScreen.Scene.Step();
        Assert.Equal(ModuleName.Dragon, ModuleManager.Current!.Name);
    }

    [Fact]
    public void The_super_gifts_ask_for_their_list_draw_their_limits_and_pay_with_the_coupon_choice()
    {
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
        var screen = mScreen.Open<SuperGiftController>(ModuleName.SuperGift);
        // Checked before settling, because the request leaves as the screen opens.
        Assert.Contains("22,15", Requests());
        mScreen.Settle();
        mScreen.Scene.StepFor(0.2f);
        var cells = screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<SuperGiftItemRenderer>()!).ToList();
        Assert.Equal(("0.99元", false, true), (SampleScreen.Text(cells[0], "Price"), SampleScreen.Shown(cells[0], "Limit"), cells[0].Node.Find("BtnBuy")!.GetComponent<UIButton>()!.isEnabled));
        // Must agree with the award count of the purchase data checked below, which is made from
        // this same gift.
        Assert.Equal(2, cells[0].Contents.Count);
        // All three purchases allowed are used up, so the button is relabelled here and must be
        // disabled as well.
        Assert.Equal(("30元", "限购：3/3", "已售罄"), (SampleScreen.Text(cells[1], "Price"), SampleScreen.Text(cells[1], "Limit"), SampleScreen.Text(cells[1], "BtnBuy/Label")));
        Assert.False(cells[1].Node.Find("BtnBuy")!.GetComponent<UIButton>()!.isEnabled);
        // Calls the cell's own handler in place of a click on its button.
        cells[0].OnClickReward();
        mScreen.Player.Until(() => UseCouponPopup.Instance != null, "the coupon choice");
        Assert.Equal((4003, "4003", 2), (Model.TmpBuyData!.buyId, Model.TmpBuyData.gameLimitId, Model.TmpBuyData.awardList.Count));
        // Closed by hand, as Dispose doesn't remove this popup.
        UseCouponPopup.Instance!.Close();
        Click(screen.Node.Find("Popup/BtnPanel/CloseBtn"));
        mScreen.Scene.Step();
        // Destruction may finish in a later step, so either state counts as closed.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }

    [Fact]
    public void A_drawn_hero_the_tables_lack_still_leaves_the_reveal_closable()
    {
        // Replaces the sample player's answer to the draw, and must be written before the click
        // that sends it. No hero has the id 99999, so every lookup of it comes back empty.
        File.WriteAllText(Path.Combine(mScreen.Player.Folder, "22-2.json"),
            """{"body": {"actionResult": {"result": 1, "status": 0, "msg": ""}, "heroinfo": [99999]}}""");
        var screen = Open();
        Click(screen.PackageCell(0)!.Node.Find("Image"));
        // The details must still appear at the end of the flourish, since the close button is
        // among them.
        var reveal = Reveal(screen, 1);
        // Name and body are hidden when there is no hero to fill them with.
        Assert.False(SampleScreen.Shown(reveal, "Infomation/Name"));
        Assert.False(SampleScreen.Shown(reveal, "OnceHero/Body"));
        Click(reveal.Node.Find("Infomation/Close"));
        Assert.False(reveal.Node.ActiveSelf);
    }

    /// <summary>
    /// Nine tickets pay one draw but not ten, ten is the exact boundary for both, and with none
    /// both fall to gold.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(0, false, false)]
    public void The_tear_window_pays_with_tickets_while_enough_are_owned(int tickets, bool one, bool ten)
    {
        var screen = Open();
        // This is the player's own stack, so changing its count is seen by the screen without a
        // reply. The sample player must own some tickets, or there would be no stack to change.
        var stack = mScreen.Global.GetDirectByID(RecruitTexts.Ticket)!;
        stack.num = tickets;
        // Clicked after the count is changed, because the window settles how each draw is paid
        // when it opens.
        Click(screen.PackageCell(1)!.Node.Find("Image"));
        mScreen.Scene.Step();
        Assert.Equal((one, ten), (screen.TearWin!.OneUsesTicket, screen.TearWin.TenUsesTicket));
        // The gold cell itself shows the ticket while one is owned, else the gold price and the ten-draw promise.
        screen.PackageCell(1)!.Data = screen.PackageCell(1)!.Package;
        // The cell needs only one ticket to drop the gold price, so the ten-draw result has no
        // part in this check.
        Assert.Equal(!one, SampleScreen.Shown(screen.PackageCell(1)!, "GoldIcon"));
        if (!one) Assert.Equal(RecruitTexts.Word + "10次必得橙卡", SampleScreen.Text(screen.PackageCell(1)!, "BottomLabel"));
    }
}
