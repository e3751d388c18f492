/*
 * Checks that UIListContent shows long lists through a small pool of cells which it moves and
 * rebinds as the view scrolls. MakeList builds the list under the clipping panel of a headless
 * ListScene. The tests then scroll or change the rows and compare each cell's place with the row
 * it holds, through AssertConsistent and VisibleRows. CountingCell's commit counts tell a rebound
 * cell from an untouched one. The test runner makes a new instance for each test, so each gets its
 * own scene, closed by Dispose.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class ListContentTests : IDisposable
{
    readonly ListScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Sets size, pool and template before the rows, then steps two frames so the list has started
    /// and bound its cells when the caller gets it. With the defaults, seven cells of 100 cover 700
    /// units against a visible height of 600.
    /// </summary>
    UIListContent MakeList(ListCollection rows, int pool = 7, int size = 100)
    {
        var list = mScene.ListNode.AddComponent<UIListContent>();
        list.itemSize = size;
        list.childrenCount = pool;
        list.ItemRenderer = ListScene.CellTemplate<CountingCell>();
        list.DataProvider = rows;
        mScene.Step(2);
        return list;
    }

    /// <summary>Every shown cell sits at its row's place and shows that row.</summary>
    static void AssertConsistent(UIListContent list, ListCollection rows)
    {
        foreach (var cell in list.Children)
        {
            if (!cell.ActiveSelf) continue;
            // Y falls as rows go down, so a cell at -300 with size 100 must hold row 3. Rounding
            // absorbs float error left by the moves.
            var row = (int)Math.Round(-cell.LocalPosition.Y / list.itemSize);
            Assert.Equal(rows[row], ListScene.RowOf(cell));
        }
    }

    /// <summary>The rows bound by cells lying (at least partly) inside the visible area, in order.</summary>
    List<object?> VisibleRows(UIListContent list)
    {
        var clip = mScene.Panel.WorldClip;
        // A cell hangs down from its position, so it overlaps the clip when its top is above the
        // lower edge and its bottom below the upper one. Touching an edge does not count:
        // unscrolled, the seventh cell's top lies exactly on the lower edge and is left out.
        // Sorting by height is needed because recycling leaves child order unrelated to row order.
        return list.Children.Where(c => c.ActiveSelf)
            .Where(c => { var top = c.WorldPosition.Y; return top > clip.YMin && top - list.itemSize < clip.YMax; })
            .OrderByDescending(c => c.WorldPosition.Y).Select(ListScene.RowOf).ToList();
    }

    [Fact]
    public void A_short_list_shows_one_cell_per_row_and_never_scrolls_a_cell_past_the_last_row()
    {
        var rows = ListScene.Rows(3);
        var list = MakeList(rows);

        Assert.Equal(7, list.Children.Count);
        // Cells carry their template's name with "(Clone)": object paths to a list's first cell rely on it.
        Assert.All(list.Children, c => Assert.Equal("Cell(Clone)", c.Name));
        Assert.Same(list.Children[0], mScene.Scene.UIRoot.Find("Scroll/List/Cell(Clone)"));
        Assert.Equal(new object?[] { "row 0", "row 1", "row 2" }, list.Children.Take(3).Select(ListScene.RowOf));
        Assert.All(list.Children.Skip(3), c => Assert.False(c.ActiveSelf));
        // Moves 1500 units in total, far beyond the 300 units of content, to tempt the list into
        // recycling.
        for (var i = 0; i < 10; i++) mScene.ScrollBy(150);
        // The seven cells start at 0 to -600; a top cell recycled to the bottom would stand at
        // -700 and fail here.
        Assert.All(list.Children, c => Assert.InRange(c.LocalPosition.Y, -600, 0));
        AssertConsistent(list, rows);
    }

    [Fact]
    public void Scrolling_past_half_the_pool_moves_the_top_cell_to_the_bottom_and_binds_the_next_row()
    {
        var rows = ListScene.Rows(20);
        var list = MakeList(rows);
        var top = list.Children[0];

        mScene.ScrollBy(49); // the visible centre lies 349 below the top cell: not yet
        Assert.Equal(0, top.LocalPosition.Y);
        mScene.ScrollBy(2); // 351 > 350
        // The jump is one whole pool length, 7 * 100, which puts the cell right below the former
        // last one.
        Assert.Equal(-700, top.LocalPosition.Y);
        Assert.Equal("row 7", ListScene.RowOf(top));
    }

    [Fact]
    public void Scrolling_down_and_back_up_rebinds_the_pool_in_both_directions()
    {
        var rows = ListScene.Rows(60);
        var list = MakeList(rows);
        var created = list.Children.ToList();

        // Steps of 37 are shorter than a cell, so the pool is checked at many different offsets
        // within a row.
        for (var i = 0; i < 40; i++)
        {
            mScene.ScrollBy(37);
            AssertConsistent(list, rows);
        }
        // 40 * 37 = 1480 units put the top of the view inside row 14, so row 18 lies well within
        // it and row 0 is far above.
        var below = VisibleRows(list);
        Assert.Contains("row 18", below);
        Assert.DoesNotContain("row 0", below);
        for (var i = 0; i < 40; i++)
        {
            mScene.ScrollBy(-37);
            AssertConsistent(list, rows);
        }
        Assert.Equal(new object?[] { "row 0", "row 1", "row 2", "row 3", "row 4", "row 5" }, VisibleRows(list));
        Assert.Equal(created, list.Children); // the same seven cells all along
    }

    [Fact]
    public void Only_the_cells_that_jump_are_rebound()
    {
        var rows = ListScene.Rows(50);
        var list = MakeList(rows);
        var before = list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();

        // The visible centre is now 401 below cell 0 and 301 below cell 1. With the threshold at
        // 350, exactly one cell jumps.
        mScene.ScrollBy(101);

        var after = list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();
        Assert.Equal(before[0] + 1, after[0]);
        Assert.Equal(before.Skip(1), after.Skip(1));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0.13f)]
    public void A_jump_to_any_place_of_a_long_list_shows_the_rows_that_lie_there(float amount)
    {
        var rows = ListScene.Rows(5000);
        var list = MakeList(rows);

        // Moves the view in one go, across many pool lengths at once, unlike the small steps of
        // the other tests.
        mScene.Scroll.SetDragAmount(0, amount);

        var visible = VisibleRows(list);
        AssertConsistent(list, rows);
        // The visible area's top row, by the content it scrolled over.
        var firstRow = (int)((5000 * 100 - 600) * amount) / 100;
        // For 0.5 the scroll range is 500000 - 600 = 499400, half of it is 249700, and the top row
        // is 2497.
        Assert.Equal(rows[firstRow], visible[0]);
        // Six rows fit when a row's edge meets the clip's edge, as with 0.5 and 1. An amount of
        // 0.13 stops 22 units into row 649, so a seventh row shows in part.
        Assert.InRange(visible.Count, 6, 7);
    }

    [Fact]
    public void The_content_bounds_span_every_row_and_limit_the_scroll_to_the_last_one()
    {
        var rows = ListScene.Rows(20);
        MakeList(rows);

        var b = mScene.Scroll.bounds;
        // Left, bottom, right and top in the panel's space: the list starts at the clip's top,
        // 300, and its 20 rows reach 2000 below that, though the pool itself covers only 700.
        Assert.Equal(new UIRect(-300, 300 - 2000, 300, 300), b);
        mScene.Scroll.SetDragAmount(0, 1);
        // At the end of the range the last row rests on the clip's lower edge, so the offset is
        // the content height less the visible height.
        Assert.Equal(2000 - 600, mScene.PanelNode.LocalPosition.Y, 3);
    }

    [Fact]
    public void Assigning_the_same_list_again_rebinds_from_row_0_and_scrolls_to_the_start()
    {
        var rows = ListScene.Rows(30);
        var list = MakeList(rows);
        // 900 units of scroll displace the pool first; without that the checks below would pass
        // even if the assignment did nothing.
        for (var i = 0; i < 10; i++) mScene.ScrollBy(90);

        // The reference is the one already set, so the setter must not return early on an equal
        // value.
        list.DataProvider = rows;

        // No frame is stepped after the assignment: the scroll reset and the rebinding have to
        // happen inside the setter.
        Assert.Equal(0, mScene.PanelNode.LocalPosition.Y, 3);
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(-i * 100, list.Children[i].LocalPosition.Y);
            Assert.Equal(rows[i], ListScene.RowOf(list.Children[i]));
        }
    }

    [Fact]
    public void Adding_or_removing_a_row_rebinds_the_pool_from_the_start_and_an_update_redraws_one_cell()
    {
        var rows = ListScene.Rows(30);
        var list = MakeList(rows);
        for (var i = 0; i < 5; i++) mScene.ScrollBy(90);

        rows.Add("row 30");
        Assert.Equal(0, mScene.PanelNode.LocalPosition.Y, 3);
        Assert.Equal("row 0", ListScene.RowOf(list.Children[0]));
        rows.RemoveAt(0);
        // With row 0 gone, the first cell must take the row that moved up into its index.
        Assert.Equal("row 1", ListScene.RowOf(list.Children[0]));

        var commits = list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();
        rows.UpdateItem("row 3");
        var after = list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();
        // After the removal "row 3" sits at index 2, so cell 2 is the one to redraw; the next line
        // checks that the others were left alone.
        Assert.Equal(commits[2] + 1, after[2]);
        Assert.Equal(commits.Where((_, i) => i != 2), after.Where((_, i) => i != 2));
    }

    [Fact]
    public void Replacing_every_row_rebinds_the_pool_from_the_start_as_adding_them_would_with_one_commit_a_cell()
    {
        var rows = ListScene.Rows(30);
        var list = MakeList(rows);
        for (var i = 0; i < 5; i++) mScene.ScrollBy(90);
        var commits = list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits).ToArray();

        var fresh = ListScene.Rows(500).Cast<object>().Select(r => (object)("new " + r)).ToList();
        // The new list is longer than the old one and the pool is scrolled away, so both the row
        // count and the cell places have to be renewed.
        rows.ReplaceAll(fresh);

        Assert.Equal(fresh, rows.Cast<object>());
        Assert.Equal(0, mScene.PanelNode.LocalPosition.Y, 3);
        Assert.Equal(fresh.Take(7), list.Children.Select(ListScene.RowOf));
        Assert.All(list.Children, c => Assert.True(c.ActiveSelf));
        // One commit a cell shows that the replacement reaches the list as a single change.
        // Handled row by row, 500 additions would commit the cells again and again.
        Assert.Equal(commits.Select(c => c + 1), list.Children.Select(c => c.GetComponent<CountingCell>()!.Commits));
        AssertConsistent(list, rows);
    }

    [Fact]
    public void Clearing_the_list_hides_every_cell_and_keeps_the_previous_bounds()
    {
        var rows = ListScene.Rows(12);
        var list = MakeList(rows);
        // Taken while the 12 rows are still there, for comparison after the clear.
        var bounds = mScene.Scroll.bounds;

        rows.Clear();

        Assert.All(list.Children, c => Assert.False(c.ActiveSelf));
        // An empty list leaves the scroll limits of the former rows in place rather than shrinking
        // them to nothing.
        Assert.Equal(bounds, mScene.Scroll.bounds);
    }

    [Fact]
    public void A_new_template_after_the_start_leaves_its_cells_hidden_until_the_next_data_commit()
    {
        var rows = ListScene.Rows(12);
        var list = MakeList(rows);
        var old = list.Children.ToList();

        list.ItemRenderer = ListScene.CellTemplate<CountingCell>(100, 100);
        // After the start a new template takes effect with a frame; this step destroys the old
        // cells and creates the new pool, but binds no data.
        mScene.Step();

        Assert.All(old, c => Assert.True(c.IsDestroyed));
        Assert.All(list.Children, c => Assert.False(c.ActiveSelf));
        // Commits the data without waiting for a frame, which is what switches the new cells on.
        // There are 12 rows for seven cells, so none stays hidden.
        list.InvalidDateNow();
        Assert.All(list.Children, c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void Before_its_start_the_list_commits_cells_then_data_then_the_entry_animation()
    {
        var rows = ListScene.Rows(10);
        // Built by hand instead of with MakeList, because that helper steps frames and the list
        // would already have started. Size and pool are left at their defaults, which the checks
        // below show to be 100 and 7.
        var list = mScene.ListNode.AddComponent<UIListContent>();
        var validated = 0;
        list.onValidate = () => validated++;
        // Rows, animation and template are set in the reverse of the order they are needed in.
        // Until the first frame the list only notes them, so the order of the setters must not
        // matter.
        list.DataProvider = rows;
        list.InvalidAnimateNow(2);
        list.ItemRenderer = ListScene.CellTemplate<CountingCell>();
        Assert.Empty(list.Children);

        mScene.Step();

        Assert.Equal(1, validated);
        Assert.Equal(7, list.Children.Count);
        // Mode 2 brings the cells in from one screen height below. Within the first frame cell 0
        // has already moved, while the others still wait out their delays.
        Assert.True(list.Children[0].LocalPosition.Y > -Config.RealHeight); // the first cell has no delay
        Assert.All(list.Children.Skip(1), c => Assert.Equal(-Config.RealHeight, c.LocalPosition.Y));
        mScene.Host.StepFrames(60);
        for (var i = 0; i < 7; i++) Assert.Equal(new Vector3(0, -i * 100, 0), list.Children[i].LocalPosition);
    }

    [Fact]
    public void The_entry_animation_slides_in_one_cell_after_another_and_can_be_cut_short()
    {
        var list = MakeList(ListScene.Rows(10));

        // The list has started, so this acts at once: mode 1 puts the cells one screen width to
        // the right before any frame runs.
        list.InvalidAnimateNow(1);
        Assert.All(list.Children, c => Assert.Equal(Config.RealWidth, c.LocalPosition.X));
        mScene.Host.StepFrames(15, 0.02f); // 0.3 s: the first cell is in, the third has begun
        Assert.Equal(0, list.Children[0].LocalPosition.X);
        Assert.InRange(list.Children[2].LocalPosition.X, 1, Config.RealWidth - 1);
        Assert.Equal(Config.RealWidth, list.Children[5].LocalPosition.X);

        // Cell 5 has not begun and cell 2 is on its way, so this covers both waiting and moving
        // cells; each must land on its final place at once.
        list.ClearAnimate();
        for (var i = 0; i < 7; i++) Assert.Equal(new Vector3(0, -i * 100, 0), list.Children[i].LocalPosition);
        // Further frames would expose a tween that was left running, since it would pull a cell
        // off its place again.
        mScene.Host.StepFrames(30);
        for (var i = 0; i < 7; i++) Assert.Equal(new Vector3(0, -i * 100, 0), list.Children[i].LocalPosition);
    }

    [Fact]
    public void Destroying_the_list_lets_go_of_its_rows()
    {
        var rows = ListScene.Rows(10);
        var list = MakeList(rows);

        mScene.ListNode.Destroy();
        mScene.Step();
        // Raises a change after the list is gone; it has to pass without an exception.
        rows.Add("row 10");

        Assert.Null(list.DataProvider);
    }

    [Fact]
    public void Copies_of_a_list_made_from_one_prototype_keep_pools_and_rows_of_their_own()
    {
        // The prototype has no parent and stays outside the scene, so its own list never starts
        // and creates no cells, as checked below.
        var prototype = new Node("Screen");
        var panelNode = new Node("Scroll", prototype);
        var panel = panelNode.AddComponent<UIPanel>();
        (panel.Clipping, panel.ClipRegion) = (UIClipping.Clip, new Vector4(0, 0, 600, 600));
        panelNode.AddComponent<UIListScrollView>().movement = UIScrollMovement.Vertical;
        var template = new Node("List", panelNode) { LocalPosition = new Vector3(0, 300, 0) }.AddComponent<UIListContent>();
        template.ItemRenderer = ListScene.CellTemplate<CountingCell>();

        // Both copies take their cell template from the same prototype list, so anything shared
        // between them by mistake would show up in the checks.
        var lists = Enumerable.Range(0, 2).Select(_ => prototype.Instantiate(mScene.Scene.UIRoot).Find("Scroll/List")!.GetComponent<UIListContent>()!).ToList();
        var rows = new[] { ListScene.Rows(30, i => "a" + i), ListScene.Rows(30, i => "b" + i) };
        lists[0].DataProvider = rows[0];
        lists[1].DataProvider = rows[1];
        mScene.Step(2);
        // Scrolls the first copy alone. The centre is then 460 below cell 0, past the threshold of
        // 350, so that cell goes on to "a7" while the second copy's cell stays at "b0".
        lists[0].Node.Parent!.GetComponent<UIScrollView>()!.MoveRelative(new Vector3(0, 160, 0));
        rows[1].UpdateItem("b1");

        Assert.Empty(template.Children);
        Assert.Equal("a7", ListScene.RowOf(lists[0].Children[0]));
        Assert.Equal("b0", ListScene.RowOf(lists[1].Children[0]));
        Assert.All(lists[1].Children, c => Assert.True(c.IsChildOf(lists[1].Node)));
    }

    [Fact]
    public void A_horizontal_list_recycles_both_ways_and_ignores_the_entry_animation()
    {
        // The fixture's own scene is vertical, so this test builds and disposes a horizontal one.
        using var scene = new ListScene(UIScrollMovement.Horizontal);
        var list = scene.ListNode.AddComponent<UIListContent>();
        (list.itemSize, list.childrenCount) = (120, 7);
        list.ItemRenderer = ListScene.CellTemplate<CountingCell>(120, 100, horizontal: true);
        var rows = ListScene.Rows(40);
        list.DataProvider = rows;
        scene.Step(2);
        Assert.Equal(new UIRect(-300, -300, -300 + 40 * 120, 300), scene.Scroll.bounds);

        list.InvalidAnimateNow(1);
        // Checked without a step: the cells stand at their final places right after the call, so
        // no slide has begun.
        Assert.Equal(new Vector3(6 * 120, 0, 0), list.Children[6].LocalPosition);

        // 60 * 70 = 4200 is exactly the content width of 4800 less the visible 600, so the view
        // ends at the last row.
        for (var i = 0; i < 60; i++) scene.ScrollBy(70);
        foreach (var cell in list.Children)
            Assert.Equal(rows[(int)(cell.LocalPosition.X / 120)], ListScene.RowOf(cell));
        Assert.Contains(list.Children, c => ListScene.RowOf(c) as string == "row 39");
        for (var i = 0; i < 60; i++) scene.ScrollBy(-70);
        // Single also fails if two cells share the first place.
        Assert.Equal("row 0", ListScene.RowOf(list.Children.Single(c => c.LocalPosition.X == 0)));
    }
}
