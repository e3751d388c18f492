using System.Numerics;
using Platform.Engine;
using Platform.UI.Draw;

namespace Platform.UI;

/// <summary>
/// The base of everything the interface draws: a rectangle of whole units around the node's
/// origin placed by its pivot, a depth that orders it within its panel, and a colour whose alpha
/// the panels above it fade further. On its own it draws nothing: an empty widget gives a
/// collider its size and depth (a screen lock, a drag area).
/// </summary>
public class UIWidget : Component
{
    int mWidth = 100;
    int mHeight = 100;
    UIPivot mPivot = UIPivot.Center;
    Color mColor = Color.White;

    public int Width
    {
        get { UpdateSize(); return mWidth; }
        set { value = Math.Max(0, value); if (value == mWidth) return; mWidth = value; OnResized(); }
    }

    public int Height
    {
        get { UpdateSize(); return mHeight; }
        set { value = Math.Max(0, value); if (value == mHeight) return; mHeight = value; OnResized(); }
    }

    /// <summary>Draw order within the panel: higher draws later, on top.</summary>
    public int Depth
    {
        get => mDepth;
        set
        {
            if (mDepth == value) return;
            mDepth = value;
            // A collider without a widget of its own is hit at the lowest depth below it, which it keeps.
            Scene?.MarkTreeChanged();
        }
    }

    int mDepth;

    public UIPivot Pivot
    {
        get => mPivot;
        set { if (value == mPivot) return; mPivot = value; OnResized(); }
    }

    public Color Color
    {
        get => mColor;
        set { mColor = value; OnColorChanged(); }
    }

    public float Alpha
    {
        get => mColor.A;
        set => Color = mColor.WithAlpha(value);
    }

    public void SetDimensions(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public UIRect LocalRect
    {
        get
        {
            var o = mPivot.Offset();
            int w = Width, h = Height;
            float x0 = -o.X * w, y0 = -o.Y * h;
            return new UIRect(x0, y0, x0 + w, y0 + h);
        }
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            return
            [
                Node.TransformPoint(new(r.XMin, r.YMin, 0)), Node.TransformPoint(new(r.XMin, r.YMax, 0)),
                Node.TransformPoint(new(r.XMax, r.YMax, 0)), Node.TransformPoint(new(r.XMax, r.YMin, 0)),
            ];
        }
    }

    /// <summary>The panel this widget draws in: the nearest one on its node or above.</summary>
    public UIPanel? Panel => Node?.GetComponentInParent<UIPanel>();

    /// <summary>The alpha it is drawn with: its own times every panel's above it.</summary>
    public float FinalAlpha => mColor.A * (Panel?.FinalAlpha ?? 1f);

    /// <summary>The natural size: the picture's pixels, or the printed text.</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Brings a size that follows the content (a label sized to its text) up to date before it is read.</summary>
    protected virtual void UpdateSize() { }

    protected virtual void OnResized() { }

    protected virtual void OnColorChanged() { }

    /// <summary>Adds what the widget draws this frame to the list.</summary>
    internal virtual void Fill(UIDrawList list, int clip, float alpha) { }

    protected override void OnEnable() => UIRoot.Ensure(Scene);
}
