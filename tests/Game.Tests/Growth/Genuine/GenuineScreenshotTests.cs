/*
 * Takes one picture per entry of Shots in a single window. WindowFrames.Draw calls back with a
 * round number: the first callback reloads the Main scene and runs that entry's Open action, the
 * second exports the image under the same entry's file name. Without a DISPLAY the test is skipped
 * before a world or window is made.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Growth.Genuine;

/// <summary>The qi-orb screens over the sample player drawn in one real window (under a virtual X display), one
/// picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GenuineScreenshotTests
{
    /// <summary>
    /// The worn orbs of the sample run from 24001 to 24048, so this is the first one nobody wears.
    /// </summary>
    const int Spare = 24049;

    static GenuineValue Orb(GenuineWorld world) => world.Global.GetGenuineByTID(Spare)!;

    /// <summary>
    /// The position in this array is the round number, tying an action to its file. The first four
    /// actions open the screen; the rest show a popup straight over the Main scene. Every action
    /// ends by letting time pass before the picture is taken.
    /// </summary>
    static readonly (string File, Action<GenuineWorld> Open)[] Shots =
    [
        ("genuine-draw.png", world =>
        {
            world.Open();
            world.Scene.StepFor(1f);
        }),
        ("genuine-exchange.png", world =>
        {
            world.Open();
            world.Tap(world.Tab("兑换"));
            world.Scene.StepFor(1f);
        }),
        ("genuine-store.png", world =>
        {
            world.Open();
            world.Tap(world.Tab("真气仓库"));
            world.Scene.StepFor(1.5f);
        }),
        ("genuine-alert.png", world =>
        {
            world.Open();
            GenuineAlert.Show(Orb(world), null, "升级", "关闭", true, "进阶");
            world.Scene.StepFor(0.5f);
        }),
        ("genuine-strengthen.png", world =>
        {
            var popup = GenuineStrengController.Show(Orb(world), null, 1)!;
            world.Scene.StepFor(0.5f);
            // Ticks up to two materials through the popup's own check handler, so the picture
            // shows a strengthening with a selection made.
            foreach (GenuineValue material in popup.Materials.Cast<GenuineValue>().Take(2)) popup.OnCheckGenuine(GenuineItemRenderer.CHECK, material);
            world.Scene.StepFor(0.5f);
        }),
        ("genuine-smart.png", world =>
        {
            GenuineStrengController.Show(Orb(world), null, 1);
            world.Scene.StepFor(0.3f);
            world.Tap(GenuineStrengController.Instance!.Node.Find("Top/ToggleSmart")!);
            world.Scene.StepFor(0.5f);
        }),
        ("genuine-advance.png", world =>
        {
            GenuineStrengController.Show(Orb(world), null, 2);
            world.Scene.StepFor(0.8f);
        }),
        ("genuine-suit.png", world =>
        {
            GenuineSuitDetailPopup.Show();
            world.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_qi_orb_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new GenuineWorld(open: false);
        WindowFrames.Draw(world.Scene.Host, 640, 1136, "qi orb screens", 3, Shots.Length, round =>
        {
            // Reloading Main before every round gives the next action a new starting scene instead
            // of the popups left by the previous one.
            world.Scene.Host.Scene.LoadNow("Main");
            world.Scene.Step();
            Shots[round].Open(world);
        }, (round, image) => Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), Shots[round].File)), "screenshot not written"));
    }
}
