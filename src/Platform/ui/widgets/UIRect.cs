/*
 * Immutable box arithmetic in which operations return new rectangles; corners are not put in order
 * on construction, so a maximum at or below its minimum counts as empty.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>An axis-aligned rectangle by its corners, y up.</summary>
public readonly record struct UIRect(float XMin, float YMin, float XMax, float YMax)
{
    public static readonly UIRect Infinite = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static readonly UIRect Empty = new(0, 0, 0, 0);

    public float Width => XMax - XMin;
    public float Height => YMax - YMin;
    public Vector2 Center => new((XMin + XMax) / 2, (YMin + YMax) / 2);
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    public static UIRect FromCenter(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);

    /// <summary>
    /// Edges count as inside, so a zero-size rectangle still contains its own corner point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    /// <summary>The overlap; an empty rectangle when they do not overlap.</summary>
    public UIRect Intersect(UIRect o)
    {
        float x0 = Math.Max(XMin, o.XMin), y0 = Math.Max(YMin, o.YMin);
        float x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        // Spans 0 to 10 and 20 to 30 give x0 = 20 and x1 = 10; collapsing to (x0, y0) keeps the
        // width at 0, not -10.
        return x1 <= x0 || y1 <= y0 ? new UIRect(x0, y0, x0, y0) : new UIRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Empty operands still count: Empty with (5, 5, 8, 8) gives (0, 0, 8, 8).
    /// </summary>
    public UIRect Encapsulate(UIRect o) =>
        new(Math.Min(XMin, o.XMin), Math.Min(YMin, o.YMin), Math.Max(XMax, o.XMax), Math.Max(YMax, o.YMax));

    /// <summary>The bounding box of this rectangle's corners under a transform.</summary>
    public UIRect Transform(Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(XMin, YMin), m);
        var b = Vector2.Transform(new Vector2(XMin, YMax), m);
        var c = Vector2.Transform(new Vector2(XMax, YMax), m);
        var d = Vector2.Transform(new Vector2(XMax, YMin), m);
        // Rotation or mirroring can make any corner the extreme, so all four are compared.
        return new UIRect(
            Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
            Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)));
    }
}
