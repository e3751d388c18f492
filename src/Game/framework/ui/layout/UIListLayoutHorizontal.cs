using System.Numerics;

namespace Game;

/// <summary>One row of cells <see cref="cellWidth"/> wide, growing to the right.</summary>
public class UIListLayoutHorizontal : UIListLayout
{
    public int cellWidth = 100;

    public override void ResetPosition() => PlaceAll(i => new Vector3(i * cellWidth, 0, 0));

    public override void CalculateBounds()
    {
        if (mDataProvider == null) return;
        float half = cellWidth * RowCount / 2f;
        ListPanel.SetContentBounds(mScroll, Node, new Vector3(half, 0, 0), new Vector3(half, ClipSize.Y / 2, 0));
    }

    /// <summary>A cell more than half the pool's span from the visible centre jumps by whole spans, keeping its other coordinates; see <see cref="ListRecycling"/>.</summary>
    public override void UpdateContent()
    {
        if (mPanel == null) return;
        var cells = mPool.Children;
        float span = cells.Count * cellWidth;
        var centre = ListPanel.VisibleCentre(mPanel, Node, horizontal: true);
        float end = RowCount * cellWidth;
        foreach (var cell in cells)
        {
            float along = cell.LocalPosition.X;
            float next = ListRecycling.Jump(along, centre, span, end);
            if (next == along) continue;
            ListPool.MoveAlong(cell, true, next);
            UpdateItem(cell, (int)next / cellWidth, true);
        }
    }
}
