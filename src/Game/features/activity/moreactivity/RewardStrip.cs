using System.Collections;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The rewards of an activity page's row: item cells under the row's grid, made only while the row has fewer than
/// it shows (a reused row hides the surplus), each with a 110 by 110 touch that scrolls the page's list and opens
/// the item's detail popup.
/// </summary>
public static class RewardStrip
{
    const int Touch = 110;

    /// <summary>Shows one display record per cell of <paramref name="mCells"/> (the row's own list, made under
    /// <paramref name="grid"/>); drags on them go to <paramref name="list"/>. The cells' clicks go to
    /// <paramref name="onClick"/>, by default the item's detail popup.</summary>
    public static void Show(List<UIGoodsItemRenderer> mCells, UIGrid? grid, UIScrollView? list, IList records, TypeEventHandler? onClick = null)
    {
        while (mCells.Count < records.Count && NewCell(grid, list, onClick ?? OnClickGoods) is { } cell) mCells.Add(cell);
        for (int i = 0; i < mCells.Count; i++)
        {
            bool shown = i < records.Count;
            mCells[i].Node.SetActive(shown);
            if (shown) mCells[i].Data = records[i];
        }
        grid?.Reposition();
    }

    static UIGoodsItemRenderer? NewCell(UIGrid? grid, UIScrollView? list, TypeEventHandler onClick)
    {
        if (grid == null) return null;
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(grid.Node)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = Vector3.One;
        if (cell.Node.GetComponent<UIBoxCollider>() is { } touch) touch.Size = new Vector2(Touch, Touch);
        cell.Node.AddComponent<UIDragScrollView>().scrollView = list;
        cell.eventHandler = onClick;
        return cell;
    }

    public static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
