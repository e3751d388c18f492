using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The prison views' shared ways to make cells: a module template under a grid, and goods cells whose
/// click opens the item's detail. Cells made by one redraw are destroyed by the next.</summary>
public static class HellViews
{
    public const string Module = "HellBattle";

    public static Node? Make(string template, Node? parent)
    {
        if (parent == null || AssetManager.LoadAtModule(template, Module)?.Instantiate(parent) is not { } node) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return node;
    }

    public static void Clear(List<Node> made)
    {
        foreach (var node in made)
        {
            // Hidden first: a grid arranged in the same frame skips it while it waits to be destroyed.
            node.SetActive(false);
            node.Destroy();
        }
        made.Clear();
    }

    /// <summary>A goods cell showing <paramref name="record"/> under <paramref name="grid"/>, touched over
    /// <paramref name="touch"/> units square.</summary>
    public static Node? Goods(UIGrid? grid, object record, int touch, UIScrollView? drag = null)
    {
        if (grid == null || AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(grid.Node) is not { } node) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        if (node.GetComponent<UIBoxCollider>() is { } box) box.Size = new Vector2(touch, touch);
        if (drag != null) node.AddComponent<UIDragScrollView>().scrollView = drag;
        if (node.GetComponent<UIGoodsItemRenderer>() is { } cell)
        {
            cell.eventHandler = OnClickGoods;
            cell.Data = record;
        }
        return node;
    }

    static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The fight's or the run's silver as a goods record.</summary>
    public static object Silver(long num) => new ResourceValue { bid = 9, id = 99901, num = num, ctype = "resource" }.ToValue();

    public static void Text(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
