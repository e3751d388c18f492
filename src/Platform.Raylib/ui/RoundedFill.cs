using UColor = Platform.Engine.Color;
using Platform.UI;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>
/// Rounded plates and frames of stand-in art as a few quads on the coverage pages, in the batch of the text drawn on
/// them: a plate is its middle band, the bands between its corners above and below it and its four corners, a frame
/// its four sides and four corners, each corner a quad sampling its bitmap (<see cref="CornerMasks"/>), each band or
/// side a quad on the pages' opaque block. No two pieces cover one pixel, so a translucent fill stays even. Bands and
/// sides are cut to what the covers over them leave showing, and corners they hide are not drawn (<see cref="Occluders"/>).
/// </summary>
internal sealed class RoundedFill(CoveragePages pages, CornerMasks corners, Occluders occluders)
{
    /// <summary>How far a plate's chord may fall inside the true arc, in pixels.</summary>
    const float Tolerance = 0.25f;

    /// <summary>Chords of each quarter of a frame's arcs.</summary>
    public const int FrameSlices = 12;

    static readonly CornerMasks.Corner[] Corners =
        [CornerMasks.Corner.TopLeft, CornerMasks.Corner.TopRight, CornerMasks.Corner.BottomRight, CornerMasks.Corner.BottomLeft];

    /// <summary>A plate with a vertical gradient, its edges on whole pixels; a radius under half a pixel leaves it square.</summary>
    public void Fill(Rectangle r, float radius, UColor top, UColor bottom)
    {
        if (!Place(r, radius, out var plate)) return;
        var shade = new Shade(top, bottom, plate.Y0, Math.Max(1, plate.Y1 - plate.Y0));
        if (plate.Square)
        {
            Begin(pages.Newest);
            Solid(plate.X0, plate.Y0, plate.X1, plate.Y1, shade);
            return;
        }
        float x0 = plate.X0, y0 = plate.Y0, x1 = plate.X1, y1 = plate.Y1;
        radius = plate.Radius;
        Span<float> cx = [x0 + radius, x1 - radius, x1 - radius, x0 + radius];
        Span<float> cy = [y0 + radius, y0 + radius, y1 - radius, y1 - radius];
        Span<CornerMasks.Mask> masks = stackalloc CornerMasks.Mask[4];
        if (!TryCorners(radius, 0, Slices(radius), cx, cy, masks)) return;
        Begin(masks[0].Page);
        Solid(x0, y0 + radius, x1, y1 - radius, shade);
        Solid(x0 + radius, y0, x1 - radius, y0 + radius, shade);
        Solid(x0 + radius, y1 - radius, x1 - radius, y1, shade);
        for (int k = 0; k < 4; k++) Corner(masks[k], cx[k], cy[k], shade);
    }

    /// <summary>
    /// What <see cref="Fill"/> paints with nothing but its bands, which an opaque plate paints outright: the band
    /// between its side corners and the one between its top and bottom corners, or the whole of a square plate.
    /// </summary>
    public static int Bands(Rectangle r, float radius, Span<PixelBox> into)
    {
        if (!Place(r, radius, out var plate)) return 0;
        into[0] = new PixelBox(plate.X0, plate.Y0 + plate.Radius, plate.X1, plate.Y1 - plate.Radius);
        if (plate.Square) return 1;
        // A corner too large for a page is not drawn, nor then the plate.
        if (!CornerMasks.Fits(plate.Radius, 0)) return 0;
        into[1] = new PixelBox(plate.X0 + plate.Radius, plate.Y0, plate.X1 - plate.Radius, plate.Y1);
        return 2;
    }

    /// <summary>A plate's edges on whole pixels and its radius within them.</summary>
    readonly record struct Plate(float X0, float Y0, float X1, float Y1, float Radius, bool Square);

