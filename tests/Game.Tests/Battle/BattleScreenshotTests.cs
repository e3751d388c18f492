using Game.Tests.PlatformEngine;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>Draws the battle widgets in a real window (under a virtual X display) and saves the picture.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class BattleScreenshotTests
{
    [SkippableFact]
    public void The_battle_widgets_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var stage = new BattleStage();
        BattleWidgetScene.Build(stage);
        Game.Tests.PlatformUi.WindowFrames.Draw(stage.Host, 640, 1136, "battle widgets", 2, image =>
        {
            var path = Path.Combine(Game.Tests.PlatformUi.ScreenshotTests.ArtifactFolder(), "battle-widgets.png");
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
            Assert.True(new FileInfo(path).Length > 20_000);
        });
    }
}
