/*
 * Pairs each picture's file name with the steps that bring a BossScreen into the state to be
 * drawn. The single test runs the pairs in turn, gives each a screen of its own, and hands its
 * scene to WindowFrames, which passes back the image to export. The steps wait for server data
 * first and then let some time pass, so panels and floats are in place when the frame is taken.
 * Nothing compares the pictures; the test checks only that each was written.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.BossBattle;

/// <summary>The two boss screens in their states, each reached against the loopback server and drawn in a real
/// window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class BossScreenshotTests
{
    static readonly (string File, Action<BossScreen> Open)[] Shots =
    [
        ("boss-battle-open.png", boss => boss.Open()),
        ("boss-battle-attack.png", boss =>
        {
            var screen = boss.Open();
            screen.OnClickAttack();
            boss.Push(130, 2);
            // The hit must have been counted before time is stepped, as its floats appear about
            // two seconds after it.
            boss.Until(() => screen.Count == 1, "the pushed hit");
            boss.Scene.StepFor(2.1f);
        }),
        ("boss-battle-closed.png", boss =>
        {
            boss.Answer(17, 1, "17-1-closed.json");
            boss.Open();
        }),
        ("boss-battle-top-ten.png", boss =>
        {
            var screen = boss.Open();
            screen.OnClickDanger();
            boss.Until(() => screen.DangerPopup!.DangerContent?.DataProvider?.Count == 10, "the top ten");
            boss.Scene.StepFor(0.5f);
        }),
        ("boss-battle-result.png", boss =>
        {
            var screen = boss.Open();
            boss.Push(100, 105);
            boss.Until(() => screen.FinishReward!.Node.ActiveSelf, "the result");
            boss.Scene.StepFor(0.3f);
        }),
        ("diaoda-wishes.png", boss =>
        {
            // The second boss uses the same BossScreen, but its result comes by its own push,
            // (100, 108).
            var screen = boss.Open(ModuleName.DiaodaBattle);
            boss.Push(100, 108);
            boss.Until(() => screen.FinishReward!.Node.ActiveSelf, "the result");
            boss.Scene.StepFor(0.3f);
        }),
    ];

    [SkippableFact]
    public void The_boss_screens_draw_under_X()
    {
        // Drawing needs a real window, so without a display the test is reported as skipped, not
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, so swapped replies and open panels do not carry
            // over into the next picture.
            using var boss = new BossScreen();
            shot.Open(boss);
            WindowFrames.Draw(boss.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
