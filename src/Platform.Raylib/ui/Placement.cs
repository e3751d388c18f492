using System.Numerics;
using Platform.Hosting;

namespace Platform.Raylib.UI;

/// <summary>
/// A node's world transform in screen terms: where its origin lands in pixels, how many pixels a
/// local unit covers on each axis (x negative when mirrored), and the clockwise screen rotation.
/// The design's y points up and the screen's down, so rotations change sign.
/// </summary>
internal readonly struct Placement
{
    public readonly Vector2 Origin;
    public readonly float ScaleX;
    public readonly float ScaleY;
    public readonly float Rotation;

    public Placement(Matrix4x4 m, DesignSpace space)
    {
        Origin = space.DesignToPixel(new Vector2(m.M41, m.M42));
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float ppu = space.PixelsPerUnit;
        ScaleX = ax.Length() * ppu * (det < 0 ? -1 : 1);
        ScaleY = ay.Length() * ppu;
        float theta = det < 0 ? MathF.Atan2(-ax.Y, -ax.X) : MathF.Atan2(ax.Y, ax.X);
        Rotation = -theta * 180f / MathF.PI;
    }

    public bool Mirrored => ScaleX < 0;

    /// <summary>Destination and rotation origin for a local rectangle, as DrawTexturePro takes them.</summary>
    public void Rect(float x0, float y0, float x1, float y1, out Raylib_cs.Rectangle dest, out Vector2 pivot)
    {
        float sx = MathF.Abs(ScaleX);
        if (Mirrored) (x0, x1) = (-x1, -x0);
        dest = new Raylib_cs.Rectangle(Origin.X, Origin.Y, (x1 - x0) * sx, (y1 - y0) * ScaleY);
        pivot = new Vector2(-x0 * sx, y1 * ScaleY);
    }

    /// <summary>The screen point of a local point, rotation ignored (for art that is never turned).</summary>
    public Vector2 Point(float x, float y) => new(Origin.X + x * ScaleX, Origin.Y - y * ScaleY);
}
