using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.City;

/// <summary>The city's idle-battle button asks for the idle state over the loopback server, and the protocol-buffer
/// reply reaches the idle model and the battle model's view of the idle stage.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpStateTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void The_idle_button_fetches_the_idle_state()
    {
        var model = ModelManager.GetModel<HandUpModel>();
        HandUpBattleListValue? announced = null;
        model.AddObserver(HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, data => announced = data as HandUpBattleListValue);
        Assert.Null(model.HandUpBattleListValue);

        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
        mWorld.Scene.Tap(mWorld.Navigation("HangUp"));
        mWorld.Until(() => announced != null, "the idle state");

        Assert.Same(model.HandUpBattleListValue, announced);
        Assert.Equal((661003, 30, 1), (announced!.gid, announced.ctime, announced.qjump));
        Assert.Equal(3, model.GetCurStarCount());
    }
}
