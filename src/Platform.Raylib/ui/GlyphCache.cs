using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Platform.UI.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.UI;

/// <summary>
/// Glyph bitmaps rasterised on demand, per face, pixel size and character, packed into the coverage pages. Any
/// character a face holds can be drawn at any size; the first use of each costs one rasterisation, later frames only
/// look it up. An outlined glyph's ring is made once too, from the glyph's own coverage: the eight shifted copies the
/// outline is, each read between texels as the window's filter reads it where the glyph lands within its pixel, and
/// blended into one bitmap as the window would blend them, so that outlined text costs two quads a glyph rather than
/// nine. Every size a scale tween passes through and every character of a long chat adds glyphs; the
/// pages bound them (<see cref="CoveragePages.MaxPages"/>).
/// </summary>
internal sealed unsafe class GlyphCache : IDisposable
{
    /// <summary>A bitmap on a page: drawn at the pen plus its offsets, <see cref="Ascent"/> above the baseline.</summary>
    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Ascent);

    /// <summary>Steps an outline's distance is told apart by, per pixel; steps of its opacity; steps per pixel of where
    /// a glyph lands within its pixel (a moving label cycles through at most this squared of each ring).</summary>
    const int DistanceSteps = 8, AlphaSteps = 64, PhaseSteps = 8;

    readonly CoveragePages mPages;
    readonly Dictionary<string, (nint Data, int Length)> mFiles = new();
    readonly Dictionary<(string Path, int Size, int Codepoint), Glyph> mGlyphs = new();
    /// <summary>Each glyph's coverage as rasterised, for the outlines made from it.</summary>
    readonly Dictionary<(string Path, int Size, int Codepoint), byte[]> mCoverage = new();
    readonly Dictionary<(string Path, int Size, int Codepoint, int Distance, int Alpha, int PhaseX, int PhaseY), Glyph> mOutlines = new();
    int mGeneration;
    byte[] mScratch = new byte[1024];

    public GlyphCache(CoveragePages pages)
    {
        mPages = pages;
        mGeneration = pages.Generation;
    }

    public Texture2D Page(int index) => mPages.Page(index);

    /// <summary>The bitmap of a character of a face with its em at <paramref name="emPixels"/>; false when the face cannot draw it.</summary>
    public bool TryGet(FontFaceFile face, int codepoint, int emPixels, out Glyph glyph)
    {
        ForgetStartedOver();
        var key = (face.Path, emPixels, codepoint);
        if (mGlyphs.TryGetValue(key, out glyph)) return glyph.Page >= 0;
        glyph = Rasterise(face, codepoint, emPixels, out var coverage);
        mGlyphs[key] = glyph;
        if (coverage != null) mCoverage[key] = coverage;
        return glyph.Page >= 0;
    }

    /// <summary>
    /// The ring an outline of <paramref name="distance"/> pixels draws around a glyph whose bitmap's top-left lands
    /// <paramref name="phaseX"/>, <paramref name="phaseY"/> into its pixel: what the glyph drawn eight times, shifted
    /// to the corners and edge middles of a square of that half-width with <paramref name="alpha"/> each, leaves after
    /// blending, pixel for pixel. Its <see cref="Glyph.OffsetX"/>, <see cref="Glyph.OffsetY"/> are whole pixels from
    /// that pixel; drawn there unfiltered, opaque in the outline's colour, it shows what the eight showed.
    /// </summary>
    public bool TryGetOutline(FontFaceFile face, int codepoint, int emPixels, float distance, float alpha, float phaseX, float phaseY, out Glyph outline)
    {
        outline = default;
        if (!TryGet(face, codepoint, emPixels, out var glyph)) return false;
        int steps = Math.Max(DistanceSteps, (int)MathF.Round(distance * DistanceSteps));
        int opacity = Math.Clamp((int)MathF.Round(alpha * AlphaSteps), 0, AlphaSteps);
        int px = Math.Clamp((int)(phaseX * PhaseSteps), 0, PhaseSteps - 1), py = Math.Clamp((int)(phaseY * PhaseSteps), 0, PhaseSteps - 1);
        var key = (face.Path, emPixels, codepoint, steps, opacity, px, py);
        if (mOutlines.TryGetValue(key, out outline)) return outline.Page >= 0;
        outline = MakeOutline(glyph, mCoverage[(face.Path, emPixels, codepoint)], steps / (float)DistanceSteps, opacity / (float)AlphaSteps,
            (px + 0.5f) / PhaseSteps, (py + 0.5f) / PhaseSteps);
        mOutlines[key] = outline;
        return outline.Page >= 0;
    }

    static readonly (int X, int Y)[] Ring = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    Glyph MakeOutline(Glyph glyph, byte[] coverage, float d, float alpha, float phaseX, float phaseY)
    {
        int w = (int)glyph.Source.Width, h = (int)glyph.Source.Height, pad = (int)MathF.Ceiling(d) + 1;
        int ow = w + 2 * pad, oh = h + 2 * pad;
        if (mScratch.Length < ow * oh) mScratch = new byte[ow * oh];
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                // What eight blends of coverage a_k at opacity A leave uncovered: the product of (1 - A a_k).
                float clear = 1;
                foreach (var (kx, ky) in Ring)
                    clear *= 1 - alpha * Covered(coverage, w, h, x - pad - phaseX - kx * d, y - pad - phaseY - ky * d);
                mScratch[y * ow + x] = (byte)Math.Clamp((int)((1 - clear) * 255 + 0.5f), 0, 255);
            }
        if (!mPages.TryAdd(mScratch.AsSpan(0, ow * oh), ow, oh, out int page, out var src)) return new Glyph(-1, default, 0, 0, 0);
        return new Glyph(page, src, -pad, -pad, glyph.Ascent);
    }

    /// <summary>What a glyph's quad leaves at the pixel whose left-top is <paramref name="x"/>, <paramref name="y"/>
    /// from the quad's: nothing when the pixel's centre is off the quad (a centre on its left or lower edge is on it,
    /// as the rasteriser has it), else the coverage its filter reads there.</summary>
    static float Covered(byte[] coverage, int w, int h, float x, float y)
    {
        if (x + 0.5f < 0 || x + 0.5f >= w || y + 0.5f <= 0 || y + 0.5f > h) return 0;
        return Sample(coverage, w, h, x, y);
    }

    /// <summary>Coverage at a point of the bitmap (texel centres at whole numbers), between texels as a bilinear filter
    /// reads it; nothing outside.</summary>
    static float Sample(byte[] coverage, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float At(int cx, int cy) => cx < 0 || cy < 0 || cx >= w || cy >= h ? 0 : coverage[cy * w + cx];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return (top + (bottom - top) * fy) / 255f;
    }

    /// <summary>The pages started over: every rectangle kept is gone.</summary>
    void ForgetStartedOver()
    {
        if (mGeneration == mPages.Generation) return;
        mGeneration = mPages.Generation;
        mGlyphs.Clear();
        mCoverage.Clear();
        mOutlines.Clear();
    }

    Glyph Rasterise(FontFaceFile face, int codepoint, int emPixels, out byte[]? coverage)
    {
        coverage = null;
        var none = new Glyph(-1, default, 0, 0, 0);
        if (face.Path.Length == 0 || !TryFile(face.Path, out var file)) return none;
        var f = face.Face;
        int lineHeight = f.Ascender - f.Descender;
        // stb scales the face so ascender - descender spans the size; ask for the size whose em is emPixels.
        int rasterSize = Math.Max(1, (int)MathF.Round(emPixels * lineHeight / (float)f.UnitsPerEm));
        float ascent = (int)(f.Ascender * (rasterSize / (float)lineHeight));
        int cp = codepoint;
        var info = RL.LoadFontData((byte*)file.Data, file.Length, rasterSize, &cp, 1, FontType.Default);
        if (info == null) return none;
        try
        {
            var image = info[0].Image;
            if (image.Width <= 0 || image.Height <= 0 || image.Data == null) return none; // blank: nothing to draw
            var bitmap = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            if (!mPages.TryAdd(bitmap, image.Width, image.Height, out int page, out var src)) return none; // larger than a page
            coverage = bitmap.ToArray();
            return new Glyph(page, src, info[0].OffsetX, info[0].OffsetY, ascent);
        }
        finally { RL.UnloadFontData(info, 1); }
    }

    bool TryFile(string path, out (nint Data, int Length) file)
    {
        if (mFiles.TryGetValue(path, out file)) return file.Data != 0;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var data = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, data, bytes.Length);
            file = (data, bytes.Length);
        }
        catch (IOException e)
        {
            Log.Error($"font {path} could not be read: {e.Message}");
            file = (0, 0);
        }
        mFiles[path] = file;
        return file.Data != 0;
    }

    public void Dispose()
    {
        foreach (var (data, _) in mFiles.Values) if (data != 0) Marshal.FreeHGlobal(data);
        mFiles.Clear();
        mGlyphs.Clear();
        mCoverage.Clear();
        mOutlines.Clear();
    }
}
