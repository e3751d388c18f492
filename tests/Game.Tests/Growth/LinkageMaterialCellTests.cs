/*
 * Builds the material cell from its template, taps it once for each of three kinds (bid 6 an item,
 * 7 a hero, 9 a resource) and checks which popup opens and with what data. The constructor gives
 * the user 40 seyen and adds one row for each kind. The popups are reached through static
 * instances, so each is hidden and the scene stepped before the next tap.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>A linkage level-up's material cell from its template over hand-made rows, tapped by kind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageMaterialCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public LinkageMaterialCellTests()
    {
        // The 40 seyen is the owned amount that the resource cell shows as "40/50".
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 75, ["seyen"] = 40 });
        ConfigRows.Add(new XmlItemDirect { id = 12001, name = "强化石", quality = 3, head_icon = "item_12001" });
        ConfigRows.Add(new XmlHero { id = 1901, name = "赵云", head_icon = "head_1901", quality = 5 });
        ConfigRows.Add(new XmlResourceBaseCell { id = 99906, name = "将魂", quality = 4, head_icon = "res_99906" });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Makes a new cell under the scene root for every call. The step after setting Data lets the
    /// cell draw before it is tapped or read.
    /// </summary>
    UILinkageMaterialRender Cell(ResourceValue material)
    {
        var node = AssetManager.LoadAtModule("LinkageMaterialRender", ModuleName.Linkage)!.Instantiate(mScene.Root);
        var cell = node.GetComponent<UILinkageMaterialRender>()!;
        cell.Data = material;
        mScene.Step();
        return cell;
    }

    [Fact]
    public void A_tap_opens_the_item_the_rows_hero_even_when_none_is_owned_and_the_resource_reference_itself()
    {
        mScene.Tap(Cell(new ResourceValue { bid = 6, id = 12001, num = 3 }).Node);
        // An item tap builds a DirectValue for the material's id, whereas the resource tap at the
        // end passes on the ResourceValue itself.
        Assert.Equal(12001, Assert.IsType<DirectValue>(DirectPopup.Instance!.Data).item_id);
        DirectPopup.Hide();
        mScene.Step();

        // The player owns no 赵云: the material still shows the hero of its row.
        Assert.Null(ModelManager.GetModel<GlobalModel>().GetHeroByID(1901));
        mScene.Tap(Cell(new ResourceValue { bid = 7, id = 1901, num = 1 }).Node);
        // The null-conditional reads make a popup that did not open fail the comparison instead of
        // throwing.
        Assert.Equal((1901, "Back"), (HeroPopup.Instance?.Data?.hero_id, HeroPopup.Instance?.Flags));
        HeroPopup.Hide();
        mScene.Step();

        var resource = new ResourceValue { bid = 9, id = 99906, num = 50 };
        var cell = Cell(resource);
        // The number reads owned/needed, 40 of 50, and the frame's suffix is the resource row's
        // quality, 4.
        Assert.Equal(("40/50", "item_frame_4"), (cell.Node.Find("Number")!.GetComponent<UILabel>()!.Text, cell.Node.Find("Border")!.GetComponent<UISprite>()!.SpriteName));
        mScene.Tap(cell.Node);
        Assert.Same(resource, DirectPopup.Instance!.Data);
    }
}
