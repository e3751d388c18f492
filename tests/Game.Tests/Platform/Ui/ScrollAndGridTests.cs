/*
 * These tests drive scroll views, grids and centring through a UiScene, using a simulated pointer
 * and stepped frames. A test builds nodes and components, sends a drag, a wheel turn or a direct
 * call, steps enough frames for springs to come to rest, then reads back positions. Scrolling
 * shows up in two places that mirror each other: the view node's LocalPosition and its panel's
 * ClipOffset, which move by opposite amounts so that the clip stays still on screen. The vertical
 * scroll tests share VerticalList, while the grid and centring tests build their own scenes.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class ScrollAndGridTests
{
    /// <summary>A vertical view clipping 200 x 200 at the origin over ten 50-unit rows whose top meets the clip's top.</summary>
    static (UiScene Ui, UIScrollView Scroll, Node View) VerticalList()
    {
        // Row centres run from 75 down to -375, so the content spans 100 to -400. With a clip 200
        // units high, that leaves 300 units of travel from top to bottom.
        var ui = new UiScene();
        var view = ui.Add("view");
        ui.Panel(view, 1, new UIRect(-100, -100, 100, 100));
        var scroll = view.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Vertical;
        for (int i = 0; i < 10; i++)
        {
            var row = ui.Add("row" + i, view, y: 75 - 50 * i);
            var s = row.AddComponent<UISprite>();
            s.SpriteName = "list_item_bg";
            s.SetDimensions(200, 50);
            row.AddComponent<UIBoxCollider>();
            row.AddComponent<UIDragScrollView>();
        }
        // One frame runs before the scene is handed over, so tests act on components that have
        // already been stepped.
        ui.Step();
        return (ui, scroll, view);
    }

    [Fact]
    public void ContentPulledPastItsEndSpringsBack()
    {
        var (ui, scroll, view) = VerticalList();
        // The tuple cannot itself be declared with using, so this second name for the scene is
        // what disposes it when the test ends.
        using var scene = ui;
        // The content starts at its top end, so the whole 100-unit downward pull goes past the
        // end. Keeping the pointer pressed lets the offset be read before the spring begins.
        ui.Drag(new Vector2(0, 0), new Vector2(0, -100), release: false);
        float pulled = view.LocalPosition.Y;
        Assert.InRange(pulled, -60, -40); // half of the pull once past the end
        ui.Host.ReleasePointer();
        ui.Step(120);
        Assert.Equal(0, view.LocalPosition.Y, 1);
        Assert.Equal(0, view.GetComponent<UIPanel>()!.ClipOffset.Y, 1);
        // A zero offset means the content needs no correction to lie within its limits.
        Assert.Equal(Vector2.Zero, scroll.ConstrainOffset());
    }

    [Fact]
    public void DraggingWithinTheContentMovesItAndTheClipStaysOnScreen()
    {
        var (ui, scroll, view) = VerticalList();
        using var scene = ui;
        var panel = view.GetComponent<UIPanel>()!;
        var clipBefore = panel.WorldClip;
        var clicks = 0;
        UIEventListener.Get(view.Find("row2")!).onClick += _ => clicks++;
        // The press lands at the centre of row2 (75 - 100 = -25), the row whose clicks are
        // counted. The 100-unit rise stays inside the 300 units of travel, so no spring should
        // pull it back.
        ui.Drag(new Vector2(0, -25), new Vector2(0, 75), steps: 5);
        ui.Step(120);
        Assert.True(view.LocalPosition.Y > 50, $"content moved up: {view.LocalPosition.Y}");
        var clipAfter = panel.WorldClip;
        Assert.Equal(clipBefore.YMin, clipAfter.YMin, 2);
        Assert.Equal(clipBefore.YMax, clipAfter.YMax, 2);
        Assert.Equal(0, clicks); // a drag is not a click
        Assert.Equal(Vector2.Zero, scroll.ConstrainOffset());
    }

    [Fact]
    public void TheWheelOverAClickableButtonInsideARowStillScrollsTheView()
    {
        var (ui, _, view) = VerticalList();
        using var scene = ui;
        // The button carries no UIDragScrollView of its own, so the wheel has to reach the one on
        // the row above it in the tree.
        var buy = ui.Add("buy", view.Find("row1")!, x: 60); // a button in a row, listened to for clicks only
        var s = buy.AddComponent<UISprite>();
        s.SpriteName = "btn_buy";
        s.SetDimensions(60, 40);
        s.Depth = 1;
        buy.AddComponent<UIBoxCollider>();
        UIEventListener.Get(buy).onClick += _ => { };
        ui.Step();

        // This is the button's centre: 60 across from row1, whose own centre is at y 25.
        ui.Host.MovePointer(new Vector2(60, 25));
        ui.Host.Scroll(-2);
        ui.Step(60);
        Assert.Equal(120, view.LocalPosition.Y, 1);
    }

    [Fact]
    public void WheelScrollsAndDragAmountReachesBothEnds()
    {
        var (ui, scroll, view) = VerticalList();
        using var scene = ui;
        ui.Host.MovePointer(new Vector2(0, 0));
        ui.Host.Scroll(-2);
        ui.Step(60);
        Assert.Equal(120, view.LocalPosition.Y, 1);

        // The last row is centred on -375 and 50 units high, so the bottom bound is -400 in the
        // view's local space. The clip's lower edge must slide there from -100.
        scroll.SetDragAmount(0, 1); // the bottom: the last row's bottom on the clip's bottom
        var b = scroll.bounds;
        Assert.Equal(b.YMin, view.GetComponent<UIPanel>()!.LocalClipRect.YMin, 2);
        scroll.ResetPosition();
        Assert.Equal(0, view.LocalPosition.Y, 2);
        Assert.Equal(0, view.GetComponent<UIPanel>()!.ClipOffset.Y, 2);
    }

    [Fact]
    public void ClipMovedListenerHearsEveryStep()
    {
        var (ui, _, view) = VerticalList();
        using var scene = ui;
        int moves = 0;
        // The listener is attached after the scene is built, so only moves made by the drag are
        // counted.
        view.GetComponent<UIPanel>()!.OnClipMove = _ => moves++;
        ui.Drag(new Vector2(0, 0), new Vector2(0, 50), steps: 5);
        Assert.True(moves >= 4, $"{moves} moves");
    }

    /// <summary>
    /// Expected values are x, y pairs for c0 to c4. With two per line, Horizontal fills a row
    /// before going down and Vertical fills a column before going right; 0 never wraps. The Center
    /// case is the first case shifted by half its extent: two columns and three rows span 100 by
    /// 100 between cell centres, so c4 moves from (0, -100) to (-50, -50).
    /// </summary>
    [Theory]
    [InlineData(UIGridArrangement.Horizontal, 2, UIPivot.TopLeft, new[] { 0f, 0, 100, 0, 0, -50, 100, -50, 0, -100 })]
    [InlineData(UIGridArrangement.Vertical, 2, UIPivot.TopLeft, new[] { 0f, 0, 0, -50, 100, 0, 100, -50, 200, 0 })]
    [InlineData(UIGridArrangement.Horizontal, 0, UIPivot.TopLeft, new[] { 0f, 0, 100, 0, 200, 0, 300, 0, 400, 0 })]
    [InlineData(UIGridArrangement.Horizontal, 2, UIPivot.Center, new[] { -50f, 50, 50, 50, -50, 0, 50, 0, -50, -50 })]
    public void GridPlacesChildrenInCells(UIGridArrangement arrangement, int perLine, UIPivot pivot, float[] expected)
    {
        using var ui = new UiScene();
        var gridNode = ui.Add("grid");
        var grid = gridNode.AddComponent<UIGrid>();
        grid.arrangement = arrangement;
        grid.maxPerLine = perLine;
        grid.cellWidth = 100;
        grid.cellHeight = 50;
        grid.pivot = pivot;
        for (int i = 0; i < 6; i++) ui.Add("c" + i, gridNode);
        gridNode.Find("c5")!.SetActive(false); // hidden children take no cell
        int done = 0;
        grid.onReposition = () => done++;
        grid.Reposition();
        for (int i = 0; i < 5; i++)
            Assert.Equal(new Vector3(expected[2 * i], expected[2 * i + 1], 0), gridNode.Find("c" + i)!.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void RepositionNowWaitsForTheNextFrameAndRunsOnce()
    {
        using var ui = new UiScene();
        var gridNode = ui.Add("grid");
        var grid = gridNode.AddComponent<UIGrid>();
        grid.cellWidth = 10;
        ui.Step();
        // Both children start at 99, a place the layout would not give them, so any move is
        // visible.
        var a = ui.Add("a", gridNode, x: 99);
        var b = ui.Add("b", gridNode, x: 99);
        int done = 0;
        grid.onReposition = () => done++;
        // Two requests in the same frame must lead to one layout, and neither may move a child at
        // once, as the check on b before the step shows.
        grid.repositionNow = true;
        grid.repositionNow = true;
        Assert.Equal(99, b.LocalPosition.X);
        ui.Step(3);
        // Cells 10 wide put the children at 0 and 10, and the count stays at one even after three
        // frames.
        Assert.Equal((0f, 10f, 1), (a.LocalPosition.X, b.LocalPosition.X, done));
    }
}

/// <summary>
/// The clip is 100 units wide and the cells are 100 apart, so a centred cell fills the view and
/// resting positions are multiples of -100.
/// </summary>
public class CenterOnChildTests
{
    [Fact]
    public void AfterADragTheNearestCellSpringsToTheCentre()
    {
        using var ui = new UiScene();
        var view = ui.Add("view");
        ui.Panel(view, 1, new UIRect(-50, -50, 50, 50));
        view.AddComponent<UIScrollView>().movement = UIScrollMovement.Horizontal;
        var cells = ui.Add("cells", view);
        for (int i = 0; i < 5; i++)
        {
            var cell = ui.Add("cell" + i, cells, x: 100 * i);
            cell.AddComponent<UISprite>().SpriteName = "card";
            cell.AddComponent<UIBoxCollider>();
            cell.AddComponent<UIDragScrollView>();
        }
        var center = cells.AddComponent<UICenterOnChild>();
        int finished = 0;
        center.onFinished.Add(() => finished++);
        ui.Step(60);

        // A pull of 130 leaves cell1 about 30 left of the centre and cell2 about 70 right of it,
        // so cell1 is nearest and the view settles at -100.
        ui.Drag(new Vector2(0, 0), new Vector2(-130, 0), steps: 13);
        ui.Step(120);
        Assert.Equal("cell1", center.centeredObject!.Name);
        Assert.Equal(-100, view.LocalPosition.X, 1);
        Assert.True(finished >= 1);

        // Centring can also be asked for directly, without a drag: cell3 lies at 300, so the view
        // goes to -300 and the clip offset to 300.
        center.CenterOn(cells.Find("cell3")!);
        ui.Step(120);
        Assert.Equal(-300, view.LocalPosition.X, 1);
        Assert.Equal(300, view.GetComponent<UIPanel>()!.ClipOffset.X, 1);
    }
}
