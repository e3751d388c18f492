/*
 * Checks the reward popup's contents, layout and ways of closing by calling RewardPopup directly.
 * Open builds a list of rewards, shows it and steps one frame so the layout is done; Part and
 * Cells then read the node tree. Close results gather in mClosed, where 1 stands for the confirm
 * button and 2 for a tap outside or Hide. The popup is a single shared instance, so a Show while
 * it is open adds to it instead of making another.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Popups;

[Collection(GlobalStateCollection.Name)]
public sealed class RewardPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly List<object?> mClosed = new();

    public RewardPopupTests() => SampleRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// All rewards share one item id, which SampleRows supplies, and differ in amount, 1 up to
    /// count; a count of 0 gives an empty list.
    /// </summary>
    static List<ResourceValue> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => new ResourceValue { bid = 6, id = 12020, num = i + 1 }).ToList();

    /// <summary>
    /// The default anima of 1 skips the scale-in, so positions and taps are right after a single
    /// step.
    /// </summary>
    RewardPopup Open(int count, string title = "", int depth = 95, int anima = 1, string button = "确 定")
    {
        RewardPopup.Show(Rewards(count), d => mClosed.Add(d), title, depth, anima, button);
        mScene.Step();
        return RewardPopup.Instance!;
    }

    static Node Part(RewardPopup popup, string path) => popup.Node.Find(path)!;
    /// <summary>
    /// Counts only children with an item renderer, because the row of dots is also a child of the
    /// grid.
    /// </summary>
    static int Cells(RewardPopup popup) => Part(popup, "Popup/ScollerView/Reward").Children.Count(c => c.GetComponent<UIGoodsItemRenderer>() != null);

    /// <summary>
    /// The cases stand at the cap, one past it and far past it. Data keeps the full count in each,
    /// while the cells stop at MaxCells.
    /// </summary>
    [Theory]
    [InlineData(RewardPopup.MaxCells, RewardPopup.MaxCells, false)]
    [InlineData(RewardPopup.MaxCells + 1, RewardPopup.MaxCells, true)]
    [InlineData(17_000, RewardPopup.MaxCells, true)]
    public void Rewards_past_the_cap_get_no_cell_and_a_row_of_dots_stands_for_them(int count, int cells, bool dots)
    {
        var popup = Open(count);
        var grid = Part(popup, "Popup/ScollerView/Reward");

        Assert.Equal((count, cells, dots), (popup.Data.Count, Cells(popup), popup.EllipsisRow != null));
        if (!dots) return;
        // Alone at the start of the row after the last cell.
        Assert.Same(popup.EllipsisRow!.Node, grid.Children[^1]);
        Assert.Equal(RewardPopup.Ellipsis, popup.EllipsisRow.Text);
        Assert.Equal(grid.Children[0].LocalPosition.X, popup.EllipsisRow.Node.LocalPosition.X);
        // With the dots last, the child before them is the final cell, and the dots must lie lower
        // than it.
        Assert.True(popup.EllipsisRow.Node.LocalPosition.Y < grid.Children[^2].LocalPosition.Y);
        // A second reward while it is open adds to the rewards held, not to the cells.
        RewardPopup.Show(Rewards(5), null);
        mScene.Step();
        Assert.Equal((count + 5, cells), (popup.Data.Count, Cells(popup)));
    }

    /// <summary>
    /// Height is 380 for one row plus 130 for each further row, up to three: 9 rewards make 3 rows
    /// and 640. Past three rows the height stays and the grid drops 65 per extra row from 15: 13
    /// rewards make 4 rows and -50, 17 make 5 rows and -115.
    /// </summary>
    [Theory]
    [InlineData(1, 380, 15)]
    [InlineData(4, 380, 15)]
    [InlineData(5, 510, 15)]
    [InlineData(8, 510, 15)]
    [InlineData(9, 640, 15)]
    [InlineData(12, 640, 15)]
    [InlineData(13, 640, -50)]
    [InlineData(16, 640, -50)]
    [InlineData(17, 640, -115)]
    public void The_dialog_grows_by_rows_of_four_up_to_three_and_then_lowers_the_grid_so_the_top_rows_show(int count, int height, float gridY)
    {
        var popup = Open(count);
        Assert.Equal(count, Cells(popup));
        Assert.Equal(height, Part(popup, "Popup/Background").GetComponent<UISprite>()!.Height);
        Assert.Equal(gridY, Part(popup, "Popup/ScollerView/Reward").LocalPosition.Y);
        var clip = Part(popup, "Popup/ScollerView").GetComponent<UIPanel>()!.ClipRegion;
        // The clip is the dialog less 250 for title and button, so each row adds the same 130 to
        // both.
        Assert.Equal(new Vector4(0, 0, 560, height - 250), clip);
        Assert.Equal(height / 2f - 80, Part(popup, "Popup/Title").LocalPosition.Y);
        Assert.Equal(height / 2f - 45, Part(popup, "Popup/Close").LocalPosition.Y);
        Assert.Equal(55 - height / 2f, Part(popup, "Popup/Confirm").LocalPosition.Y);
        Assert.False(Part(popup, "Popup/Close").ActiveSelf);
        // Rows past the third scroll under the clip, and the dialog says so between the clip and the button.
        var more = Part(popup, "Popup/More");
        Assert.Equal(count > 12, more.ActiveSelf);
        // At height 640 the button's centre is at -265 and the clip ends at -195, so the hint must
        // lie between -232 and -195.
        Assert.InRange(more.LocalPosition.Y, 55 - height / 2f + 33, -(height - 250) / 2f);
        // The first row sits inside the clip, whatever the count.
        var first = Part(popup, "Popup/ScollerView/Reward").GetChild(0);
        Assert.InRange(first.LocalPosition.Y + gridY, -(height - 250) / 2f, (height - 250) / 2f);
    }

    [Fact]
    public void A_second_show_while_open_keeps_every_cell_and_sizes_the_dialog_for_all_of_them()
    {
        var popup = Open(5, "扫荡奖励");
        // The 5 held rewards and 8 new ones make 13, hence four rows. The empty title falls back
        // to the default instead of keeping the earlier one, and the later callback replaces the
        // first.
        RewardPopup.Show(Rewards(8), d => mClosed.Add("second " + d), "", 779, 1, "领 取");
        Assert.Same(popup, RewardPopup.Instance);
        Assert.Equal(13, Cells(popup));
        Assert.Equal(13, popup.Data.Count);
        Assert.Equal(640, Part(popup, "Popup/Background").GetComponent<UISprite>()!.Height);
        Assert.Equal(-50, Part(popup, "Popup/ScollerView/Reward").LocalPosition.Y);
        Assert.Equal((779, 780), (popup.Node.GetComponent<UIPanel>()!.Depth, Part(popup, "Popup/ScollerView").GetComponent<UIPanel>()!.Depth));
        Assert.Equal(RewardPopup.DefaultTitle, Part(popup, "Popup/Title").GetComponent<UILabel>()!.Text);
        Assert.Equal("领 取", Part(popup, "Popup/Confirm/Label").GetComponent<UILabel>()!.Text);
        RewardPopup.Hide();
        Assert.Equal(["second 2"], mClosed);
    }

    [Fact]
    public void Nothing_opens_for_a_null_or_empty_list()
    {
        // The cast picks the overload, since a bare null would not say which list type is meant.
        RewardPopup.Show((List<ResourceValue>?)null);
        RewardPopup.Show(new List<ResourceValue>());
        RewardPopup.Show(new List<object>());
        mScene.Step();
        Assert.Null(RewardPopup.Instance);
        Assert.Empty(mScene.Live<RewardPopup>());
    }

    [Fact]
    public void References_become_the_records_they_stand_for_by_kind_number_else_by_kind_text()
    {
        // A nonzero bid decides the kind; with bid 0 the ctype text does. Resources, whether given
        // as 9 or as "silver", stay ResourceValue.
        RewardPopup.Show(new List<ResourceValue>
        {
            new() { bid = 6, id = 12020, num = 3 },
            new() { bid = 0, ctype = "hero", id = 1001, num = 1 },
            new() { bid = 9, id = 2, num = 5000 },
            new() { bid = 0, ctype = "silver", id = 2, num = 800 },
        });
        var data = RewardPopup.Instance!.Data;
        Assert.IsType<DirectValue>(data[0]);
        Assert.IsType<HeroValue>(data[1]);
        Assert.IsType<ResourceValue>(data[2]);
        Assert.IsType<ResourceValue>(data[3]);
        mScene.Step();
        // The names are not in the references; they come from the configuration rows with ids
        // 12020 and 1001.
        var names = Part(RewardPopup.Instance!, "Popup/ScollerView/Reward").Children
            .Select(c => c.GetComponent<UIGoodsItemRenderer>()!.GoodName!.Text).ToList();
        Assert.Equal("体力丹", names[0]);
        Assert.Equal("赵云", names[1]);
    }

    [Fact]
    public void Defaults_give_the_standard_title_button_and_depth_and_the_popup_is_modal_and_dimmed()
    {
        RewardPopup.Show(Rewards(2));
        mScene.Step();
        var popup = RewardPopup.Instance!;
        Assert.Equal(RewardPopup.DefaultTitle, Part(popup, "Popup/Title").GetComponent<UILabel>()!.Text);
        Assert.Equal("确 定", Part(popup, "Popup/Confirm/Label").GetComponent<UILabel>()!.Text);
        Assert.Equal((95, 96), (popup.Node.GetComponent<UIPanel>()!.Depth, Part(popup, "Popup/ScollerView").GetComponent<UIPanel>()!.Depth));
        Assert.NotNull(popup.Node.Find("overlay"));
        Assert.Equal(new Vector2(640, 1136), popup.Node.GetComponent<UIBoxCollider>()!.Size);
    }

    [Fact]
    public void The_opening_scale_in_plays_only_with_anima_0()
    {
        var popup = Open(3, anima: 0);
        Assert.True(Part(popup, "Popup").LocalScale.X < 1);
        mScene.StepFor(0.3f);
        Assert.Equal(Vector3.One, Part(popup, "Popup").LocalScale);
        // The popup must be closed before the second Open, or Show would reuse the one already
        // scaled in.
        RewardPopup.Hide();
        mScene.Step();
        Assert.Equal(Vector3.One, Part(Open(3, anima: 1), "Popup").LocalScale);
    }

    public static TheoryData<string, object> Ways => new()
    {
        { "Popup/Confirm", 1 },
        { "Outside", 2 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Confirm_reports_1_and_a_tap_outside_the_dialog_2_once_then_the_popup_is_gone(string where, object detail)
    {
        var popup = Open(6);
        // Six rewards give a dialog 510 high, reaching up to 255, so the node at 480 is outside
        // it.
        var target = where == "Outside" ? new Node("Outside", mScene.Root) { LocalPosition = new Vector3(0, 480, 0) } : Part(popup, where);
        mScene.Tap(target);
        Assert.Equal([detail], mClosed);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Null(RewardPopup.Instance);
        Assert.Empty(popup.Data);
    }

    [Fact]
    public void A_tap_on_the_dialog_itself_or_on_a_reward_leaves_it_open()
    {
        var popup = Open(2);
        mScene.Tap(Part(popup, "Popup/Background"));
        mScene.Tap(Part(popup, "Popup/ScollerView/Reward").GetChild(0));
        Assert.Empty(mClosed);
        Assert.Same(popup, RewardPopup.Instance);
    }

    [Fact]
    public void Hide_closes_with_2_and_does_nothing_when_none_is_open()
    {
        // The first Hide has no popup to close and the last finds it already closed, so just one 2
        // is recorded.
        RewardPopup.Hide();
        Open(1);
        RewardPopup.Hide();
        RewardPopup.Hide();
        Assert.Equal([2], mClosed.Cast<int>());
    }
}
