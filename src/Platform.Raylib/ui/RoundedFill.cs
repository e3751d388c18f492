using UColor = Platform.Engine.Color;
using Platform.UI;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>
/// A rounded rectangle with a vertical gradient as a handful of quads in the current batch: the middle band, the bands
/// between the corners above and below it, and each corner as a fan of a few slices. No two pieces overlap, so a
/// translucent fill stays even. A software renderer pays per primitive: a fan of four slices costs what four pixel
/// rows did, where a large corner took forty.
/// </summary>
static class RoundedFill
{
    /// <summary>How far a slice's chord may fall inside the true arc, in pixels.</summary>
    const float Tolerance = 0.25f;

    public static void Draw(Rectangle r, float radius, UColor top, UColor bottom)
    {
        float x0 = MathF.Round(r.X), x1 = MathF.Round(r.X + r.Width);
        float y0 = MathF.Round(r.Y), y1 = MathF.Round(r.Y + r.Height);
        float h = Math.Max(1, y1 - y0);
        radius = Math.Clamp(radius, 0, Math.Min(x1 - x0, y1 - y0) / 2);
        int slices = Slices(radius);
        // Bands: 3 quads; corners: 4 fans.
        Rlgl.CheckRenderBatchLimit(4 * (3 + 4 * slices));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var shade = new Shade(top, bottom, y0, h);
        Band(x0, y0 + radius, x1, y1 - radius, shade);
        Band(x0 + radius, y0, x1 - radius, y0 + radius, shade);
        Band(x0 + radius, y1 - radius, x1 - radius, y1, shade);
        Corner(x0 + radius, y0 + radius, radius, MathF.PI, slices, shade);
        Corner(x1 - radius, y0 + radius, radius, 1.5f * MathF.PI, slices, shade);
        Corner(x1 - radius, y1 - radius, radius, 0, slices, shade);
        Corner(x0 + radius, y1 - radius, radius, 0.5f * MathF.PI, slices, shade);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Slices of a quarter circle whose chords stay within <see cref="Tolerance"/> of the arc.</summary>
    internal static int Slices(float radius)
    {
        if (radius <= Tolerance) return 1;
        float step = 2 * MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 1, 32);
    }

    readonly record struct Shade(UColor Top, UColor Bottom, float Y0, float Height)
    {
        public void At(float y)
        {
            var c = ColorMath.Lerp(Top, Bottom, Math.Clamp((y - Y0) / Height, 0, 1));
            var b = UIRenderPass.ToColor(c);
            Rlgl.Color4ub(b.R, b.G, b.B, b.A);
        }
    }

    /// <summary>An axis-aligned quad, corners in the order the batch draws front-facing (screen y down).</summary>
    static void Band(float x0, float y0, float x1, float y1, in Shade shade)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Vertex(x0, y0, shade);
        Vertex(x0, y1, shade);
        Vertex(x1, y1, shade);
        Vertex(x1, y0, shade);
    }

    /// <summary>A quarter circle about (cx, cy) from angle <paramref name="from"/> (radians, screen y down) as slices, each a quad with its last corner twice.</summary>
    static void Corner(float cx, float cy, float radius, float from, int slices, in Shade shade)
    {
        if (radius <= 0) return;
        float step = MathF.PI / 2 / slices;
        for (int i = 0; i < slices; i++)
        {
            float a = from + i * step, b = a + step;
            float ax = cx + MathF.Cos(a) * radius, ay = cy + MathF.Sin(a) * radius;
            float bx = cx + MathF.Cos(b) * radius, by = cy + MathF.Sin(b) * radius;
            // Growing angles turn clockwise on a y-down screen; the batch's front faces turn the other way.
            Vertex(cx, cy, shade);
            Vertex(bx, by, shade);
            Vertex(ax, ay, shade);
            Vertex(ax, ay, shade);
        }
    }

    static void Vertex(float x, float y, in Shade shade)
    {
        shade.At(y);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x, y);
    }
}
