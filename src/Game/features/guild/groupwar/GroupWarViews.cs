using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>What the guild war's popups and cells share: their module, opening a popup under the screen that asks for
/// it, cells made from the module's templates, and goods cells whose click opens the item's detail.</summary>
public static class GroupWarViews
{
    public const string Module = ModuleName.GroupWar;

    /// <summary>The popup of template <paramref name="template"/> under <paramref name="parent"/>, at its origin; null
    /// (with the store's load warning) when the template is missing.</summary>
    public static T? Open<T>(string template, Node parent) where T : Component =>
        Make(template, parent)?.GetComponent<T>();

    /// <summary>A detached copy of the module's template <paramref name="template"/>, the prototype of a list's cells.</summary>
    public static Node? Prototype(string template) => AssetManager.LoadAtModule(template, Module)?.Instantiate();

    /// <summary>A list row's prototype, its parts moved below its origin: the lists lay their rows out below that
    /// point, with a small gap so the first row keeps its frame inside the clip.</summary>
    public static Node? Row(string template) => ListCells.FitIntoRow(Prototype(template), grid: false, top: 4);

    public static Node? Make(string template, Node? parent)
    {
        if (parent == null || AssetManager.LoadAtModule(template, Module)?.Instantiate(parent) is not { } node) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return node;
    }

    /// <summary>A goods cell under <paramref name="grid"/>; a drag on it moves <paramref name="drag"/> when given.</summary>
    public static UIGoodsItemRenderer? Goods(UIGrid grid, UIScrollView? drag)
    {
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(grid.Node) is not { } node) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        if (drag != null) node.AddComponent<UIDragScrollView>().scrollView = drag;
        var cell = node.GetComponent<UIGoodsItemRenderer>();
        if (cell != null) cell.eventHandler = OnClickGoods;
        return cell;
    }

    /// <summary>Shows <paramref name="records"/> in the grid's goods cells: new cells only when there are more records
    /// than cells, cell i given record i, the cells beyond hidden.</summary>
    public static void Fill(List<UIGoodsItemRenderer> cells, UIGrid? grid, IReadOnlyList<object> records, UIScrollView? drag = null)
    {
        if (grid == null) return;
        while (cells.Count < records.Count && Goods(grid, drag) is { } made) cells.Add(made);
        for (int i = 0; i < cells.Count; i++)
        {
            bool shown = i < records.Count;
            cells[i].Node.SetActive(shown);
            if (shown) cells[i].Data = records[i];
        }
        grid.Reposition();
    }

    /// <summary>Shows <paramref name="records"/> in kept cells of the module's template <paramref name="template"/> under
    /// <paramref name="grid"/>: new cells only when there are more records than cells, the cells beyond hidden, the
    /// grid laid out again.</summary>
    public static void Cells<T>(List<T> cells, UIGrid? grid, string template, System.Collections.IList records) where T : UIScriptBehaviour
    {
        if (grid == null) return;
        while (cells.Count < records.Count && Make(template, grid.Node)?.GetComponent<T>() is { } made) cells.Add(made);
        for (int i = 0; i < cells.Count; i++)
        {
            bool shown = i < records.Count;
            cells[i].Node.SetActive(shown);
            if (shown) cells[i].Data = records[i];
        }
        grid.Reposition();
    }

    /// <summary>A configured reward list ("kind:id:count" joined by "|") as display records; a malformed list is a
    /// configuration fault, logged and shown as nothing.</summary>
    public static List<object> Rewards(string? text, string what)
    {
        if (string.IsNullOrEmpty(text)) return [];
        if (ResourceValue.ChangeToListValueByString(text) is not { } list)
        {
            Logger.Log("登天战奖励配置无法读取: " + what + " " + text, true);
            return [];
        }
        return list.Select(r => r.ToValueByBID()).ToList();
    }

    /// <summary>A finals building's rewards (its <see cref="XmlGvGCity"/> row) in the strip's goods cells; a building
    /// without a row leaves the strip as it was.</summary>
    public static void RewardStrip(List<UIGoodsItemRenderer> cells, UIGrid? grid, int building)
    {
        if (XmlModel.Get<XmlGvGCity>(building) is not { } row) return;
        Fill(cells, grid, Rewards(row.city_reward, "XmlGvGCity " + building));
    }

    static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>A server or player text shown literally: any bracket in it is no markup.</summary>
    public static string Literal(string? text) => UILabel.Escape(text ?? "");

    /// <summary>A server label as the screens show it, in square brackets that never read as markup.</summary>
    public static string Server(string? platformid) => UILabel.Escape("[" + platformid + "]");

    const float MenuSeconds = 0.2f;

    /// <summary>Shows a review menu with its buttons growing in, or shrinks them away and hides it.</summary>
    public static void ToggleMenu(Node? menu, IReadOnlyList<Node> buttons)
    {
        if (menu == null) return;
        if (menu.ActiveSelf)
        {
            TweenScale? last = null;
            foreach (var button in buttons) last = Grow(button, 0);
            if (last == null) menu.SetActive(false);
            else last.onFinished.Add(() => menu.SetActive(false));
            return;
        }
        menu.SetActive(true);
        foreach (var button in buttons)
        {
            button.LocalScale = new Vector3(0, 0, 1);
            Grow(button, 1);
        }
    }

    static TweenScale Grow(Node button, float to)
    {
        var tween = TweenScale.Begin(button, MenuSeconds, new Vector3(to, to, 1));
        tween.method = Platform.UI.Tweening.EaseMethod.EaseOut;
        return tween;
    }

    public static void Text(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
