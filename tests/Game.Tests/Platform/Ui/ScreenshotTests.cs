using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Raylib;
using Platform.Hosting;
using Platform.Raylib.UI;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>Draws the widget showcase template in a real window (under a virtual X display) and saves it as a picture.</summary>
[Collection(WindowCollection.Name)]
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

        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(W, H, "widget showcase");
        var textures = new RaylibTextures();
        var pass = new UIRenderPass(textures);
        try
        {
            for (int frame = 0; frame < 3; frame++)
            {
                host.Step();
                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
                pass.Draw(host.Runtime);
                RL.EndDrawing();
            }
            var image = RL.LoadImageFromScreen();
            var path = Path.Combine(ArtifactFolder(), file);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
            RL.UnloadImage(image);
            Assert.True(new FileInfo(path).Length > 10_000);
        }
        finally
        {
            pass.Dispose();
            textures.UnloadAll();
            RL.CloseWindow();
        }
    }

    static string ArtifactFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
