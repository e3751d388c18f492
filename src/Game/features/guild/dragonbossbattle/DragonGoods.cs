using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The dragon views' goods cells: made from the shared item cell under a grid, with a touch area of their
/// own, optionally without the item's name and dragging a scroll view; a click with data opens the item's detail.</summary>
static class DragonGoods
{
    public static UIGoodsItemRenderer? Make(Node parent, Vector2 touch, bool hideName, UIScrollView? drag = null)
    {
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(parent)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = Vector3.One;
        if (cell.Node.GetComponent<UIBoxCollider>() is { } box) box.Size = touch;
        if (drag != null) cell.Node.AddComponent<UIDragScrollView>().scrollView = drag;
        if (hideName) cell.Node.FindChild("Name")?.SetActive(false);
        cell.eventHandler = OnClick;
        return cell;
    }

    static void OnClick(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>Destroys the cells under <paramref name="grid"/>, hidden first so a layout in the same frame skips them.</summary>
    public static void Clear(UIGrid? grid)
    {
        if (grid == null) return;
        foreach (var child in grid.Node.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>"kind,id,count" by kind (the resource's bid); null for an entry that does not read.</summary>
    public static object? ByKind(string entry) =>
        entry.Split(',') is [var kind, var id, var count, ..] && int.TryParse(kind, out int bid) && int.TryParse(id, out int item)
        && long.TryParse(count, out long num) ? new ResourceValue { bid = bid, id = item, num = num }.ToValueByBID() : null;

    /// <summary>A number above 9999 in 万 with <paramref name="decimals"/> decimals, halves to the even digit.</summary>
    public static string Wan(long value, int decimals) => value > 9999
        ? Math.Round((decimal)value / 10000, decimals, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "万"
        : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
