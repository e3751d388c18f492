/*
 * Drives the recharge sprint page of the hub through a scripted player and test server, and
 * compares what its cells show with exact texts. A test opens the page with Open, which returns
 * once tiers are drawn, then reads the cells through Cells and Look. Requests reach the test by
 * Next, which picks out one, or by Drain, which empties the log; a Drain before an action
 * therefore sets the starting point for a later Asked count. Answers replaced with mWorld.Answer
 * must be in place before the step that sends the matching request.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The server-wide recharge sprint page inside the hub against the test server: the tiers' texts and
/// buttons, a claim marked in place, the countdown that asks once at the reset, and the conditions' texts.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ServerSprintTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Waits for drawn cells, not just for the page, because the tiers arrive with a server reply;
    /// the extra step lets the new cells settle before a test reads or taps them.
    /// </summary>
    ServerSprintController Open()
    {
        var page = mWorld.Page<ServerSprintController>(ServerSprintController.Module, 5901);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the tiers");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Inactive cells and cells without data are skipped, and sorting by sid makes index 1 mean the
    /// second tier whatever the child order. The list is a snapshot: take it again after a reply
    /// that changes the number of tiers.
    /// </summary>
    static List<UIServerSprintItemRenderer> Cells(ServerSprintController page) =>
        [.. page.List!.Children.Select(c => c.GetComponent<UIServerSprintItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => ((CQserverListValue)c.Data!).sid)];

    static (string Title, string Desc, string Get, bool Enabled) Look(UIServerSprintItemRenderer cell) =>
        (cell.TitleLabel!.Text, cell.DescLabel!.Text, cell.GetLabel!.Text, cell.GetButton!.isEnabled);

    static object Tiers(int remaining) => new
    {
        actionResult = new { result = 1, status = 0, msg = "" },
        remainingTime = remaining,
        listInfo = new[] { new { sid = 3, hget = 0, cur_num = 37, tp = 0 } },
    };

    /// <summary>
    /// Counts requests for the tier list (24, 66) in a drained batch; draining again starts from an
    /// empty log.
    /// </summary>
    static int Asked(List<TestServer.ReceivedRequest> requests) => requests.Count(r => (r.Dest, r.Cmd) == (24, 66));

    [Fact]
    public void The_tiers_show_progress_and_condition_and_a_claim_marks_its_tier_without_a_new_list()
    {
        var page = Open();
        Assert.Equal(5901, Convert.ToInt32(mWorld.Player.Next(24, 66).Args!["activity_id"]));
        Assert.Equal(ServerSprintController.Description, page.Node.Find("Top/Desc")!.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.False(page.Node.Find("Top/Num")!.ActiveSelf);
        Assert.Equal("活动奖励重置倒计时: 00:00:03", page.TimeLabel!.Text);
        Assert.Equal(
        [
            ("全服充值10人  (60/10)", "满足人数即可免费领取", "已领取", false),
            ("全服充值50人  (60/50)", "满足人数,[ff0000]并任意充值可领取", "领取", true),
            ("全服充值100人  (60/100)", "满足人数,[ff0000]并充值[-][ffff00] 500 [-][ff0000]元宝可领取", "未达到", false),
            ("全服充值200人  (60/200)", "满足人数,[ff0000]并充值[-][ffff00] 1000 [-][ff0000]元宝可领取", "未达到", false),
        ], Cells(page).Select(Look));
        Assert.Equal(12003, Assert.IsType<DirectValue>(Cells(page)[1].Item!.Data).item_id);

        // Empties the log so that the count of zero at the end covers just the time after the
        // claim: the tier is marked from the claim's reply, with no second list request.
        mWorld.Player.Drain();
        var second = Cells(page)[1];
        mWorld.Scene.Tap(second.GetButton!.Node);
        var claim = mWorld.Player.Next(24, 67).Args!;
        Assert.Equal((5901, 2), (Convert.ToInt32(claim["activity_id"]), Convert.ToInt32(claim["sid"])));
        mWorld.Player.Until(() => Look(second).Get == "已领取", "the claimed tier");
        Assert.False(second.GetButton.isEnabled);
        mWorld.Scene.Step();
        var popup = RewardPopup.Instance!;
        Assert.Equal(10, Assert.IsType<DirectValue>(Assert.Single(popup.Data)).num);
        Assert.Equal(0, Asked(mWorld.Player.Drain()));
    }

    /// <summary>
    /// The canned list starts at 3 seconds. Two seconds leave 00:00:01 and no request; the third
    /// reaches zero and sends one. Three more seconds then show that a reply with no time left does
    /// not start another round of asking.
    /// </summary>
    [Fact]
    public void The_countdown_asks_for_the_tiers_once_at_the_reset_and_the_reply_redraws_the_page()
    {
        var page = Open();
        mWorld.Player.Drain();
        mWorld.Scene.StepFor(2);
        Assert.Equal("活动奖励重置倒计时: 00:00:01", page.TimeLabel!.Text);
        Assert.Equal(0, Asked(mWorld.Player.Drain()));
        // Has to be set before the last second runs out, since that step sends the request. One
        // tier instead of four makes the redraw visible, and 37 replaces the 60 players shown
        // before.
        mWorld.Answer(24, 66, Tiers(0));
        mWorld.Scene.StepFor(1);
        mWorld.Player.Until(() => Cells(page).Count == 1, "the new tiers");
        Assert.Equal(ServerSprintController.Reopen, page.TimeLabel.Text);
        Assert.Equal("全服充值100人  (37/100)", Look(Cells(page)[0]).Title);
        mWorld.Scene.StepFor(3);
        Assert.Equal(1, Asked(mWorld.Player.Drain()));
        Assert.False(page.IsTicking);
    }

    /// <summary>
    /// The part before the underscore picks the kind and the part after it the amount: 1 is free
    /// even with 500 behind it, while 3 names a sum for 500 but not for 2. In the last row the
    /// amount's opening bracket is escaped to [[] so that it shows as text and cannot start a
    /// colour.
    /// </summary>
    [Theory]
    [InlineData("1_0", "满足人数即可免费领取")]
    [InlineData("1_500", "满足人数即可免费领取")]
    [InlineData("3_500", "满足人数,[ff0000]并充值[-][ffff00] 500 [-][ff0000]元宝可领取")]
    [InlineData("3_2", "满足人数,[ff0000]并任意充值可领取")]
    [InlineData("2_2", "满足人数,[ff0000]并任意充值可领取")]
    // A condition without its amount asks for no particular sum.
    [InlineData("3", "满足人数,[ff0000]并任意充值可领取")]
    [InlineData("", "满足人数,[ff0000]并任意充值可领取")]
    [InlineData("3_[ff0000]9", "满足人数,[ff0000]并充值[-][ffff00] [[]ff0000]9 [-][ff0000]元宝可领取")]
    public void The_players_condition_reads_from_the_tiers_fields(string getLimit, string text) =>
        Assert.Equal(text, UIServerSprintItemRenderer.Condition(getLimit));

    [Fact]
    public void A_claim_answered_for_another_activity_changes_nothing_and_a_refused_one_keeps_the_tier()
    {
        var page = Open();
        var second = Cells(page)[1];
        // Handed straight to the page, which shows 5901. The sid matches the second tier, so the
        // activity id alone must keep that tier from being marked.
        page.OnGetServerSprintRewardSucceed(new ASObject { ["activity_id"] = 5902, ["sid"] = 2 });
        Assert.Equal("领取", Look(second).Get);
        mWorld.Answer(24, 67, new { result = 0, status = 0, msg = "条件未达成" });
        // The recorder must exist before the click, or the message shown for the refusal would not
        // be captured.
        using var hooks = new RecordingHooks();
        page.OnCellEvent(ServerSprintTypeEvent.ON_CLICK_GET, second.Data);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count == 1, "the message");
        Assert.Equal(("领取", true), (Look(second).Get, Look(second).Enabled));
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void The_charge_button_opens_the_recharge_screen()
    {
        var page = Open();
        mWorld.Scene.Tap(page.Node.Find("Top/Charge")!);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
    }
}
