using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// An endless horizontal strip over a few cells (the node's children): as its scroll view moves, a cell that
/// leaves one end of the strip is moved to the other, so the same few cells stand for any number of places.
/// Place n of the strip lies at x = n × <see cref="itemSize"/>; each time a cell takes a place the owner is told
/// (cell, wrap index: the cell's order among the children, real index: n) and gives it that place's data.
/// The view has no bounds. When a drag ends the nearest cell springs to the centre, and once it is at rest the
/// owner hears <see cref="onCenter"/>.
/// </summary>
public sealed class UIWrapContent : Component
{
    UIScrollView? mScroll;
    UICenterOnChild? mCenter;
    readonly List<Node> mCells = new();

    /// <summary>The distance between two places, in the strip's units.</summary>
    public int itemSize { get; set; } = 100;

    /// <summary>A cell took a place: the cell, its wrap index and the place's real index (negative to the left).</summary>
    public Action<Node, int, int>? onInitializeItem { get; set; }

    /// <summary>A cell came to rest in the centre of the view.</summary>
    public Action<Node>? onCenter { get; set; }

    protected override void Start()
    {
        mScroll = Node.GetComponentInParent<UIScrollView>();
        if (mScroll != null) mScroll.restrictWithinPanel = false;
        mCenter = Node.GetComponent<UICenterOnChild>() ?? Node.AddComponent<UICenterOnChild>();
        mCenter.onFinished.Add(OnCentred);
        SortBasedOnScrollMovement();
    }

    /// <summary>Lays the cells out from place 0 and gives each its place, then wraps them around the view's centre.</summary>
    public void SortBasedOnScrollMovement()
    {
        mCells.Clear();
        for (int i = 0; i < Node.ChildCount; i++) mCells.Add(Node.GetChild(i));
        for (int i = 0; i < mCells.Count; i++)
        {
            var p = mCells[i].LocalPosition;
            mCells[i].LocalPosition = new Vector3(i * itemSize, p.Y, p.Z);
            Place(i);
        }
        WrapContent();
    }

    /// <summary>The place a cell stands for now.</summary>
    public int RealIndexOf(Node cell) => (int)MathF.Round(cell.LocalPosition.X / itemSize);

    protected override void LateUpdate(float deltaTime) => WrapContent();

    /// <summary>Moves each cell farther than half the strip from the view's centre to the other end.</summary>
    public void WrapContent()
    {
        if (mCells.Count == 0 || itemSize <= 0) return;
        float span = itemSize * mCells.Count;
        float centre = ViewCentre();
        for (int i = 0; i < mCells.Count; i++)
        {
            var cell = mCells[i];
            var p = cell.LocalPosition;
            float distance = p.X - centre;
            if (MathF.Abs(distance) <= span * 0.5f) continue;
            // A fast fling can carry a cell more than one strip away.
            float moved = p.X - MathF.Round(distance / span) * span;
            cell.LocalPosition = new Vector3(moved, p.Y, p.Z);
            Place(i);
        }
    }

    float ViewCentre()
    {
        if (mScroll == null) return 0;
        var clip = mScroll.panel.LocalClipRect.Center;
        var world = mScroll.Node.TransformPoint(new Vector3(clip, 0));
        return Node.InverseTransformPoint(world).X;
    }

    void Place(int wrapIndex) => onInitializeItem?.Invoke(mCells[wrapIndex], wrapIndex, RealIndexOf(mCells[wrapIndex]));

    void OnCentred()
    {
        if (mCenter?.centeredObject is { } cell) onCenter?.Invoke(cell);
    }

    protected override void OnDestroy()
    {
        mCenter?.onFinished.Remove(OnCentred);
        mCells.Clear();
    }
}
