/*
 * Checks how a list with rows of differing heights measures them with a temporary cell, then
 * places a small pool of cells at the measured starts. A test builds its rows with Heights, hands
 * them to Make, then steps the scene, because the list starts on the first step. RowStarts holds
 * the running sum of row height plus gap, with one extra entry for the end of the last row.
 * HeightCell.Defer is static and decides whether cells report a frame late or at once, so setup
 * and teardown set it around each test.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class AdaptiveListTests : IDisposable
{
    readonly ListScene mScene = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. Both fields are
    /// static and would otherwise carry over from the test before; deferred reports are the default
    /// here, and a test that wants immediate ones turns Defer off itself.
    /// </summary>
    public AdaptiveListTests()
    {
        HeightCell.Draws = 0;
        HeightCell.Defer = true;
    }

    /// <summary>
    /// Defer goes back to false because it outlives the instance and would slow down the cells of
    /// whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        HeightCell.Defer = false;
        mScene.Dispose();
    }

    /// <summary>
    /// Returns a configured list that has not run yet: measuring begins with the caller's first
    /// Step. Pool is the number of cells the list reuses, which may be smaller than the number of
    /// rows.
    /// </summary>
    UIAdaptiveListContent Make(ListCollection rows, int pool = 7, int gap = 10, int itemSize = 150)
    {
        var list = mScene.ListNode.AddComponent<UIAdaptiveListContent>();
        list.Gap = gap;
        list.itemSize = itemSize;
        list.childrenCount = pool;
        list.ItemRenderer = ListScene.CellTemplate<HeightCell>(200, 40);
        list.DataProvider = rows;
        return list;
    }

    static ListCollection Heights(params int[] heights)
    {
        var list = new ListCollection();
        foreach (var h in heights) list.Add(h);
        return list;
    }

    [Fact]
    public void Three_rows_of_varying_height_are_measured_one_a_frame_and_laid_end_to_end()
    {
        var list = Make(Heights(100, 150, 50));

        mScene.Step(); // the list starts and creates its measuring cell
        Assert.NotNull(list.MeasuringCell);
        Assert.Null(list.MeasuringCell!.Parent); // at the top of the scene, not under the list
        mScene.Step(4);

        Assert.Null(list.MeasuringCell);
        // A start is the previous start plus height plus the gap of 10: 0, 0 + 100 + 10 = 110, 110
        // + 150 + 10 = 270, 270 + 50 + 10 = 330. The last value is the total length, which also
        // gives the lower edge of the scroll bounds, 300 - 330 = -30.
        Assert.Equal([0f, 110f, 270f, 330f], list.RowStarts);
        Assert.Equal(new UIRect(-300, 300 - 330, 300, 300), mScene.Scroll.bounds);
        Assert.Equal([0f, -110f, -270f], list.Children.Take(3).Select(c => c.LocalPosition.Y));
        // The gap is part of the cell's own widget: 100 becomes 110, 150 becomes 160 and 50
        // becomes 60.
        Assert.Equal([110, 160, 60], list.Children.Take(3).Select(c => c.GetComponent<UIWidget>()!.Height));
    }

    [Fact]
    public void Cells_that_report_at_once_are_all_measured_in_the_first_frame()
    {
        // Must be set before the first step, since the measuring cell is made and asked in that
        // step.
        HeightCell.Defer = false;
        var list = Make(Heights(100, 150, 50, 20));

        mScene.Step();

        Assert.Null(list.MeasuringCell);
        Assert.Equal([0f, 110f, 270f, 330f, 360f], list.RowStarts);
        Assert.Equal([0f, -110f, -270f, -330f], list.Children.Take(4).Select(c => c.LocalPosition.Y));
    }

    [Fact]
    public void A_single_row_is_placed_too()
    {
        var list = Make(Heights(80));
        mScene.Step(3);

        Assert.Equal(0, list.Children[0].LocalPosition.Y);
        Assert.Equal(90, list.Children[0].GetComponent<UIWidget>()!.Height);
        Assert.Equal([0f, 90f], list.RowStarts);
    }

    [Fact]
    public void A_list_that_empties_while_it_is_measured_ends_the_pass_and_removes_the_measuring_cell()
    {
        var rows = Heights(100, 100, 100, 100, 100);
        var list = Make(rows);
        mScene.Step(2);
        // Kept in a variable because the list drops its reference when the pass ends, and the test
        // still has to see that the node itself was destroyed.
        var measuring = list.MeasuringCell!;

        rows.Clear();
        mScene.Step(2);

        Assert.Null(list.MeasuringCell);
        Assert.True(measuring.IsDestroyed);
    }

    [Fact]
    public void A_new_commit_during_a_pass_abandons_it_and_measures_the_new_rows()
    {
        var rows = Heights(100, 100, 100, 100, 100);
        var list = Make(rows);
        mScene.Step(2);
        var first = list.MeasuringCell!;

        // Two steps are too few to measure five deferred rows, so the change lands in the middle
        // of a pass. The ten steps after it leave room to measure all six rows from the start.
        rows.Add(30);
        mScene.Step(10);

        Assert.True(first.IsDestroyed);
        Assert.Null(list.MeasuringCell);
        // Six gaps of 10, five rows of 100 and one of 30 make 590; a pass that merely went on with
        // the old rows would miss the last 40. Six rows give seven starts.
        Assert.Equal(6 * 10 + 5 * 100 + 30, list.RowStarts[^1]);
        Assert.Equal(7, list.RowStarts.Count);
    }

    [Fact]
    public void A_cell_that_redraws_after_the_placement_grows_by_the_gap_and_nothing_moves()
    {
        var rows = Heights(100, 150, 50);
        var list = Make(rows);
        mScene.Step(5);

        // Setting the data makes the cell draw again at its bare height of 150. The list has to
        // add the gap once more to reach 160, without adding it to the earlier 160.
        list.Children[1].GetComponent<HeightCell>()!.Data = 150;
        mScene.Step();

        Assert.Equal(160, list.Children[1].GetComponent<UIWidget>()!.Height);
        Assert.Equal([0f, -110f, -270f], list.Children.Take(3).Select(c => c.LocalPosition.Y));
    }

    [Fact]
    public void Reports_other_than_a_redraw_are_ignored()
    {
        var list = Make(Heights(100, 150, 50));
        mScene.Step(5);
        var cell = list.Children[0];
        var height = cell.GetComponent<UIWidget>()!.Height;

        // The same kind of report is sent by both routes, straight to the list and through the
        // handler the cell holds, and neither may change the height.
        list.ResetPosComplete("Click", ListScene.RowOf(cell));
        cell.GetComponent<HeightCell>()!.commitHandler!("Selected", ListScene.RowOf(cell));

        Assert.Equal(height, cell.GetComponent<UIWidget>()!.Height);
    }

    [Fact]
    public void Scrolling_a_long_list_moves_cells_by_a_pool_of_rows_to_their_measured_starts_both_ways()
    {
        // Heights cycle through 60, 80, 100, 120 and 140, so a cell moved by a fixed row size
        // would miss its start. With one deferred row a frame, 45 steps are enough for 40 rows.
        var heights = Enumerable.Range(0, 40).Select(i => 60 + i % 5 * 20).ToArray();
        var list = Make(Heights(heights), pool: 8, gap: 4, itemSize: 300);
        mScene.Step(45);
        Assert.Equal(41, list.RowStarts.Count);

        for (var step = 0; step < 60; step++)
        {
            mScene.ScrollBy(40);
            AssertAtMeasuredStarts(list);
        }
        // The position check skips low rows, so this proves that the cells really moved on.
        // Scrolling 60 x 40 = 2400 units passes the start of row 20, which lies at 4 x 500 + 20 x
        // 4 = 2080.
        Assert.Contains(list.Children, c => RowIndex(list, c) >= 20);
        for (var step = 0; step < 60; step++)
        {
            mScene.ScrollBy(-40);
            AssertAtMeasuredStarts(list);
        }
        Assert.Contains(list.Children, c => RowIndex(list, c) == 0);
    }

    /// <summary>
    /// Finds the row by reference because heights repeat every five rows and comparing values would
    /// stop at the first equal one. Returns -1 when the cell's data is not in the list.
    /// </summary>
    static int RowIndex(UIAdaptiveListContent list, Node cell)
    {
        var data = ListScene.RowOf(cell);
        for (var i = 0; i < list.DataProvider!.Count; i++)
            if (ReferenceEquals(list.DataProvider[i], data)) return i;
        return -1;
    }

    /// <summary>
    /// Cells without a row come back as -1 and are skipped by the same test that skips the first
    /// pool of rows.
    /// </summary>
    static void AssertAtMeasuredStarts(UIAdaptiveListContent list)
    {
        foreach (var cell in list.Children)
        {
            var row = RowIndex(list, cell);
            if (row < list.childrenCount) continue; // the pool's first placement lays cells by their own sizes
            Assert.Equal(-list.RowStarts[row], cell.LocalPosition.Y);
        }
    }
}
