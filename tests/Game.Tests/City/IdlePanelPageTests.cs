using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.Diagnostics;

namespace Game.Tests.City;

/// <summary>The idle panel is the city's own page: its navigation, the task screen's jump to it and the tournament's
/// way back show it without asking for a module of its name, which no template makes ("Load Failed
/// Modules/HangUp/HangUpModule" and ".../HandUp/HandUpModule" were logged every time).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdlePanelPageTests
{
    static void UntilReplied(CityWorld world) => world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0
        && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");

    [Fact]
    public void The_navigation_and_the_task_jump_show_the_panel_and_load_no_module()
    {
        using var world = new CityWorld();
        UntilReplied(world);
        using var log = new LogCapture();
        world.Scene.Tap(world.Navigation("HangUp"));
        world.Settle(0.3f);
        Assert.Equal(System.Numerics.Vector3.One, ModuleManager.CityHangUp!.LocalScale);

        ModuleManager.Show(ModuleName.BecomeStrong);
        world.Settle(0.3f);
        Assert.Equal(ModuleName.BecomeStrong, ModuleManager.Current?.Name);
        BecomeStrongJump.ShowHandUp();
        world.Settle(0.3f);
        Assert.Null(ModuleManager.Current);
        Assert.Equal(System.Numerics.Vector3.One, ModuleManager.CityHangUp!.LocalScale);

        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("Load Failed Modules/"));
    }
}
