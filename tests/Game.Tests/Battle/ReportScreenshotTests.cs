/*
 * Opens the report lookup module in a window, types a key into its input and exports the drawn
 * frame as a PNG. The first callback prepares the scene for the round, the second receives its
 * image.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>The report lookup drawn in a real window (under a virtual X display), with a key typed in.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ReportScreenshotTests
{
    [SkippableFact]
    public void The_report_lookup_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        WindowFrames.Draw(scene.Host, 640, 1136, "report lookup", 3, 1, _ =>
        {
            scene.AddModuleLayer();
            ModuleManager.Show("Report");
            scene.Step();
            // The tap comes before the typing so that the input has the focus when the characters
            // arrive.
            scene.Tap(ModuleManager.Current!.Find("Center/Input")!);
            scene.Host.Type("report-2");
            scene.Step();
        }, (_, image) =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "battle-report-lookup.png")), "screenshot not written"));
    }
}
