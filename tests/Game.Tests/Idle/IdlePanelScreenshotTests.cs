using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Idle;

/// <summary>The idle panel as the city's 挂机 shows it, drawn in a real window (under a virtual X display) against
/// the loopback server: the stage, its yields and box bar, the counters, the shortcuts and the bottom row.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class IdlePanelScreenshotTests
{
    [SkippableFact]
    public void The_idle_panel_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new CityWorld();
        world.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
        world.Scene.Tap(world.Navigation("HangUp"));
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        world.Settle(1.5f);
        WindowFrames.Draw(world.Scene.Host, 640, 1136, "idle panel", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "idle-panel.png")), "screenshot not written"));
    }
}
