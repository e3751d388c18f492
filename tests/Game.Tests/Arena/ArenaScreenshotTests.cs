/*
 * Draws the arena's screens in a real window and saves a picture of each state. Each entry of
 * Shots pairs a picture's file name and the show type handed to ArenaScreen with an action that
 * brings the arena to the state to be drawn. The test walks that table with a fresh ArenaScreen
 * per entry, disposed before the next, so no shot starts from another's open windows. Without a
 * DISPLAY variable it is skipped.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Arena;

/// <summary>The arena's three tabs, the one-key challenge popup, the exchange-count window and the victory scene
/// against the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ArenaScreenshotTests
{
    static readonly (string File, string? ShowType, Action<ArenaScreen> Open)[] Shots =
    [
        ("arena-challenge.png", null, arena => { arena.ShowsChallenges(); arena.World.Settle(4f); }),
        ("arena-ranking.png", "1", arena => { arena.ShowsRows(50, "ranked players"); arena.World.Settle(4f); }),
        ("arena-exchange.png", "2", arena => { arena.ShowsRows(9, "offers"); arena.World.Settle(4f); }),
        ("arena-onekey.png", null, arena =>
        {
            arena.ShowsChallenges();
            arena.World.Settle(1f);
            ArenaScreen.Click(arena.Row(90).mutiDareBtn!.Node);
            arena.World.Settle(0.5f);
        }),
        ("arena-count-window.png", "2", arena =>
        {
            arena.ShowsRows(9, "offers");
            arena.World.Settle(0.5f);
            ArenaScreen.Click(arena.Offer(103).mUse!.Node);
            // The click opens the count window and the next line dereferences its input, so the
            // scene has to run briefly in between.
            arena.World.Settle(0.1f);
            arena.Screen.mArenaChangeController!.mInput!.value = "3";
            arena.World.Settle(0.5f);
        }),
        ("arena-victory.png", null, arena =>
        {
            arena.ShowsChallenges();
            arena.World.Settle(1f);
            ArenaScreen.Click(arena.Row(40).dareBtn!.Node);
            arena.Next(14, 6);
            arena.FinishFight();
            // Waiting for the controller itself, then 0.75 more, times the picture from the
            // victory scene's appearance rather than from the fight's end.
            arena.Until(() => arena.World.Scene.Live<AreanWinEffectController>().Any(), "the victory scene");
            arena.World.Settle(0.75f);
        }),
    ];

    [SkippableFact]
    public void The_arena_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var arena = new ArenaScreen(showType: shot.ShowType);
            shot.Open(arena);
            WindowFrames.Draw(arena.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
