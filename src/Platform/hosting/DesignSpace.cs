using System.Numerics;

namespace Platform.Hosting;

/// <summary>
/// The mapping between window pixels and design units that every renderer and input source
/// shares. The design is <see cref="DesignWidth"/> (640) units wide and <see cref="RealHeight"/>
/// units tall: pixel height x 640 / pixel width in single precision, rounded to the nearest whole
/// number with ties to even. Design coordinates have their origin at the screen centre (where
/// the UI root sits) and y pointing up; pixel coordinates have theirs at the top-left corner
/// and y pointing down. Computed once from the window size at start-up.
/// </summary>
public sealed class DesignSpace
{
    public const int DesignWidth = 640;

    public DesignSpace(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pixelWidth), $"{pixelWidth}x{pixelHeight} is not a window size");
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        RealHeight = ComputeRealHeight(pixelWidth, pixelHeight);
        PixelsPerUnit = pixelWidth / (float)DesignWidth;
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The usable height in design units.</summary>
    public int RealHeight { get; }

    /// <summary>Window pixels per design unit, the same on both axes.</summary>
    public float PixelsPerUnit { get; }

    public static int ComputeRealHeight(int pixelWidth, int pixelHeight)
    {
        float exact = pixelHeight * 640f / pixelWidth;
        return (int)Math.Round((double)exact, MidpointRounding.ToEven);
    }

    public Vector2 PixelToDesign(Vector2 pixel) => new(
        (pixel.X - PixelWidth * 0.5f) / PixelsPerUnit,
        (PixelHeight * 0.5f - pixel.Y) / PixelsPerUnit);

    public Vector2 DesignToPixel(Vector2 design) => new(
        design.X * PixelsPerUnit + PixelWidth * 0.5f,
        PixelHeight * 0.5f - design.Y * PixelsPerUnit);
}
