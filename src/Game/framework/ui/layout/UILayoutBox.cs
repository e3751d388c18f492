using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Stacks its direct children one after another by their content size, with a padding before the
/// first and a gap between each two; the other coordinate of each child stays. It lays out once
/// after it starts and again whenever <see cref="layoutNow"/> is set, in its late per-frame step,
/// which it then switches off.
/// </summary>
public class UILayoutBox : Component
{
    public enum Direction { Horizontal, Vertical }

    public enum Sorting { None, Alphabetic, Horizontal, Vertical, Custom }

    public Direction style = Direction.Vertical;
    public Sorting sorting = Sorting.None;
    public bool autoSize;
    public bool hideInactive = true;
    public int gap;
    public int padding;
    public VoidEventHandler? onFinished;

    protected readonly List<Node> mChildren = new();
    protected UIRect mBounds;
    protected bool mRelayout = true;
    protected bool mCalculatedBounds;

    /// <summary>Setting true lays the box out in its next late step; false does nothing.</summary>
    public bool layoutNow
    {
        set
        {
            if (!value) return;
            mRelayout = true;
            Enabled = true;
        }
    }

    /// <summary>The content bounds in the box's own space, measured on the first query after a layout.</summary>
    public UIRect bounds
    {
        get
        {
            if (!mCalculatedBounds)
            {
                mBounds = UIBounds.Calculate(Node);
                mCalculatedBounds = true;
            }
            return mBounds;
        }
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (mRelayout) Layout();
        Enabled = false;
    }

    public virtual void Layout() => Stack(ContentSize);

    /// <summary>The children in their layout order, inactive ones left out when <see cref="hideInactive"/> is set.</summary>
    protected List<Node> CollectChildren()
    {
        mChildren.Clear();
        foreach (var child in Node.Children)
            if (child != null && !child.IsDestroying && (!hideInactive || child.ActiveSelf)) mChildren.Add(child);
        switch (sorting)
        {
            case Sorting.Alphabetic:
            case Sorting.Custom:
                mChildren.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
                break;
            case Sorting.Horizontal:
                mChildren.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
                break;
            case Sorting.Vertical:
                mChildren.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
                break;
        }
        return mChildren;
    }

    /// <summary>
    /// Places each child after the previous one by the previous one's size (scaled); a previous
    /// child without a size (null) leaves the next one where it is.
    /// </summary>
    protected void Stack(Func<Node, float?> sizeOf)
    {
        var children = CollectChildren();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var p = child.LocalPosition;
            if (i == 0)
            {
                child.LocalPosition = style == Direction.Vertical ? p with { Y = padding } : p with { X = padding };
                continue;
            }
            var previous = children[i - 1];
            if (sizeOf(previous) is not { } size) continue;
            child.LocalPosition = style == Direction.Vertical
                ? p with { Y = previous.LocalPosition.Y - size * previous.LocalScale.Y - gap }
                : p with { X = previous.LocalPosition.X + size * previous.LocalScale.X + gap };
        }
        mRelayout = false;
        mCalculatedBounds = false;
        if (autoSize)
        {
            var resizer = Node.GetComponentInParent<UIAutoSize>();
            if (resizer == null)
            {
                autoSize = false;
                return;
            }
            resizer.resizeNow = true;
        }
        onFinished?.Invoke();
    }

    float? ContentSize(Node child)
    {
        var box = UIBounds.Calculate(child);
        return style == Direction.Vertical ? box.Height : box.Width;
    }
}
