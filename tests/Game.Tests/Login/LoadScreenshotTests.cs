using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using TestServer.Content;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Login;

/// <summary>The loading screen in a real window (under a virtual X display), caught mid-download: artifacts/loading.png.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class LoadScreenshotTests
{
    [SkippableFact]
    public void The_loading_screen_draws_mid_download_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new LoadScene();
        Config.ApplyScreenSize(640, 1136);
        // The archive stops a little over halfway, so the bar stands at about a tenth.
        var size = TestArchives().Length;
        scene.Content.Faults.Set(scene.ArchivePath(), new ContentFault { StallAfterBytes = size / 2 });
        WindowFrames.Draw(scene.Host, 640, 1136, "loading", 3, 1, _ =>
        {
            scene.Open();
            scene.Until(() => scene.ProgressText is { } t && t != "游戏加载中 0%...", "the first half of the archive");
        }, (_, image) => Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "loading.png")), "screenshot not written"));
        Assert.Equal("游戏加载中 10%...", scene.ProgressText);
    }

    static byte[] TestArchives() => ArchiveBuilder.BuildFolder(Framework.Configuration.TestArchives.TableFolder, Framework.Configuration.TestArchives.Key);
}
