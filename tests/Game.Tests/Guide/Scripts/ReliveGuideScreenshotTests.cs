using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide.Scripts;

/// <summary>Guide 100 in a real window as the player sees it on the lineup's relive tab: the relive panel with the hole
/// and the arrow on its relive button.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ReliveGuideScreenshotTests
{
    [SkippableFact]
    public void The_relive_button_in_the_hole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides100To120WalkTests.ToRelive();
        walk.Quiet();
        walk.World.Settle(1f);
        WindowFrames.Draw(walk.World.Scene.Host, 640, 1136, "guide", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "guide-relive.png")), "guide-relive.png not written"));
    }

    /// <summary>After the paid relive: line 238 over the relive-success popup.</summary>
    [SkippableFact]
    public void The_relive_success_under_its_line()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides100To120WalkTests.ToRelive();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        walk.World.Until(() => walk.Step == 100008 && walk.Runner?.Talker?.Description is { Text.Length: > 0 }, "line 238");
        walk.Quiet();
        walk.World.Settle(1f);
        WindowFrames.Draw(walk.World.Scene.Host, 640, 1136, "guide", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "guide-relive-success.png")), "guide-relive-success.png not written"));
    }
}
