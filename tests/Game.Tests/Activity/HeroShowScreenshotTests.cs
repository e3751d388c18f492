/*
 * Each entry of Shots pairs a picture's file name with the steps that bring a fresh city to the
 * screen to be drawn. The single test walks the table: it builds a world, runs the steps, renders
 * the scene in a window and exports the image. TapToPage and UntilReplied are internal and static
 * and take the world as an argument, so they keep no state of their own. Without a display the
 * test is skipped rather than failed.
 */
using System.Text.Json;
using Game.Tests.City;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Activity;

/// <summary>The city's hero-show strip, the hero-show frame with its mystery box and the hub pages of the same
/// family, reached from the real city against the loopback server and drawn in a real window (under a virtual X
/// display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HeroShowScreenshotTests
{
    /// <summary>
    /// The reply is a file named after the request's pair, such as 23-3.json, so it must be written
    /// before the request it should answer.
    /// </summary>
    static void Answer(CityWorld world, int dest, int cmd, object body) =>
        File.WriteAllText(Path.Combine(world.Player.Folder, $"{dest}-{cmd}.json"), JsonSerializer.Serialize(new { body }));

    /// <summary>
    /// Both conditions count: no request still awaits its reply, and no connect alert blocks input.
    /// A missing alert passes as not blocking.
    /// </summary>
    internal static void UntilReplied(CityWorld world) =>
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");

    /// <summary>Opens the hub from the city's 活动 on the page of <paramref name="module"/>.</summary>
    internal static void TapToPage(CityWorld world, string module, int id)
    {
        UntilReplied(world);
        var model = ModelManager.GetModel<MoreActivityModel>();
        // The default page is set after the city's replies are in and before the tap, because the
        // hub picks its first page as it opens.
        model.defaultModule = module;
        model.defaultId = id;
        world.Scene.Tap(world.Navigation("MoreActivity"));
        UntilReplied(world);
        world.Settle(1f);
    }

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("city-hero-show.png", world =>
        {
            UntilReplied(world);
            world.Settle(2f);
        }),
        ("hero-show-frame.png", world =>
        {
            // Written ahead of the tap so that the frame opens with its box ready and the picture
            // includes the reward panel.
            Answer(world, 23, 3, new { actionResult = new { result = 1, status = 0, msg = "" }, cget = 1, ctime = 0 });
            UntilReplied(world);
            world.Scene.Tap(world.Navigation("HeroShowActivity"));
            UntilReplied(world);
            world.Settle(1.2f);
        }),
        ("share-bliss.png", world => TapToPage(world, ShareBlissController.Module, 25)),
        ("limit-hero.png", world => TapToPage(world, LimitHeroController.Module, 8)),
        ("world-level.png", world => TapToPage(world, WorldLevelController.Module, 89)),
        ("limit-hero-show.png", world =>
        {
            TapToPage(world, LimitHeroController.Module, 8);
            // This picture starts from the limit-hero page, since the button tapped is a child of
            // that page.
            world.Scene.Tap(world.Scene.Live<LimitHeroController>().Single().Node.Find("Bottom/Free")!);
            UntilReplied(world);
            world.Settle(2.5f);
        }),
    ];

    [SkippableFact]
    public void The_hero_show_strip_frame_and_pages_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        for (var round = 0; round < Shots.Length; round++)
        {
            // A world for each round keeps one picture's screens and model values out of the next.
            using var world = new CityWorld();
            var shot = Shots[round];
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "hero show", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            // The popup is held statically, so it is hidden here before the next round builds its
            // world.
            RewardPopup.Hide();
        }
    }
}
