using Game;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.City;

/// <summary>The city, the player's card and the top bar over a module opened from the city (the secret store) with a power notice, each drawn in a real
/// window (under a virtual X display) against the loopback server, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CityScreenshotTests
{
    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("city.png", world =>
        {
            world.City.SetNavigationNewFlag("Bag", true);
            world.Settle(1.5f);
        }),
        ("art-city.png", world =>
        {
            world.Settle(0.5f);
            world.City.ToggleOtherNavigations(); // the more panel's entries beside the navigation icons
            world.Settle(0.5f);
        }),
        ("user-popup.png", world =>
        {
            world.Settle(0.5f);
            UserPopup.Show();
            world.Settle(0.5f);
        }),
        ("top-bar.png", world =>
        {
            world.Settle(0.5f);
            ModuleManager.Show(ModuleName.SecretStore);
            world.Until(() => world.Scene.Live<UISecretStoreItemRenderer>() is { Count: > 0 } cells && cells.TrueForAll(c => c.Data != null), "the store's goods");
            world.Settle(0.5f);
            world.Global.User.battle_num += 1500;
            world.Global.User.silver -= 12000;
            world.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
            world.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, new ASObject { ["old"] = 1000L, ["new"] = 2500L });
            world.Settle(0.3f);
        }),
    ];

    [SkippableFact]
    public void The_city_and_its_bars_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        for (var round = 0; round < Shots.Length; round++)
        {
            using var world = new CityWorld();
            var shot = Shots[round];
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "city", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
