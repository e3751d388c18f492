/*
 * Opens the VIP privilege page on a ShopRig with a small VIP table and five privilege rows, then
 * reads the drawn nodes by path. The constructor adds the rows before Open shows the page, which
 * builds its titles, columns and cells from them. Columns and Values collect the list cells in
 * use, and Shows reduces a cell to one short text so that a column can be compared as a list. Node
 * paths and sprite names are those of the templates, so renaming a node there breaks these
 * helpers.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>The VIP privilege page over its shipped templates: the digits and bar, the title column and one column per
/// VIP level from 4, with numbers, ticks, crosses and empty cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipPrivilegeTests : IDisposable
{
    readonly ShopRig mRig = new();

    public VipPrivilegeTests()
    {
        // Levels 0 to 15 make 15 the last row, which is why that level shows "max" and VIP 14
        // still shows figures.
        ConfigRows.Add(Enumerable.Range(0, 16).Select(level => new XmlVip { vip_level = level }).ToArray());
        // The twelve values in a row belong to levels 4 to 15 in order. Row 0 must not appear at
        // all, and its nines would stand out if it did. Type 1 shows the number, type 2 turns 0
        // and 1 into a cross and a tick, and type 3 leaves its cells empty.
        ConfigRows.Add(new XmlVipDesc { id = 0, type = 1, desc = "隐藏", desc_num = string.Join(",", Enumerable.Repeat("9", 12)) },
            new XmlVipDesc { id = 1, type = 1, desc = "购买体力", desc_num = string.Join(",", Enumerable.Range(4, 12)) },
            new XmlVipDesc { id = 2, type = 2, desc = "一键扫荡", desc_num = "0,0,1,1,1,1,1,1,1,1,1,1" },
            new XmlVipDesc { id = 3, type = 3, desc = "未知", desc_num = "1,1,1,1,1,1,1,1,1,1,1,1" },
            // Shorter than the columns: the levels past its values get empty cells.
            new XmlVipDesc { id = 4, type = 1, desc = "专属客服", desc_num = "1,2" });
    }

    public void Dispose() => mRig.Dispose();

    /// <summary>
    /// The default figures leave 1000 - 300 = 700 of 1000, the source of the 0.7 bar.
    /// </summary>
    VipPrivilegeController Open(int level, int need = 300, int max = 1000)
    {
        var page = VipPrivilegeController.Show(new VipInfoValue { vip_lv = level, need_gold = need, need_gold_max = max })!;
        mRig.Scene.Step();
        mRig.Scene.Step();
        return page;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The list can hold inactive children or ones without data, so both are left out. Sorting by
    /// level makes the result independent of the order of the child nodes.
    /// </summary>
    static List<UIItemRenderer> Columns(VipPrivilegeController page) =>
        page.Node.Find("Background/ScrollView/UIListContent")!.GetComponent<UIListContent>()!.Children
            .Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).OrderBy(c => (int)c.Data!).ToList();

    /// <summary>
    /// Not sorted, unlike the columns: the order of the children has to match the order of the
    /// privilege rows.
    /// </summary>
    static List<UIItemRenderer> Values(UIItemRenderer column) =>
        column.Node.Find("Pnl/Grid")!.GetComponent<UIListLayoutVertical>()!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).ToList();

    /// <summary>What a value cell shows: its number, "✓", "✗" or "" for an empty cell.</summary>
    static string Shows(UIItemRenderer cell)
    {
        // The label is tested before the flag, so a number wins if both are active. A cell with
        // neither active counts as empty, and a flag with any sprite but imgTrue reads as a cross.
        var label = cell.Node.Find("Bg/Label")!;
        var flag = cell.Node.Find("Bg/Flag")!;
        if (label.ActiveSelf) return label.GetComponent<UILabel>()!.Text;
        if (flag.ActiveSelf) return flag.GetComponent<UISprite>()!.SpriteName == "imgTrue" ? "✓" : "✗";
        return "";
    }

    /// <summary>
    /// A one-digit level fills the first sprite and clears the second, while 12 is split into 1 and
    /// 2. At 15 the same need and maximum are passed but ignored, giving "max" and a full bar.
    /// </summary>
    [Theory]
    [InlineData(7, "b_vip_7", "", "700/1000", 0.7f)]
    [InlineData(12, "b_vip_1", "b_vip_2", "700/1000", 0.7f)]
    [InlineData(14, "b_vip_1", "b_vip_4", "700/1000", 0.7f)]
    [InlineData(15, "b_vip_1", "b_vip_5", "max", 1f)]
    public void The_level_and_the_bar_follow_the_vip_table_to_its_last_row(int level, string first, string second, string bar, float value)
    {
        var page = Open(level);
        Assert.Equal((first, second), (page.Node.Find("Background/ProgressBar/Vip/VipNum1")!.GetComponent<UISprite>()!.SpriteName,
            page.Node.Find("Background/ProgressBar/Vip/VipNum2")!.GetComponent<UISprite>()!.SpriteName));
        Assert.Equal((bar, value), (Text(page, "Background/ProgressBar/NumLabel"), page.Node.Find("Background/ProgressBar")!.GetComponent<UIProgressBar>()!.value));
    }

    [Fact]
    public void A_span_of_0_below_the_top_draws_a_full_bar()
    {
        // A maximum of 0 would make the bar's share 0 / 0, and the page has to show 1 instead.
        // Level 3 is below the top, so the text is still the figures and not "max".
        var page = Open(3, 0, 0);
        Assert.Equal(("0/0", 1f), (Text(page, "Background/ProgressBar/NumLabel"), page.Node.Find("Background/ProgressBar")!.GetComponent<UIProgressBar>()!.value));
    }

    [Fact]
    public void Each_level_from_4_has_a_column_of_the_shown_privileges()
    {
        var page = Open(7);
        var titles = page.Node.Find("Background/TittlePnl/Grid")!.Children.Select(c => c.GetComponent<VipPrivilegeTittleItemRenderer>()!.Data);
        Assert.Equal(["购买体力", "一键扫荡", "未知", "专属客服"], titles);
        // The pool shows the first eight of the twelve columns; the list holds all of them.
        var levels = page.Node.Find("Background/ScrollView/UIListContent")!.GetComponent<UIListContent>()!.DataProvider!;
        Assert.Equal(Enumerable.Range(4, 12), levels.Cast<int>());
        var columns = Columns(page);
        Assert.Equal(["V4", "V5", "V6", "V7", "V8", "V9", "V10", "V11"], columns.Select(c => Text(c, "VipLv")));
        // The column for level n reads value n - 4 of each row. Level 4 takes the first values, 4,
        // 0, 1 and 1. Level 6 takes the third, where the last row has only two values and its cell
        // is empty.
        Assert.Equal(["4", "✗", "", "1"], Values(columns[0]).Select(Shows));
        Assert.Equal(["5", "✗", "", "2"], Values(columns[1]).Select(Shows));
        Assert.Equal(["6", "✓", "", ""], Values(columns[2]).Select(Shows));
        // The first column starts at the left of the view.
        var clip = page.Node.Find("Background/ScrollView")!.GetComponent<UIPanel>()!.WorldClip;
        Assert.Equal(clip.XMin, columns[0].Node.WorldPosition.X, 1f);

        // A second Show redraws the open page without doubling its titles.
        Assert.Same(page, VipPrivilegeController.Show(new VipInfoValue { vip_lv = 15 }));
        mRig.Scene.Step();
        // Titles being replaced may still be among the children while they are destroyed, so only
        // the surviving ones are counted.
        Assert.Equal(4, page.Node.Find("Background/TittlePnl/Grid")!.Children.Count(c => !c.IsDestroying && !c.IsDestroyed));
        Assert.Equal("max", Text(page, "Background/ProgressBar/NumLabel"));
    }

    [Fact]
    public void The_close_button_destroys_the_page_and_the_next_Show_makes_a_new_one()
    {
        var page = Open(7);
        // The tap goes through the scene and not straight to the handler, so the button must also
        // be reachable on the drawn page.
        mRig.Scene.Tap(page.Node.Find("Background/Canvas/BtnClose")!);
        Assert.Null(VipPrivilegeController.Instance);
        Assert.NotSame(page, Open(7));
    }
}
