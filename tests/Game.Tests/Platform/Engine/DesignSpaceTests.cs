using System.Numerics;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class DesignSpaceTests
{
    [Theory]
    [InlineData(720, 1280, 1138)]
    [InlineData(1080, 2400, 1422)]
    [InlineData(640, 1136, 1136)]
    [InlineData(450, 800, 1138)]
    [InlineData(1280, 5, 2)]   // 2.5 rounds to the even 2
    [InlineData(1280, 7, 4)]   // 3.5 rounds to the even 4
    public void The_real_height_rounds_to_the_nearest_with_ties_to_even(int w, int h, int expected)
    {
        Assert.Equal(expected, new DesignSpace(w, h).RealHeight);
    }

    [Fact]
    public void Pixels_map_to_design_units_around_the_screen_centre_with_y_up()
    {
        var space = new DesignSpace(320, 568);
        Assert.Equal(new Vector2(0, 0), space.PixelToDesign(new Vector2(160, 284)));
        Assert.Equal(new Vector2(-320, 568), space.PixelToDesign(new Vector2(0, 0)));
        Assert.Equal(new Vector2(320, -568), space.PixelToDesign(new Vector2(320, 568)));
        Assert.Equal(new Vector2(10, 20), space.DesignToPixel(space.PixelToDesign(new Vector2(10, 20))));
    }
}
