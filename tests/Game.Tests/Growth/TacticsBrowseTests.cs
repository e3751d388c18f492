using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The browse tab on loopback over the sample player: the endless strip, the first centring, the lines a
/// locked tactic shows, composing and activating.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsBrowseTests
{
    [Fact]
    public void The_first_centring_jumps_to_the_active_tactic_and_shows_it()
    {
        using var world = new TacticsWorld(arrange: g =>
        {
            g.GetTacticsByID(1)!.is_on = 0;
            g.GetTacticsByID(3)!.is_on = 1;
        });
        var view = world.Check;

        Assert.Same(world.Tactic(3), view.Data);
        Assert.False(view.IsFirst);
        Assert.Equal(-2 * 318, world.Node("Check/Center/ScrollView").LocalPosition.X, 1);
        Assert.Equal("鹤翼阵", world.Text("Check/Bottom/Name/Label"));
        Assert.True(world.Shown("Check/Bottom/ActiveIcon"));
        Assert.False(world.Shown("Check/Bottom/Active"));
        Assert.Equal(TacticsCheckController.UnlockedTips, world.Text("Check/Bottom/Tips"));
    }
}
