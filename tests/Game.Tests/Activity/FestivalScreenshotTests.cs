using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The festival event in theme "c3" against the test server, drawn in a real window (under a virtual X
/// display): day 2's welfare list with the currency line, and the festival shop, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FestivalScreenshotTests
{
    static readonly string[] Files = ["festival.png", "festival-shop.png"];

    static void Open(ViewScene scene, SamplePlayer player, int round)
    {
        ModuleManager.Show(ModuleName.FestivalActivity);
        scene.Step();
        var screen = scene.Live<FestivalActivityController>().Single();
        player.Until(() => screen.mDay == 2 && screen.mCanvas!.mListCollection.Count > 0, "day 2's list");
        if (round == 1)
        {
            screen.mTabCanvas!.mTabDay2!.value = true;
            player.Until(() => screen.mCanvas!.mListCollection.Count == 4, "the festival shop");
        }
        scene.StepFor(1f);
    }

    [SkippableFact]
    public void The_festival_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(scene, "festival", Files, round =>
        {
            scene.AddModuleLayer();
            Open(scene, player, round);
        });
    }
}
