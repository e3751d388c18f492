using System.Numerics;

namespace Platform.Hosting;

/// <summary>
/// The mapping between window pixels and design units that every renderer and input source
/// shares. The whole <see cref="DesignWidth"/> x <see cref="DesignHeight"/> (640 x 1136) design
/// fits inside the window, scaled alike on both axes, and the window's rest shows more of the
/// screen around it. A window of the design's shape or taller is 640 units wide and
/// <see cref="RealHeight"/> units tall: pixel height x 640 / pixel width in single precision,
/// rounded to the nearest whole number with ties to even. A wider window is 1136 units tall and
/// <see cref="RealWidth"/> wide. Design coordinates have their origin at the screen centre (where
/// the UI root sits) and y pointing up; pixel coordinates have theirs at the top-left corner
/// and y pointing down. Computed once from the window size at start-up.
/// </summary>
public sealed class DesignSpace
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    public DesignSpace(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pixelWidth), $"{pixelWidth}x{pixelHeight} is not a window size");
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        IsWide = (long)pixelWidth * DesignHeight > (long)pixelHeight * DesignWidth;
        PixelsPerUnit = IsWide ? pixelHeight / (float)DesignHeight : pixelWidth / (float)DesignWidth;
        RealHeight = IsWide ? DesignHeight : ComputeRealHeight(pixelWidth, pixelHeight);
        RealWidth = IsWide ? pixelWidth / PixelsPerUnit : DesignWidth;
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The window is wider than the design's shape: the design spans its height, and more shows at its sides.</summary>
    public bool IsWide { get; }

    /// <summary>The usable height in design units, never less than the design's.</summary>
    public int RealHeight { get; }

    /// <summary>The usable width in design units: 640, or more in a wide window.</summary>
    public float RealWidth { get; }

    /// <summary>Window pixels per design unit, the same on both axes.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The design's height stretched to the window's shape at the full 640-unit width (less than 1136 for a wide window).</summary>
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
