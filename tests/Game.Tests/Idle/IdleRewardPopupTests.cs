/*
 * Opens the fast idle, mop-up and report popups in a ViewScene, presses their buttons by node path
 * and checks texts, layout and the answers handed back. Show is followed by a step of the scene
 * before anything is read, and Click makes its own step. Popups are reached through their static
 * Instance, and a null Instance is how the tests see that one has closed. Handler gathers the
 * events of the first two popups in mEvents, while the report answers through a callback with one
 * argument. xUnit makes a new object for each case, so scene and events start empty.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle panel's fast idle, mop-up and report popups on the shipped templates, driven through their
/// buttons as the panel opens them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdleRewardPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly List<string> mEvents = [];

    public IdleRewardPopupTests()
    {
        SampleRows.Add();
        // The levels come in neighbouring pairs because the question compares a level with the
        // next: 3 - 2 and 13 - 12 both give one more use. Level 25 is the top one. In fast_cost,
        // "|" parts the entries and the price follows the comma.
        ConfigRows.Add(
            new XmlVip { vip_level = 3, fast_time = 2, fast_cost = "1,20|2,50" },
            new XmlVip { vip_level = 4, fast_time = 3, fast_cost = "1,20|2,50|3,80" },
            new XmlVip { vip_level = 24, fast_time = 12, fast_cost = "1,20" },
            new XmlVip { vip_level = 25, fast_time = 13, fast_cost = "1,20|2,50" });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Type and argument become one string, so a single comparison checks the order of events and
    /// what they carried; a null argument leaves the bare type.
    /// </summary>
    void Handler(string type, object? data) => mEvents.Add(type + (data == null ? "" : " " + data));

    static string Text(Component popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Invokes the button's handlers without a hit test, so this says nothing about whether a
    /// finger could reach the button.
    /// </summary>
    void Click(Component popup, string path)
    {
        popup.Node.Find(path)!.GetComponent<UIButton>()!.onClick.Invoke();
        mScene.Step();
    }

    /// <summary>
    /// qjump counts the uses already spent: 1 at VIP 3, which allows 2, leaves "1/2". The user's
    /// level is set first because the popup's text and its Confirm depend on it.
    /// </summary>
    HandUpFastHandUpPopup OpenFast(int vip, int qjump)
    {
        GlobalModel.GetUser().vip_lv = vip;
        HandUpFastHandUpPopup.Show(new HandUpBattleListValue { gid = 661003, qjump = qjump }, Handler);
        mScene.Step();
        return HandUpFastHandUpPopup.Instance!;
    }

    [Fact]
    public void The_fast_idle_question_names_the_next_price_the_uses_left_and_what_the_next_level_adds()
    {
        var popup = OpenFast(3, 1);
        // One use is spent, so the price is the second entry, 50. Uses left are 2 - 1 = 1 of 2,
        // and VIP 4 allows 3, one more than VIP 3.
        Assert.Equal("是否消耗[FFFF00]50元宝[-]挂机加速2小时?\n(当前VIP3，挂机加速剩余[00ff00]1/2[-]次，\n下级可额外购买数量[00ff00]1[-]次)", Text(popup, "Desc"));
        Assert.Equal(("快速挂机", "确定", "取消", "挂机加速能恢复18点体力"),
            (Text(popup, "Background/Title"), Text(popup, "Bottom/Confirm/Label"), Text(popup, "Bottom/Cancel/Label"), Text(popup, "Tips")));
        // The top level has no next one: the text ends with the uses left.
        Assert.Equal("是否消耗[FFFF00]50元宝[-]挂机加速2小时?\n(当前VIP25，挂机加速剩余[00ff00]12/13[-]次)", HandUpFastHandUpPopup.Describe(25, 1));
        // The last level that still has a next one: 13 - 12 = 1, so the extra sentence is still
        // there.
        Assert.EndsWith("下级可额外购买数量[00ff00]1[-]次)", HandUpFastHandUpPopup.Describe(24, 0));

        Click(popup, "Bottom/Confirm");
        Assert.Equal([HandUpFastHandUpPopup.ON_CLICK_FAST_HAND_UP], mEvents);
        Assert.Null(HandUpFastHandUpPopup.Instance);
    }

    /// <summary>
    /// The uses spent pick the entry and are held within the list: 2 takes the third price, 3 and
    /// 40 stay on it, and -1 takes the first. A null or empty list and a price that is no number
    /// all give 0.
    /// </summary>
    [Theory]
    [InlineData("1,20|2,50|3,80", 0, 20)]
    [InlineData("1,20|2,50|3,80", 2, 80)]
    [InlineData("1,20|2,50|3,80", 3, 80)]
    [InlineData("1,20|2,50|3,80", 40, 80)]
    [InlineData("1,20", -1, 20)]
    [InlineData("", 0, 0)]
    [InlineData(null, 5, 0)]
    [InlineData("1,x", 0, 0)]
    public void A_use_past_the_price_list_costs_the_last_price_and_an_empty_list_nothing(string? fastCost, int qjump, long price) =>
        Assert.Equal(price, HandUpFastHandUpPopup.Price(fastCost, qjump));

    [Fact]
    public void With_no_use_left_the_question_offers_the_recharge_below_the_top_level_and_only_says_so_at_it()
    {
        // Both uses of VIP 3 are spent, so Confirm must raise no event and leave the popup open
        // behind the alert.
        var popup = OpenFast(3, 2);
        Click(popup, "Bottom/Confirm");
        Assert.Empty(mEvents);
        Assert.Same(popup, HandUpFastHandUpPopup.Instance);
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal(("提示", "快速挂机次数已达上限，提升VIP等级可以获得更多的使用次数"), (alert.uiTitle!.Text, alert.uiText!.Text));
        Assert.False(alert.noButton!.ActiveSelf);
        alert.OnClickYes();
        mScene.Step();
        Assert.NotNull(RechargePopup.Instance);
        RechargePopup.Instance!.Close();

        // Closed first, so that OpenFast below starts from no popup. At VIP 25 with 13 of 13 spent
        // there is no level to buy, hence a passing label and no Alert.
        Click(popup, "Background/Close");
        Assert.Null(HandUpFastHandUpPopup.Instance);
        popup = OpenFast(25, 13);
        Click(popup, "Bottom/Confirm");
        Assert.Equal(["快速挂机次数已用完"], mScene.Live<LabelAlert>().Select(a => a.label!.Text));
        Assert.Empty(mScene.Live<Alert>());
        Assert.Empty(mEvents);
    }

    /// <summary>
    /// VIP 6 and 7 stand on either side of the step from multiplier 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(6, "当前VIP6奖励倍数:1")]
    [InlineData(7, "当前VIP7奖励倍数:3")]
    public void The_mop_up_shows_its_multiplier_by_vip_and_passes_the_sweeps_chosen(int vip, string tips)
    {
        GlobalModel.GetUser().vip_lv = vip;
        HandUpMopupPopup.Show(Handler);
        mScene.Step();
        var popup = HandUpMopupPopup.Instance!;
        Assert.Equal(tips, Text(popup, "Tips"));
        Assert.Equal(("扫荡", "扫荡5次", "扫荡1次"), (Text(popup, "Background/Title"), Text(popup, "Bottom/MopupFive/Label"), Text(popup, "Bottom/MopupOne/Label")));
        Click(popup, "Bottom/MopupFive");
        HandUpMopupPopup.Show(Handler);
        mScene.Step();
        Click(HandUpMopupPopup.Instance!, "Bottom/MopupOne");
        HandUpMopupPopup.Show(Handler);
        mScene.Step();
        Click(HandUpMopupPopup.Instance!, "Background/Close");
        // The two choices arrive with their sweep counts, in the order pressed; the Close button
        // adds no third entry.
        Assert.Equal([HandUpMopupPopup.ON_CLICK_MOPUP + " 5", HandUpMopupPopup.ON_CLICK_MOPUP + " 1"], mEvents);
        Assert.Null(HandUpMopupPopup.Instance);
    }

    static List<ResourceValue?> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => (ResourceValue?)new ResourceValue { bid = 6, id = 12020, num = i + 1 }).ToList();

    /// <summary>
    /// One, two and three rows give 380, 510 and 640, so a row adds 130. Twenty rewards make five
    /// rows, but the height stays at 640 and the grid's Y moves from 15 to -115 instead.
    /// </summary>
    [Theory]
    [InlineData(1, 380, 15)]
    [InlineData(5, 510, 15)]
    [InlineData(12, 640, 15)]
    [InlineData(20, 640, -115)]
    public void The_report_grows_by_rows_of_four_and_keeps_its_title_text_and_buttons_at_its_edges(int count, int height, float gridY)
    {
        var closed = new List<object?>();
        HangUpFastRewardPopup.Show(Rewards(count), closed.Add, "", "快速挂机报告", 95, 1, "确 定");
        mScene.Step();
        var popup = HangUpFastRewardPopup.Instance!;
        Node Part(string path) => popup.Node.Find(path)!;
        Assert.Equal(count, Part("Popup/ScollerView/Reward").Children.Count(c => c.ActiveSelf && c.GetComponent<UIGoodsItemRenderer>() != null));
        Assert.Equal(height, Part("Popup/Background").GetComponent<UISprite>()!.Height);
        Assert.Equal(gridY, Part("Popup/ScollerView/Reward").LocalPosition.Y);
        // The clipped height is what the frame leaves over: 380 - 250 = 130 shows one row, 640 -
        // 250 = 390 shows three.
        Assert.Equal(height - 250, Part("Popup/ScollerView").GetComponent<UIPanel>()!.ClipRegion.W);
        // Positions count from the centre, so half the height is an edge. At height 380 the title
        // is at 190 + 15 = 205, the text at 130, the close button at 175 and the confirm button at
        // 80 - 190 = -110.
        Assert.Equal((height / 2f + 15, height / 2f - 60, height / 2f - 15, 80 - height / 2f),
            (Part("Popup/Title").LocalPosition.Y, Part("Popup/Desc").LocalPosition.Y, Part("Popup/Close").LocalPosition.Y, Part("Popup/Confirm").LocalPosition.Y));
        Assert.Equal((HangUpFastRewardPopup.DefaultDesc, "快速挂机报告", "确 定"), (Text(popup, "Popup/Desc"), Text(popup, "Popup/Title"), Text(popup, "Popup/Confirm/Label")));
        // The scroll view has a panel of its own and must lie one above the depth passed in, or
        // the rewards would not be sure to draw over the background.
        Assert.Equal((95, 96), (popup.Node.GetComponent<UIPanel>()!.Depth, Part("Popup/ScollerView").GetComponent<UIPanel>()!.Depth));

        Click(popup, "Popup/Confirm");
        Assert.Equal([(object)HangUpFastRewardPopup.DetailConfirm], closed);
        Assert.Null(HangUpFastRewardPopup.Instance);
    }

    [Fact]
    public void The_report_opens_for_no_null_list_redraws_in_place_and_leaves_out_missing_entries()
    {
        HangUpFastRewardPopup.Show((IEnumerable<ResourceValue?>?)null, null, "", "", 95, 0, "");
        mScene.Step();
        Assert.Null(HangUpFastRewardPopup.Instance);

        var closed = new List<object?>();
        // 90061 seconds are 86400 + 3600 + 60 + 1: one day, one hour, one minute, with the odd
        // second dropped. The text counts one event a minute, 1501, and a tenth of them, rounded
        // down to 150, as special.
        var gj = new HandUpLeaveValue { mtime = 90061, gid = 661012 };
        HangUpFastRewardPopup.Show(Rewards(6), closed.Add, HangUpFastRewardPopup.OfflineDesc(gj), "离线挂机报告", 95, 0, "确 定");
        mScene.Step();
        var popup = HangUpFastRewardPopup.Instance!;
        Assert.Equal("您离线挂机了[00ff00] 1天1时1分 [-]\n在 [00ff00]第12关[-] 完成 [00ff00]1501[-] 次事件，其中 [00ff00]150[-] 次为特殊事件", Text(popup, "Popup/Desc"));

        // A reply's list may hold holes; the kind text stands in for a kind number 0.
        var rewards = Rewards(2);
        rewards.Insert(1, null);
        rewards.Add(new ResourceValue { ctype = "item_consume", id = 12020, num = 4 });
        HangUpFastRewardPopup.Show(rewards, closed.Add, HangUpFastRewardPopup.FastDesc(661004), "快速挂机报告", 95, 0, "确 定");
        mScene.Step();
        Assert.Same(popup, HangUpFastRewardPopup.Instance);
        // Four entries go in, one of them null, and three values come out.
        Assert.Equal([typeof(DirectValue), typeof(DirectValue), typeof(DirectValue)], popup.Data!.Select(r => r.GetType()));
        // The draw before showed six rewards, so this also proves that the cells no longer needed
        // are switched off.
        Assert.Equal(3, popup.Node.Find("Popup/ScollerView/Reward")!.Children.Count(c => c.ActiveSelf));
        // The fast report has a fixed span: 2 hours are 120 minutes, so 120 events and 12 special
        // ones.
        Assert.Equal("您加速挂机了 [00ff00]2小时[-] \n在 [00ff00]第4关[-] 完成 [00ff00]120[-] 次事件，其中 [00ff00]12[-] 次为特殊事件", Text(popup, "Popup/Desc"));
        Click(popup, "Popup/Close");
        Assert.Equal([(object)HangUpFastRewardPopup.DetailClose], closed);
    }
}