    static bool Place(Rectangle r, float radius, out Plate plate)
    {
        plate = default;
        if (r.Width <= 0 || r.Height <= 0) return false;
        if (Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2) < 0.5f)
        {
            // Where a square plate's pixels were, as whole pixels from its corner on.
            float sx = (int)r.X, sy = (int)r.Y;
            plate = new Plate(sx, sy, sx + (int)MathF.Ceiling(r.Width), sy + Math.Max(1, (int)MathF.Ceiling(r.Height)), 0, true);
            return true;
        }
        float x0 = MathF.Round(r.X), x1 = MathF.Round(r.X + r.Width);
        float y0 = MathF.Round(r.Y), y1 = MathF.Round(r.Y + r.Height);
        plate = new Plate(x0, y0, x1, y1, Math.Clamp(radius, 0, Math.Min(x1 - x0, y1 - y0) / 2), false);
        return true;
    }

    /// <summary>
    /// A frame around <paramref name="rec"/>, <paramref name="thickness"/> wide outside it, its inner corners of
    /// <paramref name="radius"/>. A frame no thicker than a pixel is a line of one pixel along its outer edge.
    /// </summary>
    public void Frame(Rectangle rec, float radius, float thickness, UColor color)
    {
        var shade = new Shade(color, color, 0, 1);
        float t = Math.Max(0, thickness);
        float x0 = rec.X, y0 = rec.Y, x1 = rec.X + rec.Width, y1 = rec.Y + rec.Height;
        if (radius <= 0)
        {
            Begin(pages.Newest);
            // Square: the top and bottom sides full width, the left and right between them.
            Solid(x0 - t, y0 - t, x1 + t, y0, shade);
            Solid(x0 - t, y1, x1 + t, y1 + t, shade);
            Solid(x0 - t, y0, x0, y1, shade);
            Solid(x1, y0, x1 + t, y1, shade);
            return;
        }
        float inner = radius;
        if (t <= 1)
        {
            // One pixel's line centred on the outer edge.
            float grow = Math.Max(t - 0.5f, -radius);
            inner = radius + grow;
            x0 -= grow; y0 -= grow; x1 += grow; y1 += grow;
            t = 1;
        }
        Span<float> cx = [x0 + inner, x1 - inner, x1 - inner, x0 + inner];
        Span<float> cy = [y0 + inner, y0 + inner, y1 - inner, y1 - inner];
        Span<CornerMasks.Mask> masks = stackalloc CornerMasks.Mask[4];
        if (!TryCorners(inner, t, FrameSlices, cx, cy, masks)) return;
        Begin(masks[0].Page);
        Solid(x0 + inner, y0 - t, x1 - inner, y0, shade);
        Solid(x1, y0 + inner, x1 + t, y1 - inner, shade);
        Solid(x0 + inner, y1, x1 - inner, y1 + t, shade);
        Solid(x0 - t, y0 + inner, x0, y1 - inner, shade);
        for (int k = 0; k < 4; k++) Corner(masks[k], cx[k], cy[k], shade);
    }

    /// <summary>Slices of a quarter circle whose chords stay within <see cref="Tolerance"/> of the arc.</summary>
    internal static int Slices(float radius)
    {
        if (radius <= Tolerance) return 1;
        float step = 2 * MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 1, 32);
    }

    /// <summary>The four corners' bitmaps about their centres; false when one cannot be made (the piece is not drawn).</summary>
    bool TryCorners(float inner, float thickness, int slices, ReadOnlySpan<float> cx, ReadOnlySpan<float> cy, Span<CornerMasks.Mask> masks)
    {
        for (int k = 0; k < 4; k++)
            if (!corners.TryGet(inner, thickness, slices, cx[k] - MathF.Floor(cx[k]), cy[k] - MathF.Floor(cy[k]), Corners[k], out masks[k]))
                return false;
        return true;
    }

    void Corner(in CornerMasks.Mask mask, float cx, float cy, in Shade shade)
    {
        float x0 = MathF.Floor(cx) + mask.Left, y0 = MathF.Floor(cy) + mask.Top;
        var src = mask.Source;
        if (occluders.Hides(new PixelBox(x0, y0, x0 + src.Width, y0 + src.Height))) return;
        var page = Begin(mask.Page);
        Quad(x0, y0, x0 + src.Width, y0 + src.Height, src.X / page.Width, src.Y / page.Height,
            (src.X + src.Width) / page.Width, (src.Y + src.Height) / page.Height, shade);
    }

    /// <summary>A quad of full coverage, cut to what the covers over it leave showing.</summary>
    void Solid(float x0, float y0, float x1, float y1, in Shade shade)
    {
        if (x1 <= x0 || y1 <= y0) return;
        var solid = CoveragePages.SolidTexel;
        float u = solid.X / mTexture.Width, v = solid.Y / mTexture.Height;
        Span<PixelBox> parts = stackalloc PixelBox[Occluders.MaxPieces];
        int n = occluders.Cut(new PixelBox(x0, y0, x1, y1), parts);
        for (int i = 0; i < n; i++) Quad(parts[i].X0, parts[i].Y0, parts[i].X1, parts[i].Y1, u, v, u, v, shade);
    }

    /// <summary>A quad, corners in the order the batch draws front-facing (screen y down).</summary>
    static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, in Shade shade)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(x0, y0, u0, v0, shade);
        Vertex(x0, y1, u0, v1, shade);
        Vertex(x1, y1, u1, v1, shade);
        Vertex(x1, y0, u1, v0, shade);
        Rlgl.End();
    }

    /// <summary>The page drawn on; every page's opaque block serves the plain quads.</summary>
    Texture2D mTexture;

    Texture2D Begin(int page)
    {
        mTexture = pages.Page(page);
        Rlgl.SetTexture(mTexture.Id);
        return mTexture;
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

    static void Vertex(float x, float y, float u, float v, in Shade shade)
    {
        shade.At(y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
