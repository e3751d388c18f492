/*
 * Draws four tactics views in one window and exports a picture of each. Shots pairs a file name
 * with the action that brings its view up, and the test runs one round per entry. Each round
 * reloads the Main scene first, so an action starts without the module and has to open what it
 * needs.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Growth;

/// <summary>The tactics screens over the sample player drawn in one real window (under a virtual X display), one
/// picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TacticsScreensScreenshotTests
{
    static readonly (string File, Action<TacticsWorld> Open)[] Shots =
    [
        ("tactics-browse.png", world =>
        {
            world.Open();
            world.Model.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, world.Tactic(5));
            world.Scene.StepFor(2f);
        }),
        ("tactics-catalog.png", world =>
        {
            world.Open();
            world.Tap("Check/Top/BtnCatalog/Button");
            world.Scene.StepFor(1f);
        }),
        ("tactics-strengthen.png", world =>
        {
            world.Open();
            world.Tap("Menu/Tab/TabStrengthen");
            world.Scene.StepFor(2f);
        }),
        ("tactics-others.png", world =>
        {
            // This popup is shown without opening the module, over a tactic built here and not
            // owned by the sample player.
            TacticsCheckOthersPopup.Show(new TacticsValue { tid = 96002, fid = 2, level = 12, combine = 1, is_on = 1 }, 880002, null);
            world.Scene.StepFor(2f);
        }),
    ];

    [SkippableFact]
    public void The_tactics_screens_draw_under_X()
    {
        // The skip comes before the world is made, so a machine without a display builds nothing.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new TacticsWorld();
        WindowFrames.Draw(world.Scene.Host, 640, 1136, "tactics screens", 3, Shots.Length, round =>
        {
            world.Scene.Host.Scene.LoadNow("Main");
            world.Scene.Step();
            // The drawing and the export use the same round number, which keeps each picture with
            // its own file name.
            Shots[round].Open(world);
        }, (round, image) => Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), Shots[round].File)), "screenshot not written"));
    }
}
