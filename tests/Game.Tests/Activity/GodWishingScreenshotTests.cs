/*
 * Photographs god wishing in four states, reached through the city's own navigation button. Each
 * entry of Shots pairs a file name with the steps that bring a fresh CityWorld to the wanted view,
 * and the test runs the steps, draws the window and exports the image. OpenFromCity is the common
 * start, and the other shots tap or toggle onward from the page it returns.
 */
using Game.Tests.City;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Activity;

/// <summary>God wishing, reached from the real city's 神社许愿 button against the loopback server and drawn in a real
/// window (under a virtual X display): the wish view, the discount cards and the exchange list, one picture each in
/// artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GodWishingScreenshotTests
{
    static GodWishingController OpenFromCity(CityWorld world)
    {
        // The tap waits until no request is outstanding and no blocking connection alert is up,
        // because either could keep it from reaching the button.
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");
        world.Scene.Tap(world.Navigation(ModuleName.GodWishing));
        // SingleOrDefault allows for the page not being live yet; the view's Data then shows that
        // the server's state has arrived.
        world.Until(() => world.Scene.Live<GodWishingController>().SingleOrDefault()?.MainView?.Data != null, "the wish view");
        world.Settle(1f);
        return world.Scene.Live<GodWishingController>().Single();
    }

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("god-wishing.png", world => OpenFromCity(world)),
        ("god-wishing-discount.png", world =>
        {
            var page = OpenFromCity(world);
            world.Scene.Tap(page.MainView!.DiscountButton!.Node);
            world.Settle(0.5f);
        }),
        ("god-wishing-exchange.png", world =>
        {
            var page = OpenFromCity(world);
            page.Toggles[4]!.value = true;
            world.Until(() => page.OthersView!.Node.ActiveSelf && page.OthersView.Rows.Count == 3, "the exchanges");
            world.Settle(1f);
        }),
        ("god-wishing-recharge.png", world =>
        {
            var page = OpenFromCity(world);
            page.Toggles[1]!.value = true;
            world.Until(() => page.OthersView!.Node.ActiveSelf && page.OthersView.Rows.Count == 3, "the recharge rows");
            world.Settle(1f);
        }),
    ];

    [SkippableFact]
    public void God_wishing_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // A new world for each shot keeps the tab or popup of one picture out of the next.
            using var world = new CityWorld();
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "god wishing", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            // The popups are closed through static calls, so they are cleared here before the next
            // world starts.
            GodWishingDiscountPopup.Hide();
            RewardPopup.Hide();
        }
    }
}
