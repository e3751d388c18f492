/*
 * Walks the whole path by real taps in a running city: the power figure opens the ranking, and the
 * head in its first row opens that player's lineup. Each stage waits for the replies and for the
 * waiting overlay to go before the next tap.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>The road a player takes to another player's lineup: the city's user bar, the power ranking, a row's head.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LineupRoadTests
{
    [Fact]
    public void A_tap_on_the_user_bars_power_opens_the_ranking_and_a_rows_head_opens_that_players_lineup()
    {
        using var world = new CityWorld();
        var power = world.City.Node.GetComponentInChildren<UserController>()!.Node.Find("Ability")!;
        // The city's start-up requests hold the waiting overlay until their replies are in.
        world.Until(() => world.Scene.Live<ConnectAlert>().Count == 0, "the city's replies");
        // Asserts that the node is the topmost hit at its own position; otherwise the tap would
        // land on whatever covers it.
        Assert.Same(power, world.Scene.HitAt(new System.Numerics.Vector2(power.WorldPosition.X, power.WorldPosition.Y)));
        world.Scene.Tap(power);
        world.Settle(0.2f);
        Assert.Equal(ModuleName.AbilityRank, ModuleManager.Current?.Name);
        world.Player.Next(2, 13);
        var model = ModelManager.GetModel<AbilityRankModel>();
        world.Until(() => model.DataProvider.Count == 50, "the ranking");
        world.Settle(0.5f);

        var first = world.Scene.Live<UIAbilityRankItemRender>().First(c => c.Data is AbilityRankValue { order: 1 });
        world.Until(() => world.Scene.Live<ConnectAlert>().Count == 0, "the ranking's overlay");
        var head = first.Node.Find("Head/Icon")!;
        Assert.Same(head, world.Scene.HitAt(new System.Numerics.Vector2(head.WorldPosition.X, head.WorldPosition.Y)));
        world.Scene.Tap(head);
        world.Settle(0.1f);
        // The outgoing request must name the player of the tapped row, here 880002 in first place,
        // before the lineup's arrival is awaited.
        Assert.Equal(880002, Convert.ToInt32(world.Player.Next(2, 11).Args!["check_user_id"]));
        world.Until(() => world.Scene.Live<CheckFormationPopup>().SingleOrDefault()?.Bodys.Count > 0, "the lineup's bodies");
    }
}
