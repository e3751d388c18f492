using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Campaign;

/// <summary>The campaign screen opened as the city's 副本 opens it, over the sample player on loopback, driven
/// through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DungeonScreenTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    DungeonController Open()
    {
        ModuleManager.Show(ModuleName.Dungeon);
        var screen = ModuleManager.Current!.GetComponent<DungeonController>()!;
        w.Scene.Step();
        w.Replied();
        w.Scene.StepFor(0.5f);
        return screen;
    }

    static List<UIDungeonsItemRenderer> Cells(DungeonController screen) =>
        [.. screen.mListContent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIDungeonsItemRenderer>()!).Where(c => c.Data != null)];

    [Fact]
    public void Opening_asks_the_activity_list_then_the_chapters_and_lists_them_newest_first()
    {
        var screen = Open();

        Assert.Equal("Dungeon", ModuleManager.Current!.Name);
        w.Player.Next(4, 11);
        w.Player.Next(4, 1);
        Assert.Equal([66003, 66002, 66001], Cells(screen).Select(c => ((FubenDungeonListVO)c.Data!).dungeon_id));
        Assert.Equal(1, screen.CurTabIndex);
    }
}
