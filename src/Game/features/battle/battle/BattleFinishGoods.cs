using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The goods of a result screen: one shared goods cell a reward, in order, then the grid laid out.</summary>
public static class BattleFinishGoods
{
    public static void Fill(UIGrid? grid, IEnumerable<ResourceValue>? rewards)
    {
        if (grid == null || rewards == null) return;
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (template == null) return;
        foreach (var reward in rewards)
        {
            if (reward?.ToValue() is not { } value) continue;
            var node = template.Instantiate(grid.Node);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIItemRenderer>() is { } cell) cell.Data = value;
        }
        grid.Reposition();
    }
}
