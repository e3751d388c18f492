/*
 * Draws five pictures of the challenge screens in a window, using a ViewScene and SamplePlayer of
 * its own instead of a ChallengeScreen. It copies the two boss replies into the player's folder
 * first, then walks a table that pairs a file name with the action that opens its screen. Open
 * shows a module and waits for its replies through Settle. The puzzle and fight entries then act
 * on the module now current, so they depend on that wait.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Challenge;

/// <summary>The city bounty boss, its treasure puzzle, the dragon challenge and the hero challenge over the sample
/// player and the test server, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ChallengeScreenshotTests
{
    [SkippableFact]
    public void The_challenge_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        ChallengeScreen.Answer(player, 24, 37, "24-37-placed.json");
        ChallengeScreen.Answer(player, 24, 39, "24-39-known.json");
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 2);
        // Steps once before testing for quiet, so that a screen just shown gets a frame to run in.
        // Quiet means no blocking connect alert and no request still kept by the socket manager.
        void Settle()
        {
            scene.Step();
            player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
            scene.StepFor(0.3f);
        }
        void Open(string module)
        {
            scene.AddModuleLayer();
            ModuleManager.Show(module);
            Settle();
        }

        (string File, Action Open)[] shots =
        [
            ("city-boss.png", () => Open(ModuleName.CityBoss)),
            ("city-boss-puzzle.png", () =>
            {
                Open(ModuleName.CityBoss);
                ModuleManager.Current!.GetComponent<CityBossController>()!.OnClickPuzzle();
            }),
            ("dragon-quest.png", () => Open(ModuleName.DragonQuest)),
            ("hero-challance.png", () => Open(ModuleName.HeroChallance)),
            ("hero-challance-fight.png", () =>
            {
                Open(ModuleName.HeroChallance);
                var screen = ModuleManager.Current!.GetComponent<HeroChallanceController>()!;
                screen.OnClickHero(HeroChallanceItemRenderer.CLICK_HERO, screen.Cells[0]);
            }),
        ];
        // The round number indexes the same table the file names come from, so picture and action
        // stay paired. The Settle after Open waits for replies to a second action, such as the
        // puzzle click, which Open's own Settle came too early to cover.
        ViewShots.Draw(scene, "challenge screens", [.. shots.Select(s => s.File)], round =>
        {
            shots[round].Open();
            Settle();
            scene.StepFor(1f);
        });
    }
}
