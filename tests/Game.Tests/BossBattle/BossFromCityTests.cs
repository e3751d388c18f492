/*
 * Drives the whole way in and out over one CityWorld, which steps the frames and holds the player
 * whose requests are checked. The city's navigation opens the hall, the hall's boss image opens
 * the screen, and closing the screen must leave the hall live again. Each stage looks up its
 * controller only after the stage before has settled.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;

namespace Game.Tests.BossBattle;

/// <summary>The world boss reached as a player reaches it: the city's 活动, then the hall's boss image; its return
/// button leads back to the hall.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BossFromCityTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void The_halls_boss_image_opens_the_world_boss_and_its_return_button_the_hall_again()
    {
        // The tap waits until no request is kept and no alert blocks the city.
        mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the city's replies");
        mWorld.Scene.Tap(mWorld.Navigation(ActivityController.Module));
        var hall = mWorld.Scene.Live<ActivityController>().Single();
        mWorld.Settle(0.5f);
        var image = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!)
            .Single(c => c.Data is ActivityValue { module: ModuleName.BossBattle });
        // Emptied just before the click, so the (17, 1) found below was sent by opening the boss.
        mWorld.Player.Drain();
        image.OnClickImage();
        mWorld.Until(() => mWorld.Scene.Live<BossBattleController>().SingleOrDefault() is { Data: not null }, "the boss's state");
        Assert.Contains(mWorld.Player.Drain(), r => r.Dest == 17 && r.Cmd == 1);
        Assert.Same(mWorld.Scene.Live<BossBattleController>().Single().Node, ModuleManager.Current);

        mWorld.Scene.Live<BossBattleController>().Single().OnClickClose();
        mWorld.Settle(0.2f);
        Assert.Empty(mWorld.Scene.Live<BossBattleController>());
        Assert.Single(mWorld.Scene.Live<ActivityController>());
    }
}
