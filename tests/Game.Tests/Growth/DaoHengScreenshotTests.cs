using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The favour screen, its hero list and the attribute panel in a stand-in host over the sample player, drawn
/// in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DaoHengScreenshotTests
{
    [SkippableFact]
    public void The_favour_screen_and_panels_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        player.Drain();
        var hero = DaoHengHosts.Owned(player);
        (hero.daoheng_lv, hero.now_exp) = (3, 160);
        (string File, Action Open)[] shots =
        [
            ("daoheng.png", () =>
            {
                DaoHengHosts.Screen(scene, player, hero);
                scene.StepFor(1f);
            }),
            ("daoheng-hero-list.png", () =>
            {
                var screen = DaoHengHosts.Screen(scene, player, hero);
                scene.Tap(screen.Node.Find("BtnPnl/BtnShenmo")!);
                scene.StepFor(1f);
            }),
            ("daoheng-nature.png", () =>
            {
                DaoHengHosts.Nature(scene, hero);
                scene.StepFor(1f);
            }),
        ];
        ViewShots.Draw(scene, "favour", [.. shots.Select(s => s.File)], round => shots[round].Open());
    }
}
