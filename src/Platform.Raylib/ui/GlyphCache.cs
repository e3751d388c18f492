using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Platform.UI.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.UI;

/// <summary>
/// Glyph bitmaps rasterised on demand, per face, pixel size and character, packed into growing
/// texture pages. Any character a face holds can be drawn at any size; the first use of each
/// costs one rasterisation, later frames only look it up. Every size a scale tween passes through
/// and every character of a long chat adds glyphs, so past <see cref="MaxPages"/> pages the cache
/// starts over between frames rather than grow for the whole session.
/// </summary>
internal sealed unsafe class GlyphCache : IDisposable
{
    const int PageSize = 1024;

    /// <summary>Pages kept before the cache starts over (2 MiB each).</summary>
    public const int MaxPages = 8;

    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Ascent);

    readonly Dictionary<string, (nint Data, int Length)> mFiles = new();
    readonly Dictionary<(string Path, int Size, int Codepoint), Glyph> mGlyphs = new();
    readonly List<Texture2D> mPages = new();
    int mX, mY, mShelf;

    public Texture2D Page(int index) => mPages[index];

    public int PageCount => mPages.Count;

    /// <summary>
    /// Drops every page and glyph once the cache holds more than <see cref="MaxPages"/>; call it
    /// between frames only, when no queued drawing still samples a page.
    /// </summary>
    public void TrimBetweenFrames()
    {
        if (mPages.Count <= MaxPages) return;
        foreach (var t in mPages) RL.UnloadTexture(t);
        mPages.Clear();
        mGlyphs.Clear();
        mX = mY = mShelf = 0;
    }

    /// <summary>The bitmap of a character of a face with its em at <paramref name="emPixels"/>; false when the face cannot draw it.</summary>
    public bool TryGet(FontFaceFile face, int codepoint, int emPixels, out Glyph glyph)
    {
        var key = (face.Path, emPixels, codepoint);
        if (mGlyphs.TryGetValue(key, out glyph)) return glyph.Page >= 0;
        glyph = Rasterise(face, codepoint, emPixels);
        mGlyphs[key] = glyph;
        return glyph.Page >= 0;
    }

    Glyph Rasterise(FontFaceFile face, int codepoint, int emPixels)
    {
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
            if (image.Width + 2 > PageSize || image.Height + 2 > PageSize) return none; // larger than a page: cannot be packed
            var src = Pack(image.Width, image.Height, out int page);
            Upload(page, src, (byte*)image.Data, image.Width, image.Height);
            return new Glyph(page, src, info[0].OffsetX, info[0].OffsetY, ascent);
        }
        finally { RL.UnloadFontData(info, 1); }
    }

    Rectangle Pack(int w, int h, out int page)
    {
        if (mPages.Count == 0 || mX + w + 1 > PageSize) { mX = 1; mY += mShelf + 1; mShelf = 0; }
        if (mPages.Count == 0 || mY + h + 1 > PageSize) { AddPage(); mX = 1; mY = 1; mShelf = 0; }
        var r = new Rectangle(mX, mY, w, h);
        mX += w + 1;
        mShelf = Math.Max(mShelf, h);
        page = mPages.Count - 1;
        return r;
    }

    void AddPage()
    {
        var img = RL.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        RL.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
        var tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        mPages.Add(tex);
    }

    void Upload(int page, Rectangle r, byte* coverage, int w, int h)
    {
        var pixels = new byte[w * h * 2];
        for (int i = 0; i < w * h; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = coverage[i];
        }
        fixed (byte* p = pixels) RL.UpdateTextureRec(mPages[page], r, p);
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
        foreach (var t in mPages) RL.UnloadTexture(t);
        mPages.Clear();
        foreach (var (data, _) in mFiles.Values) if (data != 0) Marshal.FreeHGlobal(data);
        mFiles.Clear();
        mGlyphs.Clear();
    }
}
