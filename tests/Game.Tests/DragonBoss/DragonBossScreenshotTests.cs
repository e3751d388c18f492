/*
 * Draws four states of the guild dragon's screen in a real window and saves one picture per state.
 * Shots pairs a file name with the steps that bring a new DragonScreen into that state, and the
 * single test runs through the pairs in order. It compares no pixels: it fails if a state is not
 * reached or a picture is not written.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon boss's screen in its states, opened by name against the loopback server as its gallery
/// scene opens it and drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DragonBossScreenshotTests
{
    static readonly (string File, Action<DragonScreen> Open)[] Shots =
    [
        ("dragon-boss-choose.png", dragon =>
        {
            // Gives the first two balls a stock and leaves the third dragon without an entry.
            ArmyGroupModel.dragonList = [new ResourceValue { id = 99913, num = 3 }, new ResourceValue { id = 99914, num = 1 }];
            dragon.Answer(9, 39, "9-39-none.json");
            dragon.Open();
            dragon.Scene.StepFor(1f);
        }),
        ("dragon-boss-fight.png", dragon =>
        {
            var screen = dragon.Open();
            dragon.Push(130, 1);
            dragon.Until(() => screen.HitCount == 1, "the pushed hit");
            // Runs past the quiet spell that hits wait for, so the picture catches the floating
            // text.
            dragon.Scene.StepFor(2.1f);
        }),
        ("dragon-boss-finish.png", dragon =>
        {
            var screen = dragon.Open();
            dragon.Push(100, 117);
            dragon.Until(() => screen.mFinish!.Node.ActiveSelf, "the finish popup");
            dragon.Scene.StepFor(0.5f);
        }),
        ("dragon-boss-help.png", dragon =>
        {
            var screen = dragon.Open();
            screen.OnClickHelp();
            dragon.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_dragon_boss_screen_draws_under_X()
    {
        // Without a display no window can be opened, so the test is reported as skipped, not
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // A new screen per shot, disposed before the next, keeps one shot's swapped replies
            // and guild list out of the following picture.
            using var dragon = new DragonScreen();
            shot.Open(dragon);
            WindowFrames.Draw(dragon.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
