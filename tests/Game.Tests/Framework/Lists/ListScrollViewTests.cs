/*
 * Checks which content rectangle a list scroll view reports from three sources: measured widgets,
 * the BoundsMin and BoundsMax limits, and CustomBounds, which wins. The tests put two thin sprites
 * into the scene's panel and compare bounds with numbers worked out from them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class ListScrollViewTests : IDisposable
{
    readonly ListScene mScene = new();

    public void Dispose() => mScene.Dispose();

    void AddContent(float top, float bottom)
    {
        foreach (var y in new[] { top, bottom })
        {
            var n = new Node("w", mScene.PanelNode) { LocalPosition = new Vector3(0, y, 0) };
            n.AddComponent<UISprite>().SetDimensions(100, 2);
        }
    }

    [Fact]
    public void Without_declared_bounds_or_limits_it_measures_its_widgets_like_the_plain_scroll_view()
    {
        AddContent(200, -900);
        var plain = new Node("Plain", mScene.Scene.UIRoot);
        plain.AddComponent<UIPanel>();
        var reference = plain.AddComponent<UIScrollView>();
        foreach (var child in mScene.PanelNode.Children.ToList()) child.Instantiate(plain);

        Assert.Equal(reference.bounds, mScene.Scroll.bounds);
        // The sprites are 100 by 2 about their centres, so x spans -50 to 50 and y spans -900 - 1
        // to 200 + 1.
        Assert.Equal(new UIRect(-50, -901, 50, 201), mScene.Scroll.bounds);
    }

    [Fact]
    public void Limits_move_the_measured_corners_and_declared_bounds_win_over_both()
    {
        AddContent(200, -900);
        mScene.Scroll.BoundsMax = new Vector3(300, 300, 0);
        Assert.Equal(new UIRect(-50, -901, 300, 300), mScene.Scroll.bounds);
        mScene.Scroll.BoundsMin = new Vector3(-300, -1000, 0);
        Assert.Equal(new UIRect(-300, -1000, 300, 300), mScene.Scroll.bounds);

        // The two vectors act as centre and half-size: y is -500 - 500 = -1000 up to -500 + 500 =
        // 0.
        mScene.Scroll.CustomBounds = new ListBounds(new Vector3(0, -500, 0), new Vector3(300, 500, 0));
        Assert.Equal(new UIRect(-300, -1000, 300, 0), mScene.Scroll.bounds);
    }
}
