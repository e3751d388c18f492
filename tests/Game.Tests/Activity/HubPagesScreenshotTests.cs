/*
 * Walks the real city to one hub page after another and saves a picture of each. Shots pairs a
 * file name with the steps that bring its page into the wanted state, and the test runs every
 * entry in a CityWorld of its own. The popups are reached through statics, so they are cleared by
 * hand between pictures.
 */
using Game.Tests.City;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Activity;

/// <summary>The exchange, gift, sprint, month card, lucky box and red packet pages of the hub, reached from the real
/// city's 活动 against the loopback server and drawn in a real window (under a virtual X display), one picture each
/// in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HubPagesScreenshotTests
{
    static void TapToPage(CityWorld world, string module, int id) => HeroShowScreenshotTests.TapToPage(world, module, id);

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("item-change.png", world => TapToPage(world, ItemChangeController.Module, 5401)),
        ("optional-gift.png", world => TapToPage(world, OptionalGiftController.Module, 5501)),
        ("optional-gift-batch.png", world =>
        {
            TapToPage(world, OptionalGiftController.Module, 5501);
            var page = world.Scene.Live<OptionalGiftController>().Single();
            // Chosen by its data, not its position, so the order of the list's children does not
            // matter. First throws if the server's answer has no exchange with sid 1.
            var first = page.List!.Children.Select(c => c.GetComponent<UIOptionalGiftItemRenderer>()!).First(c => c.Data is ExchangeListValue { sid: 1 });
            world.Scene.Tap(first.GetButton!.Node);
            world.Settle(0.5f);
        }),
        ("server-sprint.png", world => TapToPage(world, ServerSprintController.Module, 5901)),
        ("special-month-card.png", world => TapToPage(world, SpecialMonthCardController.Module, 5101)),
        ("lucky-box.png", world => TapToPage(world, BadGoldEggController.Module, 5601)),
        ("day-red-packet.png", world => TapToPage(world, DayRedPacketController.Module, 5309)),
        ("box-activity.png", world => TapToPage(world, BoxActivityController.Module, 31)),
        ("box-activity-reward.png", world => OpenSilverBox(world)),
        // The buttons for the next opening, as they stand under the rewards.
        ("box-activity-buy.png", world => OpenSilverBox(world).RewardView!.Node.SetActive(false)),
    ];

    /// <summary>
    /// Opens the box in the second cell and returns once its rewards are up, so a caller can draw
    /// them or hide them first.
    /// </summary>
    static BoxActivityController OpenSilverBox(CityWorld world)
    {
        TapToPage(world, BoxActivityController.Module, 31);
        var page = world.Scene.Live<BoxActivityController>().Single();
        world.Scene.Tap(page.Canvas!.BoxCells[1].Node);
        world.Until(() => page.RewardView!.Node.ActiveSelf, "the rewards");
        world.Settle(0.5f);
        return page;
    }

    [SkippableFact]
    public void The_hub_pages_draw_under_X()
    {
        // Skip.If works by throwing, which SkippableFact reports as skipped; under a plain Fact it
        // would count as a failure.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, after the popups below have been cleared.
            using var world = new CityWorld();
            shot.Open(world);
            // A failed export fails the assertion and ends the loop, so later pictures are not
            // written.
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "hub pages", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            // Null in the rounds that never opened the batch popup, hence the conditional call.
            OptionalGiftBatchSelectPopup.Instance?.Node.Destroy();
            RewardPopup.Hide();
        }
    }
}
