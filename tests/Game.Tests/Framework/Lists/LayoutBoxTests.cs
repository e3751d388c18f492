/*
 * Checks boxes that lay their children end to end, and helpers that size or place a node by the
 * content of another. Child makes sprites of known size, and one host step then runs the layout,
 * after which a box turns itself off until layoutNow asks for another pass. Vertical positions run
 * downwards, so they become more negative from child to child. A box with autoSize also passes its
 * result on to a UIAutoSize above it, while UIResetSize and UIResetPosition act when they are
 * called.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class LayoutBoxTests : IDisposable
{
    /// <summary>
    /// The pixel size equals the design size, so one pixel is one unit and the numbers in the tests
    /// need no conversion.
    /// </summary>
    readonly ScreenMetrics mScreen = new(640, 1136);

    public void Dispose() => mScreen.Dispose();

    Node Root => mScreen.Host.Scene.UIRoot;

    /// <summary>
    /// The top left pivot makes a child's position the edge of its content. It starts at x 7 and z
    /// 3 so that a test can see which axes the box leaves alone.
    /// </summary>
    static Node Child(Node parent, string name, int height, int width = 50, float scale = 1)
    {
        var n = new Node(name, parent) { LocalScale = new Vector3(scale, scale, 1), LocalPosition = new Vector3(7, 0, 3) };
        var w = n.AddComponent<UISprite>();
        w.Pivot = UIPivot.TopLeft;
        w.SetDimensions(width, height);
        return n;
    }

    [Fact]
    public void A_vertical_box_stacks_children_by_content_height_with_padding_and_gap()
    {
        var box = new Node("Box", Root).AddComponent<UILayoutBox>();
        (box.padding, box.gap) = (10, 5);
        var a = Child(box.Node, "a", 100);
        var b = Child(box.Node, "b", 40);
        var c = Child(box.Node, "c", 60);
        var finished = 0;
        box.onFinished = () => finished++;

        mScreen.Host.Step();

        // The padding puts the first child at +10. Then each child starts below the one before: 10
        // - 100 - 5 = -95 and -95 - 40 - 5 = -140.
        Assert.Equal([10f, -95f, -140f], new[] { a, b, c }.Select(n => n.LocalPosition.Y));
        Assert.All(new[] { a, b, c }, n => Assert.Equal((7f, 3f), (n.LocalPosition.X, n.LocalPosition.Z)));
        Assert.Equal(1, finished);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void Inactive_children_are_skipped_and_scale_counts()
    {
        var box = new Node("Box", Root).AddComponent<UILayoutBox>();
        box.style = UILayoutBox.Direction.Horizontal;
        // 100 wide at a scale of 0.5 takes up 50, so the next active child starts at 50. The
        // hidden one takes no room and keeps its x of 7.
        var a = Child(box.Node, "a", 10, width: 100, scale: 0.5f);
        var hidden = Child(box.Node, "hidden", 10, width: 300);
        hidden.SetActive(false);
        var c = Child(box.Node, "c", 10, width: 80);

        mScreen.Host.Step();

        Assert.Equal(0, a.LocalPosition.X);
        Assert.Equal(50, c.LocalPosition.X);
        Assert.Equal(7, hidden.LocalPosition.X);
    }

    [Fact]
    public void Sorting_orders_by_name_or_by_position()
    {
        var box = new Node("Box", Root).AddComponent<UILayoutBox>();
        box.sorting = UILayoutBox.Sorting.Alphabetic;
        var b = Child(box.Node, "b", 20);
        var a = Child(box.Node, "a", 30);
        mScreen.Host.Step();
        // Children were added as b, a. By name, a comes first at 0, and b follows below a's height
        // of 30.
        Assert.Equal((0f, -30f), (a.LocalPosition.Y, b.LocalPosition.Y));

        box.sorting = UILayoutBox.Sorting.Vertical; // by y, decreasing: a (0) before b (-30)
        // Lifted above a, so that sorting by position must reverse the order: b at 0, then a at
        // -20 below b's height.
        b.LocalPosition = b.LocalPosition with { Y = 500 };
        box.layoutNow = true;
        mScreen.Host.Step();
        Assert.Equal((0f, -20f), (b.LocalPosition.Y, a.LocalPosition.Y));
    }

    [Fact]
    public void The_render_box_measures_by_the_reported_size_and_leaves_a_child_after_one_without_it()
    {
        var box = new Node("Box", Root).AddComponent<UIRenderLayoutBox>();
        var a = new Node("a", box.Node);
        a.AddComponent<UIActualSizeItemRenderer>().ActualHeight = 70;
        var b = new Node("b", box.Node) { LocalPosition = new Vector3(0, 123, 0) };
        var c = new Node("c", box.Node) { LocalPosition = new Vector3(0, 456, 0) };

        mScreen.Host.Step();

        // The position of b needs just the size of a, so b is placed at -70. As b reports no size,
        // there is nothing to place c by, and c keeps its 456.
        Assert.Equal([0f, -70f, 456f], new[] { a, b, c }.Select(n => n.LocalPosition.Y));
    }

    [Fact]
    public void A_box_asks_the_auto_size_above_it_to_resize_and_forgets_auto_size_without_one()
    {
        var frame = new Node("Frame", Root);
        var background = frame.AddComponent<UISprite>();
        var box = new Node("Box", frame).AddComponent<UILayoutBox>();
        box.autoSize = true;
        Child(box.Node, "a", 100);
        Child(box.Node, "b", 50);
        var size = frame.AddComponent<UIAutoSize>();
        size.baseTransform = box.Node;
        size.gap = 20;
        // Several frames, because the box must finish its layout before the size above it can
        // follow.
        mScreen.Host.StepFrames(3);
        // The content is 100 + 50 = 150 high, and the gap of 20 brings the background to 170.
        Assert.Equal(170, background.Height);

        var lonely = new Node("Lonely", Root).AddComponent<UILayoutBox>();
        lonely.autoSize = true;
        var finished = 0;
        lonely.onFinished = () => finished++;
        mScreen.Host.Step();
        // With no UIAutoSize above it, the box clears its own flag, and in that pass onFinished is
        // not called.
        Assert.False(lonely.autoSize);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Reset_size_and_reset_position_follow_another_objects_content_on_demand()
    {
        var content = Child(Root, "content", 240, width: 300);
        content.LocalPosition = new Vector3(0, 100, 0);
        var sized = new Node("Sized", Root).AddComponent<UISprite>();
        var resetSize = sized.Node.AddComponent<UIResetSize>();
        (resetSize.baseTransform, resetSize.gap, resetSize.style) = (content, 10.7f, UIResetSize.Style.Horizontal);
        var follower = new Node("Follower", Root) { LocalPosition = new Vector3(5, 5, 1) };
        var resetPosition = follower.AddComponent<UIResetPosition>();
        (resetPosition.baseTransform, resetPosition.gap) = (content, 8);
        mScreen.Host.Step();
        Assert.Equal(new Vector3(5, 5, 1), follower.LocalPosition); // nothing on its own

        resetSize.UpdateSize();
        resetPosition.UpdatePosition();

        // 300 + 10.7 = 310.7 loses its fraction, as a widget's width is a whole number.
        Assert.Equal(310, sized.Width);
        // The content's top is at 100 and it is 240 high, so its lower edge is at -140; the gap of
        // 8 leads to -148. The x and z of the follower stay as they were.
        Assert.Equal(new Vector3(5, 100 - 240 - 8, 1), follower.LocalPosition);
    }
}
