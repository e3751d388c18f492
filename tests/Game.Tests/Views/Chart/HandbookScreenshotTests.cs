/*
 * Opens the handbook once for each entry of a shot list, brings it into the wanted state and
 * exports the drawn window as a picture. WindowFrames.Draw is given two callbacks: the first
 * prepares the scene for a round, the second saves that round's image under the file name from the
 * list. It needs a display and is skipped without one.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views.Chart;

/// <summary>The handbook's hero, equipment and treasure lists and its treasure-sources panel, from the test server, drawn in a real window.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HandbookScreenshotTests
{
    static readonly (string File, Action<ChartController> Show)[] Shots =
    [
        ("handbook.png", _ => { }),
        ("art-handbook.png", _ => { }), // the heroes' portraits, looked at for the stand-in art
        ("handbook-equip.png", screen => screen.TabToggles[1].value = true),
        ("handbook-treasure.png", screen => screen.TabToggles[2].value = true),
        ("handbook-treasure-tip.png", screen =>
        {
            screen.TabToggles[2].value = true;
            screen.Node.Find("ChartTreasureTip")!.SetActive(true);
        }),
    ];

    [SkippableFact]
    public void The_handbook_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new HandbookScene();
        WindowFrames.Draw(world.Scene.Host, 640, 1136, "handbook", 3, Shots.Length, round =>
        {
            // Each round starts over from the home module and a newly loaded Main scene, so no tab
            // or panel of the previous shot remains. The module layer has to be added again after
            // the load and before the handbook opens.
            ModuleManager.Show(ModuleName.Home);
            world.Scene.Host.Scene.LoadNow("Main");
            world.Scene.Step();
            world.AddModuleLayer();
            Shots[round].Show(world.Open());
            world.Scene.StepFor(0.3f);
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }
}
