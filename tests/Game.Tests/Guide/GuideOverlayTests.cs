/*
 * Checks the runner's overlay, click handling and waits in a GuideScene, without the city. The
 * tests register steps, start step 500 and then act on the runner directly through clicks, jumps
 * or passing time, while mWorld.Ran records the steps in the order they ran. Geometry is checked
 * in screen units with the origin at the centre and y pointing up, on a screen of 640 by 1136. The
 * list test builds its own node path so that the lineup locator can find a list there.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The overlay's panels and mask, the arrow, the click on the runner, the forwarded click and the wait,
/// on the shipped runner template.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideOverlayTests : IDisposable
{
    readonly GuideScene mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Registers `first` as step 500 beside the further steps, starts it, and lets one frame pass
    /// so that the tests see the runner after an update.
    /// </summary>
    GuideController Runner(Action<GuideController> first, params (int, Action<GuideController>)[] more)
    {
        mWorld.Steps([(500, first), .. more]);
        var runner = mWorld.Start(500);
        mWorld.Scene.Step();
        return runner;
    }

    static (int W, int H, float X, float Y) Of(UIWidget? panel) => (panel!.Width, panel.Height, panel.Node.LocalPosition.X, panel.Node.LocalPosition.Y);

    /// <summary>
    /// The screen runs from -320 to 320 and from -568 to 568. In the first row the hole's top is at
    /// 25, so Top is 568 - 25 = 543 high and centred at (568 + 25) / 2 = 296.5. In the second row
    /// the hole reaches x = 350: Right would be 320 - 350 = -30 wide, so it gets 0, yet its centre
    /// stays (320 + 350) / 2 = 335. Bottom likewise comes to -600 + 568 = -32, gets 0, and stays
    /// centred at -584. Left and Right take the hole's height.
    /// </summary>
    public static TheoryData<float, float, float, float, (int, int, float, float)[]> Holes() => new()
    {
        // x, y, w, h; then Top, Bottom, Left, Right as (width, height, centre x, centre y); a panel past an edge keeps
        // the centre of its negative size
        { 0, 0, 100, 50, [(640, 543, 0, 296.5f), (640, 543, 0, -296.5f), (270, 50, -185, 0), (270, 50, 185, 0)] },
        { 300, -500, 100, 200, [(640, 968, 0, 84), (640, 0, 0, -584), (570, 200, -35, -500), (0, 200, 335, -500)] },
    };

    [Theory, MemberData(nameof(Holes))]
    public void The_four_panels_cover_the_screen_but_the_hole_and_one_past_an_edge_gets_no_size(float x, float y, float w, float h, (int, int, float, float)[] panels)
    {
        var runner = Runner(r => r.Overlay!.Show(UIRect.FromCenter(x, y, w, h)));
        var overlay = runner.Overlay!;
        Assert.Equal(panels, new[] { Of(overlay.Top), Of(overlay.Bottom), Of(overlay.Left), Of(overlay.Right) });
        Assert.True(overlay.Focus!.Node.ActiveSelf);
        Assert.Equal(new Vector3(x, y, 0), overlay.Halo!.Node.LocalPosition);
        // The focus ring is shown only briefly and is gone after 0.6 s, while the halo stays on
        // the hole.
        mWorld.Scene.StepFor(0.6f);
        Assert.False(overlay.Focus.Node.ActiveSelf);
        Assert.True(overlay.Halo.Node.ActiveSelf);
    }

    /// <summary>
    /// The target has no widget, so its bounds are empty and there is nothing to frame. The locator
    /// still turns the blocker off, which leaves the screen open to taps.
    /// </summary>
    [Fact]
    public void An_empty_hole_shows_no_panel_nor_ring_and_with_the_blocker_off_a_tap_reaches_the_screen_below()
    {
        // This node needs its collider to be hit at all. It lies at the centre, where a panel or
        // the blocker would take the tap first.
        var below = new Node("Below", mWorld.Scene.Root);
        below.AddComponent<UISprite>().SetDimensions(100, 100);
        below.AddComponent<UIBoxCollider>();
        var runner = Runner(r => r.ShowGuideObject(new Node("Empty", mWorld.Scene.Root), GuideController.ZERO, 0, 0, 0, 0, 0));
        var overlay = runner.Overlay!;
        Assert.All(new[] { overlay.Top, overlay.Bottom, overlay.Left, overlay.Right }, p => Assert.False(p!.Node.ActiveSelf));
        Assert.False(overlay.Halo!.Node.ActiveSelf || overlay.Focus!.Node.ActiveSelf);
        Assert.False(runner.Blocking);
        Assert.Same(below, mWorld.Scene.HitAt(Vector2.Zero));
        Assert.All(overlay.Mask.ToArray(), p => Assert.Equal(GuideOverlay.SourceColor, p));
    }

    [Fact]
    public void The_mask_is_clear_inside_the_hole_only_and_the_arrow_stands_at_its_centre()
    {
        var target = new Node("Target", mWorld.Scene.Root) { LocalPosition = new Vector3(-160, 284, 0) };
        target.AddComponent<UISprite>().SetDimensions(160, 144);
        var runner = Runner(r => r.ShowGuideObject(target, new Vector3(0, -1, 0), 50, 0, 0, 0, 0));
        var overlay = runner.Overlay!;
        // 640 / 4 = 160 and 1136 / 4 = 284. A position becomes a pixel by adding half the screen
        // and dividing by 4: x gives (-240 + 320) / 4 = 20 and (-80 + 320) / 4 = 60, y gives (212
        // + 568) / 4 = 195 and (356 + 568) / 4 = 231. The upper ends are exclusive, and row 0 is
        // the bottom of the screen.
        int width = overlay.TextureWidth, height = overlay.TextureHeight;
        Assert.Equal((160, 284), (width, height));
        // The mask is a quarter of the screen's size: the hole (-240..-80, 212..356) is pixels 20..59 by 195..230.
        var mask = overlay.Mask.ToArray();
        int clear = 0;
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                bool inside = i >= 20 && i < 60 && j >= 195 && j < 231;
                Assert.Equal(inside ? GuideOverlay.MaskColor : GuideOverlay.SourceColor, mask[j * width + i]);
                if (inside) clear++;
            }
        // The count guards the loop itself: 40 columns by 36 rows, 1440 pixels, must have been
        // found clear.
        Assert.Equal(40 * 36, clear);
        Assert.Equal(new Vector3(-160, 284, 0), runner.Arrow!.Node.LocalPosition);
        Assert.True(runner.Arrow.IsShown);
        // Outside the hole a tap lands on a panel; inside it, on the target.
        Assert.Equal("Top", mWorld.Scene.HitAt(new Vector2(0, 500))!.Name);
    }

    [Fact]
    public void A_handler_armed_twice_serves_two_clicks_and_one_that_arms_itself_again_stays()
    {
        int clicks = 0;
        var runner = Runner(r => { r.AddClick(() => clicks++); r.AddClick(() => clicks += 10); });
        Assert.True(runner.Blocking);
        runner.OnClick();
        runner.OnClick();
        runner.OnClick();
        // Two armings allow two clicks, and the handler armed last answers both: 10 + 10 = 20. Had
        // each handler run once, the sum would be 11; the third click finds nothing armed.
        Assert.Equal(20, clicks);
        Assert.Equal(0, runner.EventCount);

        // Each of these steps arms the next click while the current one is being handled. That new
        // arming must survive the end of the click, so after two clicks one is still pending.
        mWorld.Steps((600, r => r.AddClick(r.NextAction)), (601, r => r.AddClick(r.NextAction)), (602, r => r.AddClick(r.NextAction)));
        runner.JumpAction(600);
        runner.OnClick();
        runner.OnClick();
        Assert.Equal([500, 600, 601, 602], mWorld.Ran);
        Assert.Equal(1, runner.EventCount);
    }

    /// <summary>
    /// Calls ClickRender directly on a cell whose click has no guide listener, with the drag
    /// switched off by hand as a locator leaves it.
    /// </summary>
    [Fact]
    public void ClickRender_goes_on_without_its_listener_and_gives_the_target_its_drag_scroll_back()
    {
        var cell = new Node("Cell", mWorld.Scene.Root);
        var drag = cell.AddComponent<UIDragScrollView>();
        drag.Enabled = false;
        mWorld.Steps((500, r => r.AddClick(r.NextAction)), (501, r => r.AddClick(r.NextAction)));
        var runner = mWorld.Start(500);
        runner.ClickRender(cell);
        Assert.True(drag.Enabled);
        Assert.Equal([500, 501], mWorld.Ran);
    }

    [Fact]
    public void A_wait_swallows_clicks_and_a_new_wait_replaces_the_pending_one()
    {
        // The second call must cancel the first. At 0.5 s the 0.2 s wait would have fired already,
        // so finding only step 500 proves it is gone; at 1.1 s the 1 s wait has run out and 501
        // follows.
        mWorld.Steps((500, r => { r.DelayCallNext(0.2f); r.DelayCallNext(1f); }), (501, r => r.AddClick(r.NextAction)));
        var runner = mWorld.Start(500);
        Assert.True(runner.Blocking);
        runner.OnClick();
        mWorld.Scene.StepFor(0.5f);
        Assert.Equal([500], mWorld.Ran);
        mWorld.Scene.StepFor(0.6f);
        Assert.Equal([500, 501], mWorld.Ran);
    }

    [Fact]
    public void A_list_locator_never_reaches_past_a_short_list_keeps_waiting_and_a_second_one_on_the_list_replaces_its_hook()
    {
        var layer = mWorld.Scene.AddModuleLayer();
        // Builds Formation/Lineup/HeadPanel/ScrollView/ListContent from the outside in, the path
        // on which the head locator looks for its list.
        var list = new Node("ListContent", new Node("ScrollView", new Node("HeadPanel", new Node("Lineup", new Node(ModuleName.Formation, layer)))))
            .AddComponent<UIListContent>();
        list.ItemRenderer = Framework.Lists.ListScene.CellTemplate<Framework.Lists.CountingCell>();
        list.DataProvider = Framework.Lists.ListScene.Rows(1);
        mWorld.Scene.Step();
        // Index 3 asks for a fourth cell while the list has one row, so the locator has to wait.
        var runner = Runner(r => r.ShowFormationHead(3), (501, r => r.AddClick(r.NextAction)));
        Assert.False(runner.Overlay!.Node.ActiveSelf);
        // Laid out with two cells: still short, no hole, and the wait goes on at the next layout.
        list.DataProvider = Framework.Lists.ListScene.Rows(2);
        mWorld.Scene.Step();
        Assert.False(runner.Overlay.Node.ActiveSelf);
        // The hook still being set shows that a layout which is too short does not use up the
        // wait.
        Assert.NotNull(list.onValidate);

        // A second locator on the list before the first has fired: the second cell is there, the hole goes on it at
        // once, and the first's wait is dropped, so a later layout with a fourth cell moves nothing.
        runner.ShowFormationHead(1);
        var hole = runner.Overlay.Data;
        Assert.Equal(UIBounds.Calculate(runner.Node, list.Children.Where(c => c.ActiveSelf).ElementAt(1)), hole);
        // The second locator found its cell at once and left no hook, neither its own nor the
        // first one's.
        Assert.Null(list.onValidate);
        list.DataProvider = Framework.Lists.ListScene.Rows(4);
        mWorld.Scene.Step();
        Assert.Equal(hole, runner.Overlay.Data);
    }
}
