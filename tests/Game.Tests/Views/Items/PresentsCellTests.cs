/*
 * Checks that a gift cell turns a resource record into the matching item record, shows it in an
 * inner item cell, and opens the detail popup when that cell is tapped.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Views.Items;

[Collection(GlobalStateCollection.Name)]
public sealed class PresentsCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public PresentsCellTests() => SampleRows.Add();

    public void Dispose() => mScene.Dispose();

    [Fact]
    public void A_gift_cell_shows_its_reward_in_one_reused_item_cell_whose_click_opens_the_detail_popup()
    {
        var cell = AssetManager.LoadAtControls(UIPresentsRewardItemRenderer.TemplateName)!.Instantiate(mScene.Root)
            .GetComponent<UIPresentsRewardItemRenderer>()!;
        // The bid decides the record type: 7 gives a hero and 6, below, a plain item.
        cell.Data = new ResourceValue { bid = 7, id = 1001, num = 1 };
        mScene.Step();
        var inner = cell.itemRenderer!;
        Assert.IsType<HeroValue>(inner.Data);
        Assert.Equal("赵云", inner.GoodName!.Text);

        cell.Data = new ResourceValue { bid = 6, id = 12020, num = 2 };
        // A second reward must refill the existing inner cell; a new one would pile up under the
        // node.
        Assert.Same(inner, cell.itemRenderer);
        Assert.Single(cell.Node.Children);
        Assert.Equal(12020, Assert.IsType<DirectValue>(inner.Data).item_id);

        mScene.Tap(inner.Node);
        Assert.NotNull(DirectPopup.Instance);
    }
}
