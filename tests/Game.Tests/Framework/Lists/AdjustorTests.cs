/*
 * Checks the components that scale or size a node to fit screens whose shape differs from the 640
 * x 1136 design, an aspect of about 0.5634. ScreenMetrics sets up a host with the given pixel
 * size, and Add puts one adjustor on a fresh node and steps a frame so that it has already acted.
 * Expected values are ratios of the screen's aspect to the design's; the width and full adjustors
 * add 0.005 on top. Tests that run an adjustor again put the scale back to one first.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class AdjustorTests
{
    /// <summary>
    /// Setup runs before the component is added and before the frame, so a sprite or collider made
    /// there is present when the adjustor starts.
    /// </summary>
    static T Add<T>(ScreenMetrics screen, out Node node, Action<Node>? setup = null) where T : Platform.Engine.Component, new()
    {
        node = new Node(typeof(T).Name, screen.Host.Scene.UIRoot);
        setup?.Invoke(node);
        var c = node.AddComponent<T>();
        screen.Host.Step();
        return c;
    }

    [Fact]
    public void On_a_720_by_1600_screen_the_width_adjustor_and_the_camera_follow_the_narrower_shape()
    {
        using var screen = new ScreenMetrics(720, 1600);
        var width = Add<UIFullWidthAdjustor>(screen, out var node);
        // 720 / 1600 is an aspect of 0.45, and 0.45 / 0.5634 + 0.005 gives about 0.8037, applied
        // to x, y and z alike.
        Assert.Equal(0.45f / 0.5633803f + 0.005f, node.LocalScale.X, 4);
        Assert.Equal(0.8037f, node.LocalScale.Y, 3);

        node.LocalScale = Vector3.One; // the one caller that runs it again resets the scale first
        width.ReStart();
        Assert.Equal(0.8037f, node.LocalScale.Z, 3);

        var camera = Add<UICameraAdjustor>(screen, out _);
        // The camera uses the inverse ratio without the margin: 0.5634 / 0.45 is about 1.252, so a
        // narrower screen sees a taller area.
        Assert.Equal(1.252f, camera.orthographicSize, 3);
    }

    [Fact]
    public void The_camera_keeps_its_size_on_screens_as_wide_as_the_design_or_wider()
    {
        using var screen = new ScreenMetrics(768, 1024);
        // The aspect here is 768 / 1024 = 0.75, above the design's, so the size stays at 1.
        Assert.Equal(1f, Add<UICameraAdjustor>(screen, out _).orthographicSize);
    }

    [Theory]
    // Aspect 0.75: the window fits the design's height and shows more beside it, so the backdrop widens to cover the sides.
    [InlineData(768, 1024, false, 0.75f / 0.5633803f + 0.005f)]
    [InlineData(768, 1024, true, 0.75f / 0.5633803f + 0.005f)]
    [InlineData(720, 1600, false, (1600f / 720) / 1.775f + 0.005f)]
    public void The_full_adjustor_covers_narrow_screens_and_wide_windows(int w, int h, bool force, float expected)
    {
        using var screen = new ScreenMetrics(w, h);
        Add<UIFullAdjustor>(screen, out var node);
        // Add has already run the adjustor once with forceFull at its default. Resetting the scale
        // makes the result below that of ReStart with the given flag.
        node.LocalScale = Vector3.One;
        var full = node.GetComponent<UIFullAdjustor>()!;
        full.forceFull = force;
        full.ReStart();
        Assert.Equal(expected, node.LocalScale.X, 4);
    }

    [Fact]
    public void Design_and_sprite_adjustors_scale_by_how_far_the_shapes_differ()
    {
        using var screen = new ScreenMetrics(720, 1600);
        Add<UIFullDesignAdjustor>(screen, out var design);
        // The design adjustor gives the plain ratio, about 1.252, while the sprite adjustor below
        // compares the sprite's own shape with the screen's: a square one gives 1 / 0.45, about
        // 2.222.
        Assert.Equal(0.5633803f / 0.45f, design.LocalScale.X, 4);

        Add<UIFullSpriteAdjustor>(screen, out var sprite, n => n.AddComponent<UISprite>().SetDimensions(400, 400));
        Assert.Equal(1 / 0.45f, sprite.LocalScale.X, 4);

        // Without a sprite there is no shape to compare, and the scale stays at one.
        Add<UIFullSpriteAdjustor>(screen, out var bare);
        Assert.Equal(Vector3.One, bare.LocalScale);
    }

    [Fact]
    public void Screen_and_size_adjustors_size_their_widget_to_the_screen()
    {
        using var screen = new ScreenMetrics(720, 1600);
        var full = Add<UIFullScreenAdjustor>(screen, out var node, n => { n.AddComponent<UISprite>(); n.AddComponent<UIBoxCollider>(); });
        // The screen is 640 units wide whatever its pixels, and 1600 x 640 / 720 = 1422.2 gives a
        // height of 1422. The collider follows the same size.
        Assert.Equal((640, 1422), (node.GetComponent<UISprite>()!.Width, node.GetComponent<UISprite>()!.Height));
        Assert.Equal(new Vector2(640, 1422), node.GetComponent<UIBoxCollider>()!.Size);
        Assert.False(full.Enabled);

        // Built by hand instead of through Add, because the offsets must be in place before the
        // frame in which the adjustor starts.
        var size = new Node("Sized", screen.Host.Scene.UIRoot);
        var widget = size.AddComponent<UISprite>();
        var adjustor = size.AddComponent<UISizeAdjustor>();
        (adjustor.sizeOffset, adjustor.positionOffset) = (new Vector3(-40, -100.5f, 0), new Vector3(0, -50, 0));
        screen.Host.Step();
        // 640 - 40 = 600 wide. The height offset of -100.5 leaves a fraction, which is cut off to
        // give 1321, not rounded up to 1322.
        Assert.Equal((600, 1321), (widget.Width, widget.Height));
        Assert.Equal(new Vector3(0, -50, 0), size.LocalPosition);
        Assert.False(adjustor.Enabled);
    }
}
