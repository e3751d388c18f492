/*
 * Produces one picture per entry of a table that pairs a file name with a callback putting the
 * shop or the super gifts into the wanted state. The single test builds one scene and one sample
 * player, settles the start-up queries, then hands the table to ViewShots.Draw, which calls back
 * with a round number to run the matching entry. The entries share that scene, the static shop
 * model, the user's gold and the channel define, and nothing here resets these between rounds. The
 * entries that change the define therefore stand last, and the finally block puts it back.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>The shop screen over the sample player on loopback (its recruit tab with the hero-tear window and both
/// reveals, the goods with the purchase window, the packs with a pack's contents, the coupon goods) and the super
/// gifts, drawn in a real window, one picture each in artifacts/. The coupon tab and the super gifts take a coupon
/// channel's define.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ShopScreenScreenshotTests
{
    static ShopModel Model => ModelManager.GetModel<ShopModel>();

    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("shop-recruit.png", (scene, player) => Open(scene, player, "")),
        ("shop-hero-tear.png", (scene, player) =>
        {
            var screen = Open(scene, player, "");
            // With its countdown running, the gold package's cell opens the tear window and sends
            // no draw.
            Click(screen.PackageCell(1)!.Node.Find("Image"));
            scene.StepFor(0.3f);
        }),
        ("shop-reveal-one.png", (scene, player) => Draw(scene, player, 3101, "Image")),
        ("shop-reveal-ten.png", (scene, player) => Draw(scene, player, 3102, "TenBtn")),
        ("shop-goods.png", (scene, player) => Open(scene, player, "1")),
        ("shop-buy-window.png", (scene, player) =>
        {
            // The window cuts the count to what the gold pays, so the gold is set first: three of
            // this row cost 40 + 50 + 50 = 140.
            GlobalModel.GetUser().gold = 1000;
            var screen = Open(scene, player, "1");
            Goods(screen, 3214).Node.Find("Normal/BuyBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
            scene.StepFor(0.3f);
            screen.BuyWin!.Input!.value = "3";
            scene.StepFor(0.2f);
        }),
        // The stamina pills' window as it first opens: one, priced.
        ("fix5-stamina-buy.png", (scene, player) =>
        {
            GlobalModel.GetUser().gold = 1000;
            var screen = Open(scene, player, "1");
            Goods(screen, 3209).Node.Find("Normal/BuyBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
            scene.StepFor(0.3f);
        }),
        ("shop-packs.png", (scene, player) => Open(scene, player, "2", 1.5f)),
        ("shop-packs-contents.png", (scene, player) =>
        {
            var screen = Open(scene, player, "2", 1.5f);
            // Raises the event directly with pack 3302's item, which spares finding and clicking
            // the item inside the pack's cell.
            screen.OnEventHandler(ShopEventType.OPEN_PACKS_SHOW, XmlModel.Get<XmlItemShop>(3302));
            scene.StepFor(0.5f);
        }),
        ("shop-coupon.png", (scene, player) =>
        {
            // Set before opening, because the coupon tab is hidden on a channel without coupons.
            EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
            Open(scene, player, "3");
        }),
        ("super-gift.png", (scene, player) =>
        {
            EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.Home);
            ModuleManager.Show(ModuleName.SuperGift);
            Settle(scene, player);
            scene.StepFor(0.5f);
        }),
    ];

    static void Click(Platform.Engine.Node? node) => node!.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>
    /// The condition also holds when nothing has been sent yet, so a caller must let the screen
    /// send its requests first.
    /// </summary>
    static void Settle(ViewScene scene, SamplePlayer player) =>
        player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");

    static UIShopGoodsItemRenderer Goods(ShopController screen, int shopid) =>
        screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIShopGoodsItemRenderer>()!).First(c => c.Goods?.shopid == shopid);

    /// <summary>
    /// The tab must be chosen before the shop is shown; an empty choice gives the recruit tab. The
    /// extra seconds let slides and scrolling finish, which is why the packs ask for 1.5.
    /// </summary>
    static ShopController Open(ViewScene scene, SamplePlayer player, string tab, float seconds = 0.8f)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Home);
        Model.ShowType = tab;
        ModuleManager.Show(ModuleName.Shop);
        scene.StepFor(0.1f);
        Settle(scene, player);
        scene.StepFor(seconds);
        return ModuleManager.Current!.GetComponent<ShopController>()!;
    }

    /// <summary>Draws from the token package's image or the gold package's ten-draw button and plays the reveal out.</summary>
    static void Draw(ViewScene scene, SamplePlayer player, int package, string button)
    {
        var screen = Open(scene, player, "");
        if (package == 3101) Click(screen.PackageCell(0)!.Node.Find(button));
        else
        {
            // The gold package's draw buttons are in the tear window, so that has to open first.
            Click(screen.PackageCell(1)!.Node.Find("Image"));
            scene.StepFor(0.2f);
            Click(screen.TearWin!.Node.Find(button));
        }
        Settle(scene, player);
        // Gives the flourish at most 100 × 0.05 = 5 seconds of game time. Running out fails
        // nothing; the picture then shows whatever has been reached.
        for (var i = 0; i < 100 && screen.HeroShowWin is not { Infomation.ActiveSelf: true }; i++) scene.Step(0.05f);
        scene.StepFor(1.5f);
    }

    [SkippableFact]
    public void The_shop_and_the_super_gifts_draw_under_X()
    {
        // Checked before the scene is built, so a machine without a display skips the test.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        var define = EnvUtil.ChannelDefine;
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        Model.DoTearPackageHero();
        Model.DoGetVipLimitShop();
        Settle(scene, player);
        try
        {
            // Names and callbacks come from the same array, so round i draws the state that
            // belongs to file i.
            ViewShots.Draw(scene, "shop", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene, player));
        }
        finally
        {
            EnvUtil.ChannelDefine = define;
            Model.ClearShowType();
        }
    }
}
