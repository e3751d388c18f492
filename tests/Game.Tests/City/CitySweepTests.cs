using Game;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.City;

/// <summary>The city with its bars, card, notices, monsters and boss opened and closed: every child it looks up is
/// found, nothing logs an error, and no observer stays on the player model.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CitySweepTests
{
    [Fact]
    public void The_city_and_its_views_find_every_child_and_leave_no_observer()
    {
        using var world = new CityWorld(open: false);
        using var log = new LogCapture();
        using var on = new LoggingOn();
        world.Open();
        UserPopup.Show();
        SubUserInfoController.Show(world.Scene.Root);
        SubUserInfoMoreController.Show(world.Scene.Root, 60, -100);
        CityGetPowerAlert.Show(10, null);
        world.Settle(1f);
        UserPopup.Hide();
        foreach (var node in new[] { world.City.Node, SubUserInfoController.Instance!.Node }) node.Destroy();
        foreach (var more in world.Scene.Live<SubUserInfoMoreController>()) more.Node.Destroy();
        world.Settle(2.5f);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        foreach (var name in new[] { "UpdateUserAfter", "UpdateUserImage", "UpdateHuid", "UpdateUserTimer", "UpdateDirect", "UpdateHaspay", "UPDATE_POWER_CHANGE", "SHOW_HAND_UP_ICON", "Pause" })
            Assert.False(world.Global.HasObserver(name), "an observer of " + name + " stayed");
        Assert.False(world.Model.HasObserver("UpdateFlag"));
    }
}
