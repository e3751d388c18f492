/*
 * Instantiates an item cell under the grid for each reward, wires its click to the item detail,
 * and lays the grid out once after the loop.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The final-award panels' grid: one item cell per reward, each opening its detail when clicked.</summary>
public static class AwardGrid
{
    /// <summary>
    /// Cells are only added and old ones stay, so a caller fills a given grid once.
    /// </summary>
    public static void Fill(UIGrid grid, IEnumerable<ResourceValue> rewards)
    {
        foreach (var reward in rewards)
        {
            var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(grid.Node)?.GetComponent<UIGoodsItemRenderer>();
            if (cell == null) continue;
            cell.Node.LocalScale = Vector3.One;
            cell.Data = reward.ToValueByBID();
            cell.eventHandler = (type, data) =>
            {
                if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
            };
        }
        grid.Reposition();
    }
}
