using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Equipment;

/// <summary>The forge hall's screen: the first tab an opener asks for, the tabs' effects on the panels and the
/// embedded hero exchange screen, and the forge button's gate.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonHallTests : IDisposable
{
    readonly DragonWorld w = new();

    public DragonHallTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_open_flag_picks_the_first_tab_and_is_1_again_after_opening_and_closing(int flag, int tab)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var hall = w.Open(flag);
        Assert.Equal(1, DragonController.OPEN_FLAG);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == tab), hall.Tabs.Select(t => t!.value));
        Assert.Equal(tab <= 1, hall.Smelt!.Node.ActiveSelf);
        Assert.Equal(tab == 3, hall.Recast!.Node.ActiveSelf);
        Assert.Equal(tab == 2, hall.HeroExchange != null);
        if (tab <= 1) Assert.Equal(tab == 0 ? ResourceType.HeroBid : ResourceType.EquipBid, hall.Smelt.MojoyType);
        DragonController.OPEN_FLAG = 3;
        ModuleManager.Show(ModuleName.Home);
        w.Scene.Step();
        Assert.Equal(1, DragonController.OPEN_FLAG);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Equal("", string.Join("|", log.Messages(LogLevel.Error)));
    }
}
