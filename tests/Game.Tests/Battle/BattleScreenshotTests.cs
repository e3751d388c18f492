using Game.Tests.PlatformEngine;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>Draws the battle widgets, and a stored report played by the real battle screen, in a real window (under a
/// virtual X display) and saves the pictures.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class BattleScreenshotTests
{
    static string Artifact(string name) => Path.Combine(Game.Tests.PlatformUi.ScreenshotTests.ArtifactFolder(), name);

    [SkippableFact]
    public void The_battle_widgets_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var stage = new BattleStage();
        BattleWidgetScene.Build(stage);
        Game.Tests.PlatformUi.WindowFrames.Draw(stage.Host, 640, 1136, "battle widgets", 2, image =>
        {
            var path = Artifact("battle-widgets.png");
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
            Assert.True(new FileInfo(path).Length > 20_000);
        });
    }

    /// <summary>A live node under the screen's effect layer is named after <paramref name="template"/>.</summary>
    static bool Showing(BattleController? screen, string template) =>
        screen?.effectTransform?.Children.Any(c => c.ActiveInHierarchy && !c.IsDestroying && c.Name.StartsWith(template, StringComparison.Ordinal)) == true;

    /// <summary>A projectile in flight beside damage numbers, then the same battle
    /// just after a skip has dropped every card to what it ends with.</summary>
    [SkippableFact]
    public void A_played_report_draws_mid_skill_and_after_a_skip()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        string[] shots = ["battle-playing.png", "art-battle.png", "battle-skipped.png"];
        float realHeight = Config.RealHeight;
        Config.RealHeight = 1136;
        try
        {
            using var harness = new BattleHarness(speed: 4.2f, designSize: true);
            BattleFixture.Player.User.vip_lv = 5;
            harness.Begin(PlaybackTests.Starts["report-effects"]);
            Game.Tests.PlatformUi.WindowFrames.Draw(harness.Fixture.Host, 640, 1136, "battle", 2, shots.Length, round =>
            {
                if (round == 0)
                {
                    harness.Until(() => Showing(harness.Screen, "140002") && Showing(harness.Screen, "DamageNumber"), "a projectile beside damage numbers");
                    return;
                }
                if (round == 1)
                {
                    // A hit's stand-in: a shape over the portraits, never a word over the card.
                    harness.Until(() => Showing(harness.Screen, "140003") || Showing(harness.Screen, "140004"), "a hit effect");
                    return;
                }
                OndraHelper.GetButton(harness.Screen!, "Foreground/Bottom/Skip")!.OnClick();
                // Past the fall of the cards the skip kills (their shrunken figures stay 0.6 s at any speed).
                harness.Frames(45);
            }, (round, image) => Assert.True(RL.ExportImage(image, Artifact(shots[round])), "screenshot not written"));
            Assert.True(harness.Logged("skip"), "the skip was not taken");
        }
        finally
        {
            Config.RealHeight = realHeight;
        }
    }
}
