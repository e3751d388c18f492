using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.UI;

/// <summary>
/// Texture pages of coverage bitmaps (white, the bitmap in alpha), packed on shelves: the glyphs, their outlines and
/// the rounded corners of stand-in art all live here, so that text and the plates under it sample one texture and
/// raylib draws them in one batch. Each page keeps an opaque block at its corner for plain quads of the same batch.
/// Past <see cref="MaxPages"/> pages the pages start over between frames; whoever keeps rectangles on them watches
/// <see cref="Generation"/> and forgets them when it moves.
/// </summary>
internal sealed unsafe class CoveragePages : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Pages kept before the pages start over (2 MiB each).</summary>
    public const int MaxPages = 8;

    /// <summary>The opaque block of each page: sampled at its middle, any filter reads full coverage.</summary>
    static readonly Rectangle Solid = new(1, 1, 3, 3);

    readonly List<Texture2D> mPages = new();
    byte[] mScratch = new byte[4096];
    int mX, mY, mShelf;

    public Texture2D Page(int index) => mPages[index];

    public int Count => mPages.Count;

    /// <summary>The page bitmaps are being added to, made if there is none yet.</summary>
    public int Newest
    {
        get
        {
            if (mPages.Count == 0) AddPage();
            return mPages.Count - 1;
        }
    }

    /// <summary>Moves on every start-over: rectangles handed out before it are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>The texture coordinate, in texels, of full coverage on every page.</summary>
    public static System.Numerics.Vector2 SolidTexel => new(Solid.X + Solid.Width / 2, Solid.Y + Solid.Height / 2);

    /// <summary>Drops every page once there are more than <see cref="MaxPages"/>; call it between frames only, when
    /// no queued drawing still samples a page.</summary>
    public void TrimBetweenFrames()
    {
        if (mPages.Count <= MaxPages) return;
        foreach (var t in mPages) RL.UnloadTexture(t);
        mPages.Clear();
        mX = mY = mShelf = 0;
        Generation++;
    }

    /// <summary>Packs a bitmap of <paramref name="w"/> x <paramref name="h"/> coverage bytes (rows top to bottom);
    /// false when it is larger than a page.</summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int w, int h, out int page, out Rectangle source)
    {
        page = -1;
        source = default;
        if (w <= 0 || h <= 0 || w + 2 > PageSize || h + 2 > PageSize) return false;
        if (mPages.Count == 0 || mX + w + 1 > PageSize) { mX = 1; mY += mShelf + 1; mShelf = 0; }
        if (mPages.Count == 0 || mY + h + 1 > PageSize) AddPage();
        source = new Rectangle(mX, mY, w, h);
        mX += w + 1;
        mShelf = Math.Max(mShelf, h);
        page = mPages.Count - 1;
        Upload(page, source, coverage, w, h);
        return true;
    }

    void AddPage()
    {
        var img = RL.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        RL.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
        var tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        mPages.Add(tex);
        Span<byte> solid = stackalloc byte[(int)(Solid.Width * Solid.Height)];
        solid.Fill(255);
        Upload(mPages.Count - 1, Solid, solid, (int)Solid.Width, (int)Solid.Height);
        // The block and a free texel around it, so that no bilinear sample of a bitmap reads into it.
        mX = (int)(Solid.X + Solid.Width) + 2;
        mY = 1;
        mShelf = (int)(Solid.Y + Solid.Height);
    }

    void Upload(int page, Rectangle r, ReadOnlySpan<byte> coverage, int w, int h)
    {
        if (mScratch.Length < w * h * 2) mScratch = new byte[w * h * 2];
        for (int i = 0; i < w * h; i++)
        {
            mScratch[2 * i] = 255;
            mScratch[2 * i + 1] = coverage[i];
        }
        fixed (byte* p = mScratch) RL.UpdateTextureRec(mPages[page], r, p);
    }

    public void Dispose()
    {
        foreach (var t in mPages) RL.UnloadTexture(t);
        mPages.Clear();
        mX = mY = mShelf = 0;
        Generation++;
    }
}
