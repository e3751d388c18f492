/*
 * Draws chance pages of the hub to picture files, one for each entry in Shots. For each entry a
 * new city world is built, the entry's action taps through to its page, and the page is drawn and
 * exported while that world is alive. The test checks that the file was written, not what it
 * shows.
 */
using Game.Tests.City;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Activity;

/// <summary>The hub's chance pages reached from the real city's 活动 against the loopback server and drawn in a real
/// window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ChancePagesScreenshotTests
{
    static void TapToPage(CityWorld world, string module, int id) => HeroShowScreenshotTests.TapToPage(world, module, id);

    /// <summary>
    /// Each action receives a fresh world and must leave the page ready to draw; some let extra
    /// scene time pass first.
    /// </summary>
    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("cornucopia.png", world => TapToPage(world, CornucopiaController.Module, 5001)),
        ("lucky-plate.png", world => TapToPage(world, LuckyPlateController.Module, 24)),
        ("box-presents.png", world => TapToPage(world, BoxPresentsController.Module, 16)),
        ("wishing.png", world => { TapToPage(world, WishingController.Module, 9); world.Settle(5f); }),
        ("wishing-6201.png", world => { TapToPage(world, WishingController.Module, 6201); world.Settle(2f); }),
        ("luxury-draw.png", world => TapToPage(world, LuxuryDrawController.Module, 22)),
        ("luxury-draw-gift.png", world =>
        {
            TapToPage(world, LuxuryDrawController.Module, 22);
            // The button's click event is raised directly instead of by a tap.
            world.Scene.Live<LuxuryDrawController>().Single().Node.Find("Canvas/Bottom/BtnReward")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
            world.Settle(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_chance_pages_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new CityWorld();
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "chance pages", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            // Hides a reward popup still open, before the world is disposed and the next shot
            // begins.
            RewardPopup.Hide();
        }
    }
}
