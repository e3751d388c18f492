using System.Numerics;

namespace Game;

/// <summary>One column of cells <see cref="cellHeight"/> tall, growing downwards.</summary>
public class UIListLayoutVertical : UIListLayout
{
    public int cellHeight = 100;

    public override void ResetPosition() => PlaceAll(i => new Vector3(0, -i * cellHeight, 0));

    public override void CalculateBounds()
    {
        if (mDataProvider == null) return;
        float half = cellHeight * RowCount / 2f;
        ListPanel.SetContentBounds(mScroll, Node, new Vector3(0, -half, 0), new Vector3(ClipSize.X / 2, half, 0));
    }

    /// <summary>A cell more than half the pool's span from the visible centre jumps by whole spans, keeping its other coordinates; see <see cref="ListRecycling"/>.</summary>
    public override void UpdateContent()
    {
        if (mPanel == null) return;
        var cells = mPool.Children;
        float span = cells.Count * cellHeight;
        var centre = ListPanel.VisibleCentre(mPanel, Node, horizontal: false);
        float end = RowCount * cellHeight;
        foreach (var cell in cells)
        {
            float along = -cell.LocalPosition.Y;
            float next = ListRecycling.Jump(along, -centre, span, end);
            if (next == along) continue;
            ListPool.MoveAlong(cell, false, -next);
            UpdateItem(cell, (int)next / cellHeight, true);
        }
    }
}
