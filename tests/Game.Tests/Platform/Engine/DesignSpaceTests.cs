/*
 * Checks how a window size in pixels becomes a design space of 640 by 1136 units, and how points
 * map between the two. A window no wider in proportion than the design keeps the 640 width and
 * stretches in height; a wider one keeps the height and gains width.
 */
using System.Numerics;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class DesignSpaceTests
{
    /// <summary>
    /// The height is h * 640 / w: 1280 * 640 / 720 = 1137.8 gives 1138, and 2400 * 640 / 1080 =
    /// 1422.2 gives 1422.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1138)]
    [InlineData(1080, 2400, 1422)]
    [InlineData(640, 1136, 1136)]
    [InlineData(450, 800, 1138)]
    public void A_tall_window_is_640_units_wide_and_its_real_height_rounds_to_the_nearest(int w, int h, int expected)
    {
        var space = new DesignSpace(w, h);
        Assert.Equal((640f, expected, w / 640f, false), (space.RealWidth, space.RealHeight, space.PixelsPerUnit, space.IsWide));
    }

    /// <summary>
    /// The two ties need each other: 2.5 to 2 rules out rounding halves up, and 3.5 to 4 rules out
    /// cutting the fraction off.
    /// </summary>
    [Theory]
    [InlineData(1280, 5, 2)]   // 2.5 rounds to the even 2
    [InlineData(1280, 7, 4)]   // 3.5 rounds to the even 4
    public void The_stretched_height_rounds_ties_to_even(int w, int h, int expected)
    {
        Assert.Equal(expected, DesignSpace.ComputeRealHeight(w, h));
    }

    /// <summary>A window wider than the design keeps the whole 1136 units of height; the design sits in the middle and taps map through the same scale.</summary>
    [Theory]
    [InlineData(600, 800, 852)]
    [InlineData(450, 600, 852)]
    [InlineData(800, 600, 1514.6667f)]
    [InlineData(1280, 720, 2019.5556f)]
    [InlineData(641, 1136, 641)]
    public void A_wide_window_shows_the_whole_design_height_and_more_width(int w, int h, float width)
    {
        // The width is w * 1136 / h, so 800 by 600 gives 1514.67. At 641 by 1136 one extra pixel
        // is enough to count as wide.
        var space = new DesignSpace(w, h);
        Assert.True(space.IsWide);
        Assert.Equal(1136, space.RealHeight);
        Assert.Equal(width, space.RealWidth, 0.01f);
        Assert.Equal(h / 1136f, space.PixelsPerUnit);
        // The design's corners land inside the window, its top and bottom on the window's edges.
        var topLeft = space.DesignToPixel(new Vector2(-320, 568));
        var bottomRight = space.DesignToPixel(new Vector2(320, -568));
        // At 800 by 600 the design is about 338 pixels wide, which leaves a margin of about 231 on
        // either side.
        Assert.Equal(((w - 640 * h / 1136f) / 2, 0f), (topLeft.X, topLeft.Y), Tolerance);
        Assert.Equal(((w + 640 * h / 1136f) / 2, (float)h), (bottomRight.X, bottomRight.Y), Tolerance);
        Assert.True(Vector2.Distance(new Vector2(100, -200), space.PixelToDesign(space.DesignToPixel(new Vector2(100, -200)))) < 0.01f);
    }

    static readonly IEqualityComparer<(float, float)> Tolerance = new Near();

    [Fact]
    public void Pixels_map_to_design_units_around_the_screen_centre_with_y_up()
    {
        // Half the design size gives 0.5 pixels per unit, a scale floats hold exactly, so these
        // comparisons need no tolerance.
        var space = new DesignSpace(320, 568);
        Assert.Equal(new Vector2(0, 0), space.PixelToDesign(new Vector2(160, 284)));
        Assert.Equal(new Vector2(-320, 568), space.PixelToDesign(new Vector2(0, 0)));
        Assert.Equal(new Vector2(320, -568), space.PixelToDesign(new Vector2(320, 568)));
        Assert.Equal(new Vector2(10, 20), space.DesignToPixel(space.PixelToDesign(new Vector2(10, 20))));
    }

    sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;
        /// <summary>
        /// Pairs that compare equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
