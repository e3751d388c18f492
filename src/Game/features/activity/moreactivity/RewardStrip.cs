using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rewards of an activity page's row: item cells under the row's grid, made only while the row has fewer than
/// it shows (a reused row hides the surplus), each with a 110 by 110 touch that scrolls the page's list and opens
/// the item's detail popup. A row shows at most <see cref="MostCells"/> rewards: its grid is no pooled list, and a
/// reply that names thousands would make thousands of cells in every row that shows it.
/// </summary>
public static class RewardStrip
{
    const int Touch = 110;

    /// <summary>Rewards one row shows: several times what any row of the game names, and a few screens' width.</summary>
    public const int MostCells = 20;

    /// <summary>How many of <paramref name="count"/> rewards a row shows; the rest are left out with a log line.</summary>
    public static int Shown(int count, Node? row)
    {
        if (count <= MostCells) return count;
        // Rows built from one long list say so once, not once a row.
        int at = row == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(row);
        if (count != sLoggedCount || at != sLoggedRow)
        {
            sLoggedCount = count;
            sLoggedRow = at;
            Logger.Log((row?.Path ?? "reward row") + ": shows " + MostCells + " of its " + count + " rewards, the rest are left out", true);
        }
        return MostCells;
    }

    /// <summary>The display of a reward reference by its kind number.</summary>
    public static readonly Func<object?, object?> ByKindNumber = static r => (r as ResourceValue)?.ToValueByBID();

    [ThreadStatic] static int sLoggedCount;
    [ThreadStatic] static int sLoggedRow;

    /// <summary>Shows one display record per cell of <paramref name="mCells"/> (the row's own list, made under
    /// <paramref name="grid"/>); drags on them go to <paramref name="list"/>. The cells' clicks go to
    /// <paramref name="onClick"/>, by default the item's detail popup;
    /// <paramref name="display"/>, when given, turns a record into what its cell shows, for the shown ones only.</summary>
    public static void Show(List<UIGoodsItemRenderer> mCells, UIGrid? grid, UIScrollView? list, IList records, TypeEventHandler? onClick = null,
        Func<object?, object?>? display = null) =>
        Fill(mCells, grid, records, display, () => NewCell(grid, list, onClick ?? OnClickGoods));

    /// <summary>Gives the first rewards a row shows (<see cref="Shown"/>) to <paramref name="mCells"/> in order, making cells
    /// with <paramref name="newCell"/> while there are too few and hiding the surplus. An entry whose configuration row is
    /// missing is left out with a log line (<see cref="UIGoodsItemRenderer.HasRow"/>): the row closes up over it.</summary>
    public static void Fill(List<UIGoodsItemRenderer> mCells, UIGrid? grid, IList records, Func<object?, object?>? display,
        Func<UIGoodsItemRenderer?> newCell)
    {
        int count = Shown(records.Count, grid?.Node), used = 0;
        for (int i = 0; i < count; i++)
        {
            var record = display == null ? records[i] : display(records[i]);
            if (!UIGoodsItemRenderer.HasRow(record, grid?.Node)) continue;
            if (used == mCells.Count && newCell() is { } made) mCells.Add(made);
            if (used == mCells.Count) break;
            mCells[used].Node.SetActive(true);
            mCells[used++].Data = record;
        }
        for (int i = used; i < mCells.Count; i++) mCells[i].Node.SetActive(false);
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
