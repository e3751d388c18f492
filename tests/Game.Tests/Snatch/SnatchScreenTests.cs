using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Snatch;

/// <summary>
/// The robbing screen through the real client against the loopback server: opening with its tabs, icons and figures,
/// the target list and robbing from it, one-key robbing, composing and the no-war shield.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SnatchScreenTests
{
    [Fact]
    public void Opening_asks_for_the_first_kind_and_lays_out_its_figures_with_the_tutorials_paths()
    {
        using var snatch = new SnatchScreen(open: false);
        ModuleManager.Show(ModuleName.SnatchTreasure);
        var request = snatch.Next(16, 1);
        Assert.Equal((1, 0), (Convert.ToInt32(request.Args!["typeid"]), Convert.ToInt32(request.Args["treasureid"])));
        snatch.Until(() => snatch.Screen.mBodys.Count == 4, "four figures");
        snatch.Settle(1.5f);
        var screen = snatch.Screen;
        // Past the opening level the treasures are sorted: higher quality first, then lower id.
        Assert.Equal(snatch.Icons, screen.mBodys.Select(b => ((SnatchTreasureItemValue)b.Data!).treaid));
        Assert.Equal(snatch.Icons[0], snatch.Selected!.treaid);
        var root = snatch.Root;
        Assert.NotNull(OndraHelper.GetNode(root, "Treasure/TreasureBody/Grid/Body0"));
        Assert.NotNull(OndraHelper.GetNode(root, "Treasure/TreasureBody/Grid/Body0/frag2")?.GetComponent<UIDragScrollView>());
        Assert.NotNull(OndraHelper.GetNode(root, "Treasure/Bottom/Compose")?.GetComponent<UIButton>());
        Assert.Equal("SnatchTreasure", root.Name);
        Assert.Equal("01:29", screen.mNoWarTimeLabel!.Text[3..]);
    }
}
