/*
 * Checks the horizontal, vertical and tiled UIListLayout kinds: where they place cells, how they
 * recycle them while scrolling, and how they react to changed rows, templates and handlers. Make
 * builds a layout of the wanted kind in a headless ListScene and steps it until its cells are
 * bound. The tests then scroll or change it and derive the expected row from each cell's position.
 * CountingCell's commit counts show which cells were redrawn.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class ListLayoutTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Make replaces it for horizontal layouts; Dispose closes whichever
    /// scene is current.
    /// </summary>
    ListScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Runs setup before the template and the rows are assigned, so the cell sizes and the column
    /// limit are known when cells are created and placed. Two frames then let the layout start and
    /// bind.
    /// </summary>
    T Make<T>(ListCollection rows, int pool, Action<T> setup, bool horizontal = false) where T : UIListLayout, new()
    {
        if (horizontal)
        {
            // The vertical scene from the field initializer is closed before it is replaced, since
            // Dispose would no longer reach it. The swap must come before ListNode is read below.
            mScene.Dispose();
            mScene = new ListScene(UIScrollMovement.Horizontal);
        }
        var layout = mScene.ListNode.AddComponent<T>();
        layout.childrenCount = pool;
        setup(layout);
        layout.ItemRenderer = ListScene.CellTemplate<CountingCell>(horizontal: horizontal);
        layout.DataProvider = rows;
        mScene.Step(2);
        return layout;
    }

    public static TheoryData<string, int, Vector3> Placements => new()
    {
        { "horizontal", 3, new Vector3(3 * 120, 0, 0) },
        { "vertical", 3, new Vector3(0, -3 * 90, 0) },
        { "tiled", 5, new Vector3(120, -90, 0) },
        { "tiled", 11, new Vector3(3 * 120, -2 * 90, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_layout_places_cell_i_on_its_own_grid(string kind, int cell, Vector3 expected)
    {
        var rows = ListScene.Rows(40);
        // The tiled pool is 12 so that cell 11 exists; the one-line kinds are only asked for cell
        // 3.
        UIListLayout layout = kind switch
        {
            "horizontal" => Make<UIListLayoutHorizontal>(rows, 7, l => l.cellWidth = 120, horizontal: true),
            "vertical" => Make<UIListLayoutVertical>(rows, 7, l => l.cellHeight = 90),
            _ => Make<UIListLayoutTiled>(rows, 12, l => { l.cellWidth = 120; l.cellHeight = 90; l.columnLimit = 4; }),
        };

        Assert.Equal(expected, layout.Children[cell].LocalPosition);
        Assert.Equal(rows[cell], ListScene.RowOf(layout.Children[cell]));
    }

    [Fact]
    public void A_tiled_layout_of_4_columns_over_10_rows_declares_3_lines()
    {
        // Ten rows in lines of four need three lines, the last one half full: 3 * 100 high and 4 *
        // 150 wide.
        Make<UIListLayoutTiled>(ListScene.Rows(10), 8, l => { l.cellWidth = 150; l.cellHeight = 100; l.columnLimit = 4; });

        // Centre (300, -150) and half-size (300, 150) in the list's space; the list's origin is the clip top (300).
        Assert.Equal(new UIRect(0, 300 - 300, 600, 300), mScene.Scroll.bounds);
    }

    [Fact]
    public void A_tiled_layout_recycles_whole_lines_both_ways()
    {
        var rows = ListScene.Rows(100);
        // 32 cells make eight full lines, 800 units against a visible height of 600.
        var layout = Make<UIListLayoutTiled>(rows, 32, l => { l.cellWidth = 150; l.cellHeight = 100; l.columnLimit = 4; });

        for (var step = 0; step < 30; step++) mScene.ScrollBy(55);
        AssertTiledConsistent(layout, rows);
        Assert.Contains(layout.Children, c => ListScene.RowOf(c) as string == "row 90");
        for (var step = 0; step < 30; step++) mScene.ScrollBy(-55);
        AssertTiledConsistent(layout, rows);
        Assert.Equal("row 0", ListScene.RowOf(layout.Children.Single(c => c.LocalPosition == Vector3.Zero)));
    }

    static void AssertTiledConsistent(UIListLayoutTiled layout, ListCollection rows)
    {
        foreach (var cell in layout.Children)
        {
            var p = cell.LocalPosition;
            var index = (int)(p.X / 150) + 4 * (int)Math.Round(-p.Y / 100);
            // Comes before the lookup so that a cell beyond the end fails with this message
            // instead of an indexing error.
            Assert.True(index < rows.Count, "a cell went past the last row");
            Assert.Equal(rows[index], ListScene.RowOf(cell));
        }
    }

    [Fact]
    public void A_vertical_layout_keeps_a_cells_other_coordinates_when_it_jumps()
    {
        var rows = ListScene.Rows(40);
        var layout = Make<UIListLayoutVertical>(rows, 7, l => l.cellHeight = 100);
        // Shifts the cell by hand in X and Z; the jump may change Y alone.
        layout.Children[0].LocalPosition = new Vector3(15, 0, 2);

        // The visible centre comes to lie 360 below the top cell, just past half the pool (350),
        // so that cell jumps by 700.
        mScene.ScrollBy(60);

        Assert.Equal(new Vector3(15, -700, 2), layout.Children[0].LocalPosition);
        Assert.Equal("row 7", ListScene.RowOf(layout.Children[0]));
    }

    [Fact]
    public void A_horizontal_layout_scrolls_both_ways_and_stops_at_the_last_row()
    {
        var rows = ListScene.Rows(25);
        var layout = Make<UIListLayoutHorizontal>(rows, 7, l => l.cellWidth = 120, horizontal: true);

        // 4000 units go well past the scrollable 25 * 120 - 600 = 2400, so the recycling has to
        // stop by itself at the last row.
        for (var step = 0; step < 50; step++) mScene.ScrollBy(80);
        foreach (var cell in layout.Children)
        {
            var index = (int)(cell.LocalPosition.X / 120);
            Assert.InRange(index, 0, 24);
            Assert.Equal(rows[index], ListScene.RowOf(cell));
        }
        Assert.Contains(layout.Children, c => ListScene.RowOf(c) as string == "row 24");
        for (var step = 0; step < 50; step++) mScene.ScrollBy(-80);
        Assert.Equal("row 0", ListScene.RowOf(layout.Children.Single(c => c.LocalPosition.X == 0)));
    }

    [Fact]
    public void Seven_cells_over_five_rows_hide_two_and_never_scroll_past_the_last_row()
    {
        var rows = ListScene.Rows(5);
        var layout = Make<UIListLayoutVertical>(rows, 7, l => l.cellHeight = 100);

        Assert.False(layout.Children[5].ActiveSelf);
        Assert.False(layout.Children[6].ActiveSelf);
        for (var step = 0; step < 10; step++) mScene.ScrollBy(100);
        // -600 is where the lowest of the seven cells starts; anything lower would mean that a
        // cell was recycled beyond the rows.
        Assert.All(layout.Children, c => Assert.InRange(c.LocalPosition.Y, -600, 0));
        // Binding again must not switch on the two cells that have no row.
        layout.DataProvider = rows;
        Assert.False(layout.Children[5].ActiveSelf);
    }

    [Fact]
    public void A_row_shown_twice_is_mapped_to_the_first_cell_and_an_update_redraws_only_that_cell()
    {
        var shared = "shared";
        // The same object stands at rows 1 and 2, so a lookup from row to cell is ambiguous.
        var rows = new ListCollection { "a", shared, shared, "d" };
        var layout = Make<UIListLayoutVertical>(rows, 7, l => l.cellHeight = 100);
        Assert.Same(shared, ListScene.RowOf(layout.Children[2]));
        var commits = layout.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();

        rows.UpdateItem(shared);

        var after = layout.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();
        // The update finds its cell by the row object and stops at the first match, so cell 1
        // commits once more and cell 2 not at all.
        Assert.Equal(commits[1] + 1, after[1]);
        Assert.Equal(commits[2], after[2]);
    }

    [Fact]
    public void Clearing_hides_every_cell_and_keeps_the_bounds()
    {
        var rows = ListScene.Rows(12);
        var layout = Make<UIListLayoutVertical>(rows, 7, l => l.cellHeight = 100);
        // Taken before the clear, to show that an empty layout leaves the scroll limits as they
        // were.
        var bounds = mScene.Scroll.bounds;

        rows.Clear();

        Assert.All(layout.Children, c => Assert.False(c.ActiveSelf));
        Assert.Equal(bounds, mScene.Scroll.bounds);
    }

    [Fact]
    public void Setting_the_template_already_set_keeps_the_pool_and_a_new_one_recreates_it_at_once()
    {
        var layout = Make<UIListLayoutVertical>(ListScene.Rows(12), 7, l => l.cellHeight = 100);
        var cells = layout.Children.ToList();

        // Assigning the value already held must not rebuild the pool; the cells are compared to
        // prove it.
        layout.ItemRenderer = layout.ItemRenderer;
        Assert.Equal(cells, layout.Children);

        // No frame is stepped before the checks, so the setter itself has to replace the pool.
        layout.ItemRenderer = ListScene.CellTemplate<CountingCell>();
        Assert.Equal(7, layout.Children.Count);
        Assert.DoesNotContain(cells[0], layout.Children);
        Assert.All(layout.Children, c => Assert.True(c.ActiveSelf)); // shown, unbound until the next commit
    }

    [Fact]
    public void The_handler_reaches_every_cell()
    {
        var layout = Make<UIListLayoutVertical>(ListScene.Rows(3), 4, l => l.cellHeight = 100);
        var seen = new List<string>();
        // Assigned after the cells exist, so the setter has to hand it on to cells already
        // created.
        layout.EventHandler = (type, data) => seen.Add(type + " " + data);

        // Calls the cell's own delegate, as a cell reporting a click would; it would throw if the
        // layout had not set it.
        layout.Children[1].GetComponent<CountingCell>()!.eventHandler!("Click", ListScene.RowOf(layout.Children[1]));

        Assert.Equal(["Click row 1"], seen);
    }
}
