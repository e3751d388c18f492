/*
 * Checks that ApplyScreenSize turns a device size into the static Config metrics; they are shared
 * by the whole process, so the class sits in the global-state collection.
 */
namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class ScreenMetricsTests
{
    [Theory]
    [InlineData(720, 1280, 0.5625f, 0.9984375f, 1138)]   // 1137.7…
    [InlineData(1080, 2400, 0.45f, 0.79875f, 1422)]      // 1422.2…
    [InlineData(640, 1136, 0.5633803f, 1f, 1136)]
    [InlineData(1280, 2277, 0.5621432f, 0.997804f, 1138)] // exactly 1138.5: ties go to the even neighbour
    [InlineData(1280, 2275, 0.5626374f, 0.998681f, 1138)] // exactly 1137.5
    public void The_usable_height_follows_the_device_and_rounds_ties_to_even(int w, int h, float aspect, float scale, int realHeight)
    {
        Config.ApplyScreenSize(w, h);
        Assert.Equal(aspect, Config.Aspect, 6);
        Assert.Equal(scale, Config.GameScale, 5);
        // The height fits 640 * h / w: 720 by 1280 gives 1137.78, so 1138.
        Assert.Equal(realHeight, Config.RealHeight);
        Assert.Equal(640, Config.RealWidth);
    }
}
