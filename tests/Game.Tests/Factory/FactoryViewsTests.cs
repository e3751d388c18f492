/*
 * Exercises the plot page cell, its sixteen plot items, the small-tree view and the area tab
 * against a gallery scene that talks to a loopback server. Most page tests go through ShowPage,
 * which fetches a page, marks its plots, opens the cell and lets it run for 0.3 seconds. They then
 * change the data or click, and read labels, sprites and active flags back from the nodes. Canned
 * replies are set before the request that consumes them, and time moves only when the scene is
 * stepped.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Factory;

/// <summary>The peach plots' page and plot cells, the small-tree page and the area tab, headless over the gallery scene
/// on loopback.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryViewsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so a plot edited by one test does not reach the
    /// next.
    /// </summary>
    readonly FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>A page cell drawing page <paramref name="page"/> of <paramref name="region"/>, its plots marked as the
    /// battle area marks them.</summary>
    internal static FactoryPanelController ShowPage(FactoryGallery g, int region, int page)
    {
        // The page is fetched first because the cell draws only what it is handed. Clock and
        // ownership must be on the plots before Data is assigned, since held times and the green
        // name are drawn from them. A page without plots leaves the loop nothing to do.
        var list = g.Page(region, page);
        foreach (var plot in list.pageinfo ?? [])
            (plot.nowtime, plot.isOwner) = (list.nowtime, plot.accountid == list.accountid);
        var cell = g.Open<FactoryPanelController>(FactoryPanelController.TemplateName);
        cell.Node.LocalPosition = new Vector3(0, -40, 0);
        cell.Data = new FactoryPanelValue { page = page, region = region, info = list };
        g.Scene.StepFor(0.3f);
        return cell;
    }

    [Fact]
    public void Each_grid_cell_shows_the_plot_of_its_place_and_a_short_page_hides_the_cell_of_the_missing_plot()
    {
        var cell = ShowPage(mGallery, 1, 1);
        // Cells follow the order of mPosition, not 1 to 16: cell 2 holds position 9 and cell 5
        // holds position 1, which later checks rely on.
        Assert.Equal(FactoryPanelController.mPosition, cell.mItems.Select(i => ((FactoryPageInfoValue)i.Data!).page_pos));
        Assert.All(cell.mItems, i => Assert.True(i.Node.ActiveSelf));
        Assert.Equal((155f, 169f), (cell.mGrid!.cellWidth, cell.mGrid.cellHeight));

        var page = cell.Page!;
        var missing = page.info!.pageinfo!.Single(p => p.page_pos == 9);
        page.info.pageinfo!.Remove(missing);
        // Assigning the same page object again is what redraws the grid; editing the list alone is
        // not relied on.
        cell.Data = page;
        Assert.False(cell.mItems[2].Node.ActiveSelf);
        Assert.Equal(15, cell.mItems.Count(i => i.Node.ActiveSelf));

        // The plot comes back at the end of the list and still lands in cell 2, so plots are
        // matched by page_pos and not by list index. Position 17 has no cell and is ignored,
        // leaving 16 shown.
        page.info.pageinfo!.Add(missing);
        page.info.pageinfo.Add(new FactoryPageInfoValue { page_pos = 17 });
        cell.Data = page;
        Assert.Equal(16, cell.mItems.Count(i => i.Node.ActiveSelf));
        Assert.Same(missing, cell.mItems[2].Data);
    }

    [Fact]
    public void A_click_on_a_plot_reaches_the_page_cells_owner()
    {
        var cell = ShowPage(mGallery, 1, 1);
        object? clicked = null;
        // An event of another type resets the captured value to null, so the last event raised
        // must be the item click.
        cell.eventHandler = (type, data) => clicked = type == FactoryPanelController.ITEM_CLICK ? data : null;
        cell.mItems[5].OnClick();
        Assert.Equal(1, ((FactoryPageInfoValue)clicked!).page_pos);
    }

    [Fact]
    public void The_last_page_shows_the_small_tree_view_and_its_tree_asks_for_the_first_plot()
    {
        var cell = ShowPage(mGallery, 2, 4);
        Assert.False(cell.mGrid!.Node.ActiveSelf);
        var disuse = cell.mGoDisuseView!;
        Assert.True(disuse.Node.ActiveSelf);
        // The result is dropped on purpose: requests made while the page was opened must not
        // appear in the exact list compared below.
        mGallery.Sent();
        disuse.OnClickBody();
        mGallery.Replied();
        Assert.Equal(["12:page_id=4,page_pos=1,region_id=2"], mGallery.Sent());
    }

    [Fact]
    public void The_small_tree_view_counts_the_players_small_tree_of_its_region()
    {
        var cell = ShowPage(mGallery, 1, 4);
        var disuse = cell.mGoDisuseView!;
        // The held time is nowtime minus start_time: 10000 - 6400 = 3600 seconds, shown as
        // 01:00:00. The reply must be in place before Page asks again.
        mGallery.AnswerBody(11, """{ "actionResult": { "result": 1, "status": 0 }, "totalpage": 4, "nowtime": 10000, "selfinfo": [ { "region_id": 1, "page_id": 4, "page_pos": 1, "start_time": 6400 } ] }""");
        // The returned list is not handed to the cell; the small-tree view picks up the player's
        // own tree from the reply itself.
        mGallery.Page(1, 4);
        Assert.Equal("栽培时长: 01:00:00", disuse.mLblTime!.Text);
        mGallery.Scene.StepFor(2f);
        Assert.Equal("栽培时长: 01:00:02", disuse.mLblTime.Text);
        // The same tree now lies in region 2 while the view belongs to region 1, so the text is
        // emptied instead of counting on.
        mGallery.AnswerBody(11, """{ "actionResult": { "result": 1, "status": 0 }, "totalpage": 4, "nowtime": 10000, "selfinfo": [ { "region_id": 2, "page_id": 4, "page_pos": 1, "start_time": 6400 } ] }""");
        mGallery.Page(1, 4);
        Assert.Equal("", disuse.mLblTime.Text);
    }

    [Fact]
    public void A_free_plot_shows_its_word_and_no_level_or_time_and_a_plot_without_holder_no_time()
    {
        var cell = ShowPage(mGallery, 1, 1);
        // Level 0 is what marks a plot as free here.
        var free = cell.mItems.First(i => ((FactoryPageInfoValue)i.Data!).level == 0);
        Assert.True(free.mLblEmpty!.Node.ActiveSelf);
        Assert.False(free.mSprBg!.Node.ActiveSelf);
        Assert.Equal(("", ""), (free.mLblLevel!.Text, free.mLblTime!.Text));

        var held = cell.mItems.First(i => ((FactoryPageInfoValue)i.Data!).level != 0);
        var plot = (FactoryPageInfoValue)held.Data!;
        Assert.Equal("[ffff00]" + plot.level, held.mLblLevel!.Text);
        Assert.StartsWith("削减战力: ", held.mLblTime!.Text);
        Assert.EndsWith("a", held.mSprItem!.SpriteName);
        // An empty accountid alone removes the time, although the level stays above 0. The item is
        // given its data again so that it redraws.
        plot.accountid = "";
        held.Data = plot;
        Assert.Equal("", held.mLblTime.Text);
    }

    [Fact]
    public void Holders_names_and_guilds_are_shown_as_written_and_the_players_own_in_green()
    {
        var cell = ShowPage(mGallery, 1, 1);
        var red = cell.mItems.Select(i => i).First(i => ((FactoryPageInfoValue)i.Data!).nickname == "[ff0000]红名");
        // The name carries a colour tag of its own. Escaping makes the label print it as text, so
        // only the white prefix colours the name.
        Assert.Equal("[ffffff]" + UILabel.Escape("[ff0000]红名"), red.mLblName!.Text);
        var own = cell.mItems.Single(i => ((FactoryPageInfoValue)i.Data!).isOwner);
        Assert.StartsWith("[00ff00]", own.mLblName!.Text);
        var guild = cell.mItems.First(i => ((FactoryPageInfoValue)i.Data!).family_name is { Length: > 0 });
        Assert.Equal("[ffff00][" + ((FactoryPageInfoValue)guild.Data!).family_name + "]", guild.mLblFamily!.Text);
    }

    // held seconds -> the burden's words (rows 3600 0.1 q2, 7200 0.2 q3, 14400 0.3 q5)
    [Theory]
    [InlineData(0, "削减战力: 0%[-]")]
    [InlineData(3599, "削减战力: 0%[-]")]
    [InlineData(3600, "-10")]
    [InlineData(14400, "-30")]
    [InlineData(999999, "-30")]
    public void The_power_cut_follows_the_last_burden_reached(long held, string expected)
    {
        var rows = XmlModel.GetAll<XmlFactoryOverload>();
        // A leading minus in the case data is shorthand for a cut whose colour comes from the row
        // reached. For 14400 the minus is dropped from "-30", and the row's colour goes before
        // "30%[-]".
        if (expected.StartsWith('-'))
        {
            var row = FactoryRules.Overload(rows, held)!;
            expected = "削减战力: " + ColorConfig.GetColorStr(row.color) + expected[1..] + "%[-]";
        }
        Assert.Equal(expected, UIFactoryItemRenderer.PowerCutText(rows, held));
    }

    /// <summary>
    /// 0 gives no text and 1 the halved rate; 7 reads the same as 2, so the doubled text is not
    /// tied to the value 2 alone.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "[ff0000]-50%")]
    [InlineData(2, "[00ff00]200%")]
    [InlineData(7, "[00ff00]200%")]
    public void The_plot_bonus_reads_halved_in_red_and_doubled_in_green(int buffid, string text) =>
        Assert.Equal(text, UIFactoryItemRenderer.RateText(buffid));

    [Fact]
    public void A_plot_cells_burden_is_counted_on_each_second()
    {
        var cell = ShowPage(mGallery, 1, 1);
        // The plot starts 3598 seconds old, two short of the first burden row at 3600. It needs a
        // holder and a level, or no time would be shown at all.
        var plot = new FactoryPageInfoValue { accountid = "s_1_2", level = 50, ftype = 1, nowtime = 10000, start_time = 10000 - 3598 };
        var item = cell.mItems[0];
        item.Data = plot;
        Assert.Equal("削减战力: 0%[-]", item.mLblTime!.Text);
        // A little over two seconds brings the held time to 3600, where the cut turns from 0% to
        // 10%. The extra tenth keeps the check off the exact tick.
        mGallery.Scene.StepFor(2.1f);
        Assert.Contains("10%", item.mLblTime.Text);
    }

    [Fact]
    public void An_area_tab_ends_at_150_by_48_and_a_closed_area_shows_its_grey_picture_in_both_states()
    {
        // The 3 becomes the toggle's group, while 156 and 66 are only the starting size of the
        // picture.
        var toggle = FactoryToggleTabController.Show(mGallery.Screen, "area_2", 3, 156, 66)!;
        var tab = toggle.Node.GetComponent<FactoryToggleTabController>()!;
        Assert.Same(toggle, FactoryToggleTabController.mInstance);
        Assert.Equal((156, 66), (tab.mSprNormal!.Width, tab.mSprNormal.Height));
        var flag = toggle.Node.Children.Single(c => c.Name == "Flag");
        Assert.Equal((new Vector3(68, 13, 0), false), (flag.LocalPosition, flag.ActiveSelf));
        // The final 150 by 48 is checked after two frames; right after Show the sprite still has
        // the size passed in.
        mGallery.Scene.Step();
        mGallery.Scene.Step();
        Assert.Equal((150, 48, 150, 48), (tab.mSprNormal.Width, tab.mSprNormal.Height, tab.mSprSelect!.Width, tab.mSprSelect.Height));
        Assert.Equal(("area_2", "area_2_S"), (tab.mSprNormal.SpriteName, tab.mSprSelect.SpriteName));
        // Disabling swaps both sprites to the _D picture, so a closed area looks the same whether
        // selected or not.
        tab.isEnable = false;
        Assert.Equal(("area_2_D", "area_2_D"), (tab.mSprNormal.SpriteName, tab.mSprSelect.SpriteName));
        Assert.Equal(3, toggle.group);
    }
}
