/*
 * Renders four states of one screen to PNG files. An entry of Shots pairs a file name with an
 * action that drives a fresh GhostScreen into its state. The test runs the entries in order,
 * disposes one screen before it builds the next, and passes the scene to WindowFrames.Draw, whose
 * callback exports the image.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Ghost;

/// <summary>The demon catch in its states, opened by name against the loopback server and drawn in a real window,
/// one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GhostScreenshotTests
{
    static readonly (string File, Action<GhostScreen> Open)[] Shots =
    [
        ("ghost.png", ghost =>
        {
            ghost.Open();
            ghost.Scene.StepFor(0.5f);
        }),
        ("ghost-exchange.png", ghost =>
        {
            var screen = ghost.Open();
            screen.OnReward();
            // The cells are filled some time after OnReward, so the wait for all five keeps a
            // half-filled list out of the picture.
            ghost.Until(() => screen.mGhostExchange!.mCells.Count == 5, "the exchange cells");
            ghost.Scene.StepFor(0.5f);
        }),
        ("ghost-reset.png", ghost =>
        {
            // Both answers and vip_lv are in place before Open, so the screen starts from them.
            ghost.Answer(7, 1, "7-1-spent.json");
            ghost.Answer(7, 4, "7-4-none.json");
            GlobalModel.GetUser().vip_lv = 4;
            var screen = ghost.Open();
            screen.OnResetCatch();
            ghost.Scene.StepFor(0.5f);
        }),
        ("ghost-preview.png", ghost =>
        {
            var screen = ghost.Open();
            screen.OnReward();
            ghost.Scene.Step();
            screen.mGhostExchange!.OnRewardPreview();
            ghost.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_demon_catch_draws_under_X()
    {
        // Without a display the test counts as skipped, not failed, and no screen is built.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var ghost = new GhostScreen();
            shot.Open(ghost);
            WindowFrames.Draw(ghost.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
