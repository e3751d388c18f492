using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The goods of a result screen: one shared goods cell a reward, in order, then the grid laid out. As in the
/// reward popup, at most <see cref="RewardPopup.MaxCells"/> rewards get a cell and a "…" row stands for the rest: a
/// report of any length costs a frame what a long real one does.</summary>
public static class BattleFinishGoods
{
    public static void Fill(UIGrid? grid, IEnumerable<ResourceValue>? rewards)
    {
        if (grid == null || rewards == null) return;
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (template == null) return;
        int shown = 0;
        foreach (var reward in rewards)
        {
            if (reward?.ToValue() is not { } value) continue;
            if (shown == RewardPopup.MaxCells)
            {
                RewardPopup.AddEllipsis(grid.Node);
                break;
            }
            var node = template.Instantiate(grid.Node);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIItemRenderer>() is { } cell) cell.Data = value;
            shown++;
        }
        grid.Reposition();
    }
}
