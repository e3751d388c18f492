using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The scroll view a pooled list sits in: the list declares the size of its whole content, which
/// its few cells do not span. Without declared bounds it measures its widgets like the plain
/// scroll view, optionally stretched to fixed corners.
/// </summary>
public class UIListScrollView : UIScrollView
{
    ListBounds mCustomBounds;
    Vector3 mBoundsMax;
    Vector3 mBoundsMin;

    public ListBounds CustomBounds { get => mCustomBounds; set => mCustomBounds = value; }

    public Vector3 BoundsMax { get => mBoundsMax; set => mBoundsMax = value; }

    public Vector3 BoundsMin { get => mBoundsMin; set => mBoundsMin = value; }

    public override UIRect bounds
    {
        get
        {
            if (mCustomBounds.HasSize)
            {
                var c = mCustomBounds.center;
                var e = mCustomBounds.extents;
                return new UIRect(c.X - e.X, c.Y - e.Y, c.X + e.X, c.Y + e.Y);
            }
            var b = base.bounds;
            if (mBoundsMax.LengthSquared() >= 1e-10f) b = b with { XMax = mBoundsMax.X, YMax = mBoundsMax.Y };
            if (mBoundsMin.LengthSquared() >= 1e-10f) b = b with { XMin = mBoundsMin.X, YMin = mBoundsMin.Y };
            return b;
        }
    }
}
