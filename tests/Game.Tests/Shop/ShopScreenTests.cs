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
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly FakeQuickSdk mFake = new();

    public ShopScreenTests()
    {
        QuickMgr.Sdk = mFake;
        // The city's start-up queries, whose replies the model keeps.
        Model.DoTearPackageHero();
        Model.DoGetVipLimitShop();
        mScreen.Settle();
        mScreen.Player.Drain();
    }

    public void Dispose()
    {
        QuickMgr.Sdk = mSdk;
        EnvUtil.ChannelDefine = mDefine;
        Model.ClearShowType();
        DragonController.OPEN_FLAG = 1;
        if (FormationCombinePopup.Instance is { } lineups) PopupManager.RemovePopup(lineups.Node, true);
        HeroPopup.Hide();
        mScreen.Dispose();
    }

    static ShopModel Model => ModelManager.GetModel<ShopModel>();

    static void Click(Node? node) => node!.GetComponent<UIButton>()!.onClick.Invoke();

    ShopController Open(string tab = "")
    {
        Model.ShowType = tab;
        var screen = mScreen.Open<ShopController>(ModuleName.Shop);
        mScreen.Settle();
        mScreen.Scene.StepFor(0.3f);
        return screen;
    }

    static int Int(ReceivedRequest request, string key) => Convert.ToInt32(request.Args![key]);

    List<string> Requests() => mScreen.Player.Drain().Select(r => r.Dest + "," + r.Cmd).ToList();

    [Fact]
    public void Without_a_tab_choice_the_recruit_tab_asks_for_the_packages_and_slides_them_in()
    {
        var screen = Open();
        Assert.Equal("Shop", screen.Node.Name);
        Assert.Contains("22,1", Requests());
        Assert.True(screen.TabPleaseGod!.value);
        Assert.True(screen.RecruitCanvas!.ActiveSelf);
        Assert.False(screen.ListCanvas!.ActiveSelf);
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
        Assert.Equal([3212, 3213, 3209, 3210, 3211, 3214], screen.List!.DataProvider!.Cast<ShopGoodsValue>().Select(g => g.shopid));
        Assert.Equal("", TypeHelper.ToString(Model.ShowType));

        Model.ShowType = "1";
        mScreen.Scene.StepFor(0.2f);
        Assert.Empty(Requests());
        Assert.Equal("", TypeHelper.ToString(Model.ShowType));

        // Another tab asked for while the shop is open switches to it.
        Model.ShowType = "2";
        mScreen.Settle();
        Assert.Contains("25,2", Requests());
        Assert.True(screen.TabPacks!.value);
        Assert.False(screen.TabGoods.value);
    }

    ShopHeroShowWin Reveal(ShopController screen)
    {
        Played(() => screen.HeroShowWin is { Infomation.ActiveSelf: true }, "the reveal");
        return screen.HeroShowWin!;
    }

    /// <summary>Steps the game's time until the animations have brought <paramref name="condition"/> about.</summary>
    void Played(Func<bool> condition, string what)
    {
        for (var i = 0; i < 200 && !condition(); i++) mScreen.Scene.Step(0.05f);
        Assert.True(condition(), what);
    }

    [Fact]
    public void The_token_package_draws_at_once_and_the_single_reveal_shows_the_hero_then_its_stars_one_by_one()
    {
        var screen = Open();
        Click(screen.PackageCell(0)!.Node.Find("Image"));
        var draw = mScreen.Player.Next(22, 2);
        Assert.Equal((3101, 1), (Int(draw, "shopid"), Int(draw, "buy_proc")));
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
        Assert.Equal([0f, 0.2f, 0.4f], shown.Select(s => MathF.Round(s.Node.GetComponent<TweenScale>()!.delay, 2)));
        mScreen.Scene.StepFor(1);
        Assert.All(shown, s => Assert.Equal(Vector3.One, s.Node.LocalScale));
        // The token package: the next draw's buttons and the tokens left (3 of the package list).
        Assert.Equal("继续招募", SampleScreen.Text(reveal, "Infomation/OnceButton/Buy/Label"));
        Assert.True(SampleScreen.Shown(reveal, "Infomation/OnceButton/BuyTen"));
        Assert.False(SampleScreen.Shown(reveal, "Infomation/Times"));

        // Ten token draws with fewer than ten tokens only toast.
        mScreen.Player.Drain();
        Click(reveal.Node.Find("Infomation/OnceButton/BuyTen"));
        mScreen.Scene.Step();
        Assert.Contains(ShopHeroShowWin.NoTokens, mScreen.Toasts());
        Assert.DoesNotContain("22,2", Requests());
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
        mScreen.Settle();
        Click(tear.Node.Find("TenBtn"));
        Assert.Equal(10, Int(mScreen.Player.Next(22, 2), "buy_proc"));
        var reveal = Reveal(screen);
        Assert.True(tear.Node.ActiveSelf);
        var cards = reveal.MoreHero!.Children.Where(c => !c.IsDestroying).ToList();
        Assert.Equal(10, cards.Count);
        mScreen.Scene.StepFor(0.5f);
        Assert.Equal([new Vector3(-240, 90, 0), new Vector3(-120, -90, 0), new Vector3(0, -90, 0), new Vector3(240, -90, 0)],
            new[] { 0, 6, 7, 9 }.Select(i => cards[i].LocalPosition));
        Assert.Equal("甘侯", cards[1].Find("Name")!.GetComponent<UILabel>()!.Text);
        // The gold package's rows: the guarantee and the gold prices of one and ten.
        Assert.True(SampleScreen.Shown(reveal, "Infomation/MoreButton/BuyTen"));
        Assert.Equal("2520", SampleScreen.Text(reveal, "Infomation/MoreButton/BuyTen/Cost"));
        Assert.True(SampleScreen.Shown(reveal, "Infomation/Times"));
    }

    [Fact]
    public void A_due_free_draw_of_the_gold_package_is_sent_at_once_and_lights_the_shops_badge()
    {
        var marks = new RecordedMarks();
        var kept = RulesHooks.Marks;
        RulesHooks.Marks = marks;
        try
        {
            var screen = Open();
            var gold = screen.PackageCell(1)!;
            gold.Package!.downtime = 0;
            gold.Data = gold.Package;
            // With tickets owned the gold cell keeps the free text of a due draw.
            Assert.Equal("本次招募免费", gold.TimeText);
            Click(gold.Node.Find("Image"));
            Assert.Equal((3102, 1), (Int(mScreen.Player.Next(22, 2), "shopid"), 1));
            Assert.False(screen.TearWin!.Node.ActiveSelf);

            // A free draw due lights the packs tab's badge and the city's flag whatever the packs.
            Model.NewVipGift = false;
            foreach (ShopPacksValue pack in Model.ListVipLimitShop) pack.isBuy = 1;
            screen.CheckRedDot();
            Assert.True(screen.PacksBadge!.ActiveSelf);
            Assert.Equal("Shop=True", marks.Updates[^1]);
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
        var token = screen.PackageCell(1)!;
        token.Data = new ShopValue { shopid = 3102, downtime = 3725, gold_cost = 280, gold_cost_ten = 2520 };
        mScreen.Scene.StepFor(1.05f);
        Assert.Equal("1:02:04后免费", token.TimeText);
        token.Data = new ShopValue { shopid = 3102, downtime = 2, gold_cost = 280, gold_cost_ten = 2520 };
        mScreen.Scene.StepFor(3.1f);
        Assert.Equal((0, "0:00:00后免费", false), (token.Package!.downtime, token.TimeText, token.Ticking));
    }
}
