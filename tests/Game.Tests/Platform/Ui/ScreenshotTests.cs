using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>Draws the widget showcase template in a real window (under a virtual X display) and saves it as a picture.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class ScreenshotTests
{
    /// <summary>One window at the design's size and one smaller, where everything scales down and glyphs are rasterised smaller.</summary>
    [SkippableTheory]
    [InlineData(640, 1136, "ui-showcase.png")]
    [InlineData(450, 800, "ui-showcase-450x800.png")]
    public void ShowcaseDrawsUnderX(int W, int H, string file)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        UIKinds.Register();
        using var host = new HeadlessHost(new RuntimeOptions { PixelWidth = W, PixelHeight = H });
        ShowcaseScene.Build(host);

        WindowFrames.Draw(host, W, H, "widget showcase", 3, image =>
        {
            var path = Path.Combine(ArtifactFolder(), file);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
            Assert.True(new FileInfo(path).Length > 10_000);
        });
    }

    internal static string ArtifactFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
