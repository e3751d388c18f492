using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>
/// Two pictures of one screen compared pixel by pixel. They agree within the anti-aliasing when every pixel is within
/// a few levels of the other picture's (what rounding in blends and gradients leaves), or, at an edge, no further
/// from it than the reference's own step to a neighbouring pixel (an edge moved by less than a pixel), and such moved
/// pixels are a small share of what is drawn.
/// </summary>
sealed class ImageDiff
{
    /// <summary>Levels (of 255) any pixel may differ by.</summary>
    public const int Rounding = 6;

    /// <summary>The share of the drawn pixels that may differ by more, at edges.</summary>
    public const double EdgeShare = 0.01;

    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>Pixels unlike the background (the top-left pixel) in either picture.</summary>
    public int Drawn { get; private init; }
    /// <summary>Pixels differing by more than <see cref="Rounding"/>, all at edges.</summary>
    public int Moved { get; private init; }
    /// <summary>Pixels differing by more than <see cref="Rounding"/> and more than the reference's step to any neighbour.</summary>
    public int Wrong { get; private init; }
    public int Largest { get; private init; }
    public (int X, int Y) FirstWrong { get; private init; } = (-1, -1);
    /// <summary>Where they differ: moved pixels yellow, wrong ones red, the rest the reference dimmed.</summary>
    public Image Map { get; private init; }

    public bool WithinAntiAliasing => Width > 0 && Wrong == 0 && Moved <= EdgeShare * Math.Max(1, Drawn);

    public static ImageDiff Compare(Image reference, Image picture)
    {
        if (reference.Width != picture.Width || reference.Height != picture.Height)
            throw new ArgumentException($"{reference.Width}x{reference.Height} against {picture.Width}x{picture.Height}");
        int w = reference.Width, h = reference.Height;
        var a = Pixels(reference);
        var b = Pixels(picture);
        int drawn = 0, moved = 0, wrong = 0, largest = 0;
        (int, int) first = (-1, -1);
        var background = a[0];
        var map = RL.GenImageColor(w, h, Color.Black);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = a[y * w + x];
                var q = b[y * w + x];
                if (Distance(p, background) > Rounding || Distance(q, background) > Rounding) drawn++;
                int d = Distance(p, q);
                largest = Math.Max(largest, d);
                RL.ImageDrawPixel(ref map, x, y, new Color(p.R / 3, p.G / 3, p.B / 3, 255));
                if (d <= Rounding) continue;
                int step = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        step = Math.Max(step, Distance(p, a[ny * w + nx]));
                    }
                if (d <= step + Rounding) moved++;
                else if (wrong++ == 0) first = (x, y);
                RL.ImageDrawPixel(ref map, x, y, d <= step + Rounding ? Color.Yellow : Color.Red);
            }
        return new ImageDiff { Width = w, Height = h, Drawn = drawn, Moved = moved, Wrong = wrong, Largest = largest, FirstWrong = first, Map = map };
    }

    static Color[] Pixels(Image image)
    {
        var pixels = new Color[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                pixels[y * image.Width + x] = RL.GetImageColor(image, x, y);
        return pixels;
    }

    static int Distance(Color p, Color q) =>
        Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A)));

    public override string ToString() =>
        $"{Width}x{Height}: {Drawn} pixels drawn, {Moved} moved at edges (at most {EdgeShare:P0} of them), {Wrong} wrong " +
        $"(first at {FirstWrong}), largest difference {Largest} levels";
}
