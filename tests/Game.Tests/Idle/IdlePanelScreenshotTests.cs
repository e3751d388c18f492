using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Idle;

/// <summary>The idle panel as the city's 挂机 shows it, and the daily offline award its button opens, drawn in a real
/// window (under a virtual X display) against the loopback server, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class IdlePanelScreenshotTests
{
    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("idle-panel.png", _ => { }),
        ("idle-panel-fight.png", world =>
        {
            var panel = world.City.anchorHangUp!.GetComponent<HandUpController>()!;
            ModelManager.GetModel<HandUpModel>().DoHandUpBattleAuto();
            world.Until(() => panel.BattleView != null, "the encounter");
            world.Settle(3);
        }),
        ("day-offline-award.png", world =>
        {
            world.City.anchorHangUp!.GetComponent<HandUpController>()!.OnClickDayOfflineAward();
            world.Until(() => ModuleManager.Current?.GetComponent<DayOfflineAwardController>() is { TimeLeft: > 0 }, "the award's state");
        }),
    ];

    [SkippableFact]
    public void The_idle_panel_and_its_daily_award_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var (file, open) in Shots)
        {
            using var world = new CityWorld();
            // The world boss is open at this time of day, so its button shows with the panel's others.
            world.Player.Server.Clock = () => new DateTimeOffset(2026, 12, 28, 12, 2, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            world.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
            world.Scene.Tap(world.Navigation("HangUp"));
            world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
            open(world);
            world.Settle(1.5f);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, file, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
        }
    }
}
