/*
 * Shows up to four of a day's rewards as item cells under one grid. CommitData rebuilds the cells
 * from the current day, and a click on a cell goes to the shared RewardStrip handler.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One day of the recharge-relax list: the first four rewards of its gift in item cells, which open their
/// details and leave the dragging to the list.</summary>
public class UIRechargeRelaxRewardItemRenderer : UIItemRenderer
{
    public const int Shown = 4;
    const int CellDepth = 35;

    UIGrid? mGrid;
    readonly List<UIGoodsItemRenderer> mCells = new();

    public IReadOnlyList<UIGoodsItemRenderer> Cells => mCells;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        base.Start();
    }

    protected override void CommitData()
    {
        // Without a day or a grid the cells already shown stay; a day whose reward is null still
        // clears them.
        if (Data is not RechargeRelaxAccListValue day || mGrid == null) return;
        foreach (var old in mCells) old.Node.Destroy();
        mCells.Clear();
        var rewards = day.reward ?? [];
        // Six rewards give four cells and two give two.
        for (int i = 0; i < Math.Min(Shown, rewards.Count); i++)
        {
            var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node)?.GetComponent<UIGoodsItemRenderer>();
            // One cell that can't be made ends the loop, but those before it stay and are still
            // laid out.
            if (cell == null) break;
            cell.Node.LocalScale = Vector3.One;
            if (cell.Node.GetComponent<UIWidget>() == null) cell.Node.AddComponent<UIWidget>().Depth = CellDepth;
            cell.Data = rewards[i].ToValue();
            cell.eventHandler = RewardStrip.OnClickGoods;
            cell.Node.GetComponent<UIDragScrollView>()?.Enabled = false;
            mCells.Add(cell);
        }
        mGrid.Reposition();
    }
}
