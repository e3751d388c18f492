/*
 * Draws six states of the robbing screen in a real window and writes each as a picture. Shots
 * pairs a file name with the steps that bring a freshly opened screen to its state, and the single
 * test runs through them in order. Whatever is on the screen when a shot's steps return is what
 * gets drawn, so their waits decide the picture.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Snatch;

/// <summary>The robbing screen, its target list, the one-key result, the no-war and fragment panels and the compose
/// effect against the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SnatchScreenshotTests
{
    static readonly (string File, Action<SnatchScreen> Open)[] Shots =
    [
        ("snatch-treasure.png", snatch => snatch.Settle(2.5f)),
        ("snatch-enemy-list.png", snatch =>
        {
            snatch.OpenTargets();
            snatch.Settle(1f);
        }),
        ("snatch-onekey-result.png", snatch =>
        {
            snatch.Settle(1.5f);
            snatch.Model.DoOneClickSnatch(5005);
            // Robbing 5005 by one key gives four attempts, so index 4 means the last one has been
            // revealed.
            snatch.Until(() => SnatchTreasureOneKeyController.Instance is { mIndex: 4 }, "every attempt shown");
            snatch.Settle(1f);
        }),
        ("snatch-nowar.png", snatch =>
        {
            snatch.Settle(1.5f);
            SnatchScreen.Click(snatch.Screen.mNoWar);
            snatch.Settle(0.5f);
        }),
        ("snatch-fragment-info.png", snatch =>
        {
            snatch.Settle(1.5f);
            snatch.TapFragment(5005, 2);
            snatch.Settle(0.5f);
        }),
        ("snatch-compose.png", snatch =>
        {
            snatch.Settle(1.5f);
            snatch.Screen.OnTriggerEvent(SnatchTreasureType.CLICK_HEAD, snatch.Figure(5013).Data);
            snatch.Settle(1.5f);
            SnatchScreen.Click(snatch.Screen.mCompose);
            // Waits for the moving effect itself, then a short moment more, to catch the fragments
            // on their way and not at rest.
            snatch.Until(() => SnatchTreasureComposeEffectController.Instance is { effectMove.ActiveSelf: true }, "the fragments gathering");
            snatch.Settle(0.15f);
        }),
    ];

    [SkippableFact]
    public void The_robbing_screens_draw_under_X()
    {
        // Without a display no window can be opened, so the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // A new screen for each shot, so no popup or selection carries over into the next
            // picture.
            using var snatch = new SnatchScreen();
            shot.Open(snatch);
            WindowFrames.Draw(snatch.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
