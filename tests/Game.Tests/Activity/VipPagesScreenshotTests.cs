using Game.Tests.City;
using Platform.UI;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Activity;

/// <summary>The hub's VIP and shop pages (the VIP welfare's two tabs, the sundries shop with its quantity window, the server-wide VIP gift) and the limited offer,
/// reached from the real city's 活动 against the loopback server and drawn in a real window (under a virtual X
/// display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class VipPagesScreenshotTests
{
    static void TapToPage(CityWorld world, string module, int id) => HeroShowScreenshotTests.TapToPage(world, module, id);

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("sundries-shop.png", world => TapToPage(world, SundriesShopController.Module, 29)),
        ("sundries-buy.png", world =>
        {
            TapToPage(world, SundriesShopController.Module, 29);
            var page = world.Scene.Live<SundriesShopController>().Single();
            page.OnListHandler(SundriesShopType.BUY_SHOP_GOODS, page.List!.DataProvider![0]);
            world.Settle(0.5f);
        }),
        ("vip-server-gift.png", world => TapToPage(world, VipServerGiftController.Module, VipServerGiftKinds.Once)),
        ("vip-server-gift-again.png", world => TapToPage(world, VipServerGiftController.Module, VipServerGiftKinds.Again)),
        ("vip-welfare-day.png", world => TapToPage(world, VipWelfareController.Module, 19)),
        // The city's VIP周礼 opens the page on its weekly packs.
        ("vip-welfare-week.png", world =>
        {
            CityHooks.Features = new CityFeatures();
            HeroShowScreenshotTests.UntilReplied(world);
            world.Scene.Tap(world.Navigation("VipWeekReward"));
            world.Until(() => world.Scene.Live<VipWelfareController>().SingleOrDefault()?.WeekList?.DataProvider is { Count: > 0 }, "the weekly packs");
            HeroShowScreenshotTests.UntilReplied(world);
            world.Settle(1f);
        }),
        ("limit-shop-popup.png", world => OpenElite(world)),
        // Put aside, the offer stays on the elite tab as an icon with its countdown.
        ("limit-shop-icon.png", world =>
        {
            OpenElite(world).OnClickCancel();
            world.Settle(1.5f);
            // Clear of the stage list, whose first row's condition it once covered, and of the return button.
            var screen = world.Scene.Live<DungeonController>().Single();
            var icon = UIBounds.Calculate(screen.Node, screen.Node.FindChild(DungeonController.LimitShopGoodsName)!);
            var list = UIBounds.Calculate(screen.Node, screen.Node.FindChild("ScrollView")!);
            var back = UIBounds.Calculate(screen.Node, screen.Node.FindChild("ReturnBtn")!);
            Assert.True(icon.YMax < list.YMin && icon.XMin > back.XMax, $"icon {icon}, list {list}, return {back}");
        }),
    ];

    /// <summary>The campaign's elite tab, from the city's 副本: the shared fixture's offer shows at once.</summary>
    static LimitShopPopup OpenElite(CityWorld world)
    {
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");
        ModuleManager.Show(ModuleName.Dungeon);
        world.Until(() => world.Scene.Live<DungeonController>().SingleOrDefault() is { IsStarted: true }, "the campaign");
        world.Settle(0.5f);
        world.Scene.Live<DungeonController>().Single().tabElite!.value = true;
        world.Until(() => LimitShopPopup.Instance?.Background?.ActiveSelf == true, "the offer");
        world.Settle(1.2f);
        return LimitShopPopup.Instance!;
    }

    [SkippableFact]
    public void The_vip_and_shop_pages_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new CityWorld();
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "vip pages", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            RewardPopup.Hide();
            LimitShopPopup.Instance?.Node.Destroy();
        }
    }
}
