using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

public enum UIGridArrangement { Horizontal, Vertical }

public enum UIGridSorting { None, Alphabetic, Horizontal, Vertical }

/// <summary>
/// Places its children in cells of a fixed size, in child order, filling lines of
/// <see cref="maxPerLine"/> (0: one endless line) along its arrangement, the block placed by its pivot.
/// </summary>
public sealed class UIGrid : Component
{
    readonly List<Node> mChildren = new();
    bool mReposition;

    public UIGridArrangement arrangement { get; set; }
    public UIGridSorting sorting { get; set; }
    public float cellWidth { get; set; } = 200f;
    public float cellHeight { get; set; } = 200f;
    public int maxPerLine { get; set; }
    public UIPivot pivot { get; set; } = UIPivot.TopLeft;
    public bool hideInactive { get; set; } = true;

    /// <summary>Called after every arrangement.</summary>
    public Action? onReposition { get; set; }

    /// <summary>Set true to arrange on the grid's next frame (once, however often it is set).</summary>
    public bool repositionNow
    {
        get => mReposition;
        set { if (value) mReposition = true; }
    }

    protected override void Start() => Reposition();

    protected override void Update(float deltaTime)
    {
        if (mReposition) Reposition();
    }

    /// <summary>The children in the order the grid places them.</summary>
    public List<Node> GetChildList()
    {
        mChildren.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var c = Node.GetChild(i);
            if (!hideInactive || c.ActiveSelf) mChildren.Add(c);
        }
        switch (sorting)
        {
            case UIGridSorting.Alphabetic: mChildren.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name)); break;
            case UIGridSorting.Horizontal: mChildren.Sort(static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X)); break;
            case UIGridSorting.Vertical: mChildren.Sort(static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y)); break;
        }
        return mChildren;
    }

    /// <summary>Arranges now.</summary>
    public void Reposition()
    {
        mReposition = false;
        var list = GetChildList();
        int x = 0, y = 0, maxX = 0, maxY = 0;
        foreach (var child in list)
        {
            var p = child.LocalPosition;
            child.LocalPosition = arrangement == UIGridArrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, p.Z)
                : new Vector3(cellWidth * y, -cellHeight * x, p.Z);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            if (++x >= maxPerLine && maxPerLine > 0) { x = 0; ++y; }
        }
        if (pivot != UIPivot.TopLeft && list.Count > 0)
        {
            var po = pivot.Offset();
            float fx, fy;
            if (arrangement == UIGridArrangement.Horizontal)
            {
                fx = maxX * cellWidth * po.X;
                fy = -maxY * cellHeight * (1 - po.Y);
            }
            else
            {
                fx = maxY * cellWidth * po.X;
                fy = -maxX * cellHeight * (1 - po.Y);
            }
            foreach (var child in list) child.LocalPosition -= new Vector3(fx, fy, 0);
        }
        onReposition?.Invoke();
    }
}
