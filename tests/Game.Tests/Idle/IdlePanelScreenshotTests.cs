using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Idle;

/// <summary>The idle panel as the city's 挂机 shows it, its walking lineup, a fight with its damage numbers, and the
/// daily offline award its button opens, drawn in a real window (under a virtual X display) against the loopback
/// server, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class IdlePanelScreenshotTests
{
    static HandUpController Panel(CityWorld world) => world.City.anchorHangUp!.GetComponent<HandUpController>()!;

    /// <summary>The panel's next encounter, played from the automatic fight's reply.</summary>
    static HandUpBattleController Fight(CityWorld world)
    {
        ModelManager.GetModel<HandUpModel>().DoHandUpBattleAuto();
        world.Until(() => Panel(world).BattleView != null, "the encounter");
        return Panel(world).BattleView!;
    }

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("idle-panel.png", world => world.Settle(1.5f)),
        // Between fights the lineup walks in the panel's middle, two rows of three, the awakened with their auras.
        ("idle-walking-lineup.png", world =>
        {
            var walk = world.City.anchorHangUp!.Find("Foreground/HandUpHeroJumpView")!.GetComponent<HandUpHeroJumpController>()!;
            foreach (var hero in world.Global.GetLineupHeroes()) hero.awaken_lv = 5;
            ModelManager.GetModel<HandUpModel>().NotifyAnObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, null);
            world.Until(() => walk.Renders.Count > 0 && walk.Renders.All(r => r.rootAnimation is { Playing: "CardMove" }), "the walk");
            world.Settle(0.7f);
        }),
        // Caught while the idle pool's numbers are in flight over the cards.
        ("idle-damage-numbers.png", world =>
        {
            var view = Fight(world);
            world.Until(() => world.Scene.Live<UIHandUpBattleNumberRenderer>().Count(n => n.Node.ActiveInHierarchy) >= 2, "two damage numbers");
            world.Settle(0.1f);
        }),
        ("idle-panel-fight.png", world =>
        {
            Fight(world);
            world.Settle(4.5f);
        }),
        // The star collection opens inside the panel, so the panel's clip is what bounds its shade.
        ("idle-collect-star.png", world =>
        {
            Panel(world).OnClickCollectStar();
            world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the star collection's replies");
            world.Settle(1f);
        }),
        ("day-offline-award.png", world =>
        {
            Panel(world).OnClickDayOfflineAward();
            world.Until(() => ModuleManager.Current?.GetComponent<DayOfflineAwardController>() is { TimeLeft: > 0 }, "the award's state");
            world.Settle(1.5f);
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
            WindowFrames.Draw(world.Scene.Host, 640, 1136, file, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
        }
    }
}
