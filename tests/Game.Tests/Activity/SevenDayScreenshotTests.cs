using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The seven-day event against the test server, drawn in a real window (under a virtual X display): day 3's
/// welfare list, its sale and day 7's final award, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SevenDayScreenshotTests
{
    static readonly string[] Files = ["seven-day.png", "seven-day-sale.png", "seven-day-award.png"];

    static void Open(ViewScene scene, SamplePlayer player, int round)
    {
        ModuleManager.Show(ModuleName.SevenDay);
        scene.Step();
        var screen = scene.Live<SevenDayController>().Single();
        player.Until(() => screen.mDay == 3 && screen.mCanvas!.mListCollection.Count > 0, "day 3's list");
        switch (round)
        {
            case 1:
                screen.mTabHalf!.value = true;
                player.Until(() => screen.mSellCanvas!.mLblDesc!.Text.Length > 0, "the sale");
                break;
            case 2:
                screen.mDayCanvas!.OnClickHelp();
                break;
        }
        scene.StepFor(1f);
        // A reply still under way left "网络连接中" over the welfare list in a shot.
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
    }

    [SkippableFact]
    public void The_seven_day_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(scene, "seven days", Files, round =>
        {
            scene.AddModuleLayer();
            Open(scene, player, round);
        });
    }
}
