using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>The qi-orb screen over the sample player: its tabs and opening tab, the store and the list cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineScreenTests
{
    [Fact]
    public void The_screen_asks_for_the_draw_state_and_the_offers_and_opens_on_the_draw_tab()
    {
        using var world = new GenuineWorld(open: false);
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        world.Open();
        Assert.Equal(["练气", "兑换", "真气仓库"], world.Node("Border/Tab").Children.Select(t => t.GetComponent<ToggleTabController>()!.Data as string));
        Assert.True(world.Draw.Node.ActiveSelf);
        Assert.False(world.Store.Node.ActiveSelf);
        Assert.Equal(world.Global.GetBackupGenuines().Count, world.Draw.Shown.Count);
        Assert.NotEmpty(world.Screen.Offers);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("not found") || m.Contains("Load Failed"));
    }
}
