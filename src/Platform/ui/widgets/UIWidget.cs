using System.Numerics;
using Platform.Engine;
using Platform.UI.Draw;

namespace Platform.UI;

/// <summary>
/// The base of everything the interface draws: a rectangle of whole units around the node's
/// origin placed by its pivot, a depth that orders it within its panel, and a colour whose alpha
/// the panels above it fade further.
/// </summary>
public abstract class UIWidget : Component
{
    int mWidth = 100;
    int mHeight = 100;
    UIPivot mPivot = UIPivot.Center;
    UIColor mColor = UIColor.White;

    public int Width
    {
        get => mWidth;
        set { value = Math.Max(0, value); if (value == mWidth) return; mWidth = value; OnResized(); }
    }

    public int Height
    {
        get => mHeight;
        set { value = Math.Max(0, value); if (value == mHeight) return; mHeight = value; OnResized(); }
    }

    /// <summary>Draw order within the panel: higher draws later, on top.</summary>
    public int Depth { get; set; }

    public UIPivot Pivot
    {
        get => mPivot;
        set { if (value == mPivot) return; mPivot = value; OnResized(); }
    }

    public UIColor Color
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
            float x0 = -o.X * mWidth, y0 = -o.Y * mHeight;
            return new UIRect(x0, y0, x0 + mWidth, y0 + mHeight);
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

    protected virtual void OnResized() { }

    protected virtual void OnColorChanged() { }

    /// <summary>Adds what the widget draws this frame to the list.</summary>
    internal abstract void Fill(UIDrawList list, int clip, float alpha);

    protected override void OnEnable() => UIRoot.Ensure(Scene);
}
