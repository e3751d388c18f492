using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>
/// The rounded corners of stand-in art as coverage bitmaps on the coverage pages, made once per size: a plate's
/// corner (a quarter disc) and a frame's (a quarter ring), each cut as its chords were when they were drawn as fans of
/// thin slices. A software renderer shades every 4x4 block a primitive touches, so forty slivers of a corner cost far
/// more than the few pixels they cover; one quad sampling the corner's bitmap costs its area. A pixel is covered when
/// its centre is inside, and a centre on the straight edge a corner shares with its neighbour goes to the piece right
/// of or above that edge, as the rasteriser shares the edges of the quads beside it (raylib's projection turns y).
/// </summary>
internal sealed class CornerMasks
{
    /// <summary>Steps per pixel that radii, thicknesses and the corner's place within its pixel are told apart by.</summary>
    const int Steps = 16;

    /// <summary>Which way a corner's arc bulges: TopLeft spans the pixels up and left of its centre.</summary>
    public enum Corner { TopLeft, TopRight, BottomRight, BottomLeft }

    /// <summary>A corner's bitmap and where its top-left pixel goes, relative to the pixel holding the corner's centre.</summary>
    public readonly record struct Mask(int Page, Rectangle Source, int Left, int Top);

    readonly CoveragePages mPages;
    readonly Dictionary<(int Inner, int Thickness, int Slices, int FracX, int FracY, Corner Corner), Mask> mMasks = new();
    int mGeneration;
    byte[] mScratch = new byte[1024];

    public CornerMasks(CoveragePages pages)
    {
        mPages = pages;
        mGeneration = pages.Generation;
    }

    /// <summary>
    /// The corner of a ring between arcs of radii <paramref name="inner"/> and <paramref name="inner"/> +
    /// <paramref name="thickness"/> about a centre at (<paramref name="fracX"/>, <paramref name="fracY"/>) within its
    /// pixel, each arc <paramref name="slices"/> chords. A thickness of zero or less: a quarter disc of radius
    /// <paramref name="inner"/>, no hole. False when it cannot be packed.
    /// </summary>
    public bool TryGet(float inner, float thickness, int slices, float fracX, float fracY, Corner corner, out Mask mask)
    {
        if (mGeneration != mPages.Generation)
        {
            mGeneration = mPages.Generation;
            mMasks.Clear();
        }
        var key = (Q(inner), Math.Max(0, Q(thickness)), slices, Place(fracX), Place(fracY), corner);
        if (!mMasks.TryGetValue(key, out mask))
        {
            mask = Make(key.Item1 / (float)Steps, key.Item2 / (float)Steps, slices, key.Item4 / (float)Steps, key.Item5 / (float)Steps, corner);
            mMasks[key] = mask;
        }
        return mask.Page >= 0;
    }

    static int Q(float v) => (int)MathF.Round(v * Steps);

    /// <summary>Whether the bitmap of a corner of these radii fits on a page, so that <see cref="TryGet"/> gives it.</summary>
    public static bool Fits(float inner, float thickness)
    {
        float outer = (Q(inner) + Math.Max(0, Q(thickness))) / (float)Steps;
        return (int)MathF.Ceiling(outer) + 2 + 2 <= CoveragePages.PageSize;
    }

    /// <summary>A centre's place within its pixel in steps, on the same side of the pixel's middle as the place itself:
    /// the middle decides which pieces the pixel centres beside the centre belong to, and a step must not move that.</summary>
    static int Place(float frac)
    {
        int q = Q(frac);
        if (q == Steps / 2 && frac != 0.5f) q += frac > 0.5f ? 1 : -1;
        return q;
    }

    Mask Make(float inner, float thickness, int slices, float fx, float fy, Corner corner)
    {
        float outer = inner + thickness;
        bool right = corner is Corner.TopRight or Corner.BottomRight, below = corner is Corner.BottomLeft or Corner.BottomRight;
        // The pixels from the one holding the centre out to the arc's far side, plus one.
        int reach = (int)MathF.Ceiling(outer) + 1;
        int size = reach + 1;
        int left = right ? 0 : -reach, top = below ? 0 : -reach;
        if (mScratch.Length < size * size) mScratch = new byte[size * size];
        // The chords' ends on a unit quarter circle, as the fan drew them.
        Span<float> cos = stackalloc float[slices + 1], sin = stackalloc float[slices + 1];
        for (int k = 0; k <= slices; k++)
        {
            cos[k] = MathF.Cos(k * MathF.PI / 2 / slices);
            sin[k] = MathF.Sin(k * MathF.PI / 2 / slices);
        }
        for (int j = 0; j < size; j++)
            for (int i = 0; i < size; i++)
            {
                float dx = left + i + 0.5f - fx, dy = top + j + 0.5f - fy;
                bool inQuarter = (right ? dx >= 0 : dx < 0) && (below ? dy > 0 : dy <= 0);
                float ax = MathF.Abs(dx), ay = MathF.Abs(dy);
                bool covered = inQuarter && InsideFan(ax, ay, outer, cos, sin) && (thickness <= 0 || !InsideFan(ax, ay, inner, cos, sin));
                mScratch[j * size + i] = covered ? (byte)255 : (byte)0;
            }
        if (!mPages.TryAdd(mScratch.AsSpan(0, size * size), size, size, out int page, out var src)) return new Mask(-1, default, 0, 0);
        return new Mask(page, src, left, top);
    }

    /// <summary>Whether a point of the first quadrant lies on the centre's side of every chord of a fan of this radius.</summary>
    static bool InsideFan(float x, float y, float radius, ReadOnlySpan<float> cos, ReadOnlySpan<float> sin)
    {
        if (radius <= 0) return false;
        for (int k = 0; k + 1 < cos.Length; k++)
        {
            float ax = cos[k] * radius, ay = sin[k] * radius, bx = cos[k + 1] * radius, by = sin[k + 1] * radius;
            if ((bx - ax) * (y - ay) - (by - ay) * (x - ax) < 0) return false;
        }
        return true;
    }
}
