using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A row cell's strip of five lineup heroes: shared item cells named "HeroImage1" to "HeroImage5" under one
/// grid, drawn from a lineup text of hero ids joined by "," whose first element (the figure's hero) is never shown.</summary>
public static class HeroStrip
{
    public const int Count = 5;

    /// <summary>Five hidden item cells without their names under <paramref name="canvas"/>; none without it.</summary>
    public static UIGoodsItemRenderer?[] Make(Node? canvas, UIGrid? grid)
    {
        var cells = new UIGoodsItemRenderer?[Count];
        if (canvas == null) return cells;
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        for (int k = 0; k < Count; k++)
        {
            var node = template?.Instantiate(canvas);
            if (node == null) continue;
            node.Name = "HeroImage" + (k + 1);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            node.Find("Name")?.SetActive(false);
            node.SetActive(false);
            cells[k] = node.GetComponent<UIGoodsItemRenderer>();
        }
        grid?.Reposition();
        return cells;
    }

    /// <summary>Cell k shows element k of the lineup as a hero; a missing, empty or non-numeric element hides it.</summary>
    public static void Draw(UIGoodsItemRenderer?[] cells, string? lineup, UIGrid? grid)
    {
        var heroes = (lineup ?? "").Split(',');
        for (int k = 0; k < cells.Length; k++)
        {
            if (cells[k] is not { } cell) continue;
            bool shown = heroes.Length > k + 1 && int.TryParse(heroes[k + 1], out _);
            cell.Node.SetActive(shown);
            if (shown) cell.Data = new ResourceValue { id = int.Parse(heroes[k + 1]), ctype = ResourceType.Hero }.ToValue();
        }
        grid?.Reposition();
    }

    /// <summary>Cell k shows element k of the lineup's template ids as a hero; a missing or zero element hides it.</summary>
    public static void Draw(UIGoodsItemRenderer?[] cells, IReadOnlyList<int>? lineup, UIGrid? grid)
    {
        for (int k = 0; k < cells.Length; k++)
        {
            if (cells[k] is not { } cell) continue;
            int id = lineup != null && lineup.Count > k + 1 ? lineup[k + 1] : 0;
            cell.Node.SetActive(id != 0);
            if (id != 0) cell.Data = new ResourceValue { id = id, ctype = ResourceType.Hero }.ToValue();
        }
        grid?.Reposition();
    }
}
