/*
 * Checks the components that place a node at a side of the screen, or of its parent's content,
 * plus an offset. Side and offset are set right after the component is added, and the next host
 * step does the placing. The module anchor takes the top middle of the screen as its origin and
 * the popup anchor takes the centre, so the same side gives different numbers. Both work in units
 * where the screen is 640 wide and its height follows from the pixel shape, rounded to a whole
 * number.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class AnchorTests
{
    /// <summary>
    /// Seen from the top middle, x runs from -320 to 320 and y from 0 down to -1280. BottomRight is
    /// 320 - 20 = 300 and -1280 + 30 = -1250; Center is -20 and -640 + 30 = -610. The OnlyTop and
    /// OnlyRight cases change one axis and keep the node's own 11 or 22 on the other.
    /// </summary>
    public static TheoryData<UIAnchor.Side, float, float> ModuleSides => new()
    {
        { UIAnchor.Side.BottomRight, 300, -1250 },
        { UIAnchor.Side.TopLeft, -340, 30 },
        { UIAnchor.Side.Center, -20, -610 },
        { UIAnchor.Side.OnlyTop, 11, 30 },
        { UIAnchor.Side.OnlyRight, 300, 22 },
    };

    /// <summary>640 x 1280 pixels make a screen of 640 x 1280 units; the offset is (-20, 30).</summary>
    [Theory]
    [MemberData(nameof(ModuleSides))]
    public void A_module_anchor_measures_from_the_top_middle_of_the_screen(UIAnchor.Side side, float x, float y)
    {
        using var screen = new ScreenMetrics(640, 1280);
        var node = new Node("Anchored", screen.Host.Scene.UIRoot) { LocalPosition = new Vector3(11, 22, 4) };
        var anchor = node.AddComponent<UIModuleAnchor>();
        (anchor.side, anchor.offset) = (side, new Vector2(-20, 30));

        screen.Host.Step();

        // The z of 4 set at the start must survive, and the anchor turns itself off once it has
        // placed the node.
        Assert.Equal(new Vector3(x, y, 4), node.LocalPosition);
        Assert.False(anchor.Enabled);
    }

    /// <summary>
    /// Seen from the centre, the edges lie at plus and minus half the width and height. The height
    /// is rounded before it is halved, so an odd one keeps its half: 1143 / 2 = 571.5 and 1137 / 2
    /// = 568.5.
    /// </summary>
    public static TheoryData<int, int, UIAnchor.Side, float, float> PopupSides => new()
    {
        { 640, 1136, UIAnchor.Side.OnlyLeft, -320 + 5, 22 },
        { 640, 1136, UIAnchor.Side.Top, 5, 568 + 6 },
        // 720 x 1600 pixels: 1600 x 640 / 720 = 1422.2, so 1422 units tall.
        { 720, 1600, UIAnchor.Side.BottomLeft, -320 + 5, -711 + 6 },
        // 1080 x 1929: 1143.1 units; 1000 x 1775 gives exactly 1136.
        { 1080, 1929, UIAnchor.Side.Top, 5, 571.5f + 6 },
        // 800 x 1421: 1136.8, rounded up to 1137.
        { 800, 1421, UIAnchor.Side.Bottom, 5, -568.5f + 6 },
    };

    [Theory]
    [MemberData(nameof(PopupSides))]
    public void A_popup_anchor_measures_from_the_centre_of_the_screen(int w, int h, UIAnchor.Side side, float x, float y)
    {
        using var screen = new ScreenMetrics(w, h);
        var node = new Node("Anchored", screen.Host.Scene.UIRoot) { LocalPosition = new Vector3(11, 22, 0) };
        var anchor = node.AddComponent<UIPopupAnchor>();
        (anchor.side, anchor.offset) = (side, new Vector2(5, 6));

        screen.Host.Step();

        Assert.Equal(new Vector3(x, y, 0), node.LocalPosition);
    }

    /// <summary>
    /// RealHeight depends on the current screen, so it is read while the ScreenMetrics is still
    /// alive.
    /// </summary>
    [Fact]
    public void Real_height_rounds_half_to_even()
    {
        // Exact heights on a half: 2273 x 640 / 1280 = 1136.5 goes to 1136, 1137.5 to 1138.
        using (new ScreenMetrics(1280, 2273)) Assert.Equal(1136, Config.RealHeight);
        // The two cases work as a pair: rounding halves up would turn 1136.5 into 1137, and
        // cutting the fraction off would turn 1137.5 into 1137.
        using (new ScreenMetrics(1280, 2275)) Assert.Equal(1138, Config.RealHeight);
    }

    [Fact]
    public void A_bound_anchor_pins_to_the_content_of_its_parent()
    {
        using var screen = new ScreenMetrics(640, 1136);
        var group = new Node("Group", screen.Host.Scene.UIRoot);
        // The plate is centred on (100, -50) and measures 200 x 80, so its top right corner is at
        // (200, -10). The offset of (-4, -4) then puts the badge at (196, -14).
        var plate = new Node("Plate", group) { LocalPosition = new Vector3(100, -50, 0) };
        plate.AddComponent<UISprite>().SetDimensions(200, 80);
        var badge = new Node("Badge", group);
        var anchor = badge.AddComponent<UIBoundAnchor>();
        (anchor.side, anchor.offset) = (UIAnchor.Side.TopRight, new Vector2(-4, -4));

        screen.Host.Step();

        Assert.Equal(new Vector3(196, -14, 0), badge.LocalPosition);
    }

    [Fact]
    public void A_module_anchor_repositions_on_demand()
    {
        using var screen = new ScreenMetrics(640, 1136);
        var node = new Node("Anchored", screen.Host.Scene.UIRoot);
        var anchor = node.AddComponent<UIModuleAnchor>();
        anchor.side = UIAnchor.Side.Bottom;
        screen.Host.Step();
        // Moved away by hand after the first placement. The anchor is off by now, so another frame
        // would not bring the node back, but Reposition still does.
        node.LocalPosition = Vector3.Zero;

        anchor.Reposition();

        Assert.Equal(new Vector3(0, -1136, 0), node.LocalPosition);
    }
}
