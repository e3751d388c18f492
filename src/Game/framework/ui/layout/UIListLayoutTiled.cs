using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>A grid of <see cref="columnLimit"/> columns of cells, growing downwards; it recycles by whole lines.</summary>
public class UIListLayoutTiled : UIListLayout
{
    public int cellWidth = 100;
    public int cellHeight = 100;

    /// <summary>Columns per line, at least 1.</summary>
    public int columnLimit = 1;

    int Columns => Math.Max(1, columnLimit);

    public override void ResetPosition() =>
        PlaceAll(i => new Vector3(cellWidth * (i % Columns), -(i / Columns) * cellHeight, 0));

    public override void CalculateBounds()
    {
        if (mDataProvider == null) return;
        var rows = MathF.Ceiling(RowCount / (float)Columns);
        var clip = ClipSize;
        ListPanel.SetContentBounds(mScroll, Node, new Vector3(clip.X / 2, -rows * cellHeight / 2, 0), new Vector3(clip.X / 2, rows * cellHeight / 2, 0));
    }

    /// <summary>Whole lines recycle: a cell more than half the pool's height from the visible centre jumps by the pool's height, as far as there are rows.</summary>
    public override void UpdateContent()
    {
        if (mPanel == null) return;
        var cells = mPool.Children;
        float half = cells.Count * cellHeight / 2f / Columns, span = 2 * half;
        if (span <= 0) return;
        var centre = ListPanel.VisibleCentre(mPanel, Node, horizontal: false);
        var count = RowCount;
        foreach (var cell in cells)
        {
            var p = cell.LocalPosition;
            var y = p.Y;
            while (y - centre < -half && y + span <= 0) y += span;
            while (y - centre > half && IndexAt(p with { Y = y - span }) < count) y -= span;
            if (y == p.Y) continue;
            cell.LocalPosition = p with { Y = y };
            UpdateItem(cell, IndexAt(cell.LocalPosition), true);
        }
    }

    // A template that leaves a size at 0 gets one-unit cells rather than a division by zero.
    int IndexAt(Vector3 position) => (int)position.X / Math.Max(1, cellWidth) + Columns * Math.Abs((int)position.Y / Math.Max(1, cellHeight));
}
