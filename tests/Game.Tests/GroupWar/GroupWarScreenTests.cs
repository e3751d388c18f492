/*
 * Opens the guild war screen in a headless scene and compares its widgets with what canned replies
 * should produce. A test that needs a particular state queues it with Answer before calling Open,
 * since showing the module is what sends the request; without a queued reply the loopback server's
 * default applies. Open steps the scene and waits for the group text, and the test then calls
 * handlers or presses buttons and waits again for the visible result. The Answer number matches
 * the prefix of the request strings that Sent returns, such as 1 for the state. A static flag is
 * shared between tests, hence the reset in Dispose.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's screen opened by name through the real client on loopback: the state's phase, rule,
/// countdown and days, the countdown's end asking once, the sign-up, the signed-up list, the bonus by last week's rank,
/// the review menu, the rules, the store and the palace jump.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarScreenTests : IDisposable
{
    /// <summary>
    /// Compared with the label's Color property; colour codes inside the text, such as [00ff00],
    /// are checked as part of the string.
    /// </summary>
    static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), White = new(1, 1, 1, 1);
    readonly GroupWarPopups mWar = new();

    public void Dispose()
    {
        // The flag is static, so a value left by a failed test would make the next opened screen
        // put the palace map on top.
        GroupWarModel.OPEN_TYPE = 0;
        mWar.Dispose();
    }

    /// <summary>
    /// Replies must be queued before this call. Single also fails the test if the module was shown
    /// twice.
    /// </summary>
    GroupWarController Open()
    {
        ModuleManager.Show(ModuleName.GroupWar);
        mWar.Scene.Step();
        var screen = mWar.Scene.Live<GroupWarController>().Single();
        // A non-empty group text is the sign that the reply was drawn; asserting earlier would
        // race the connection.
        mWar.Until(() => screen.mGroupInfo!.Text.Length > 0, "the war's state");
        return screen;
    }

    [Fact]
    public void A_war_under_way_shows_its_phase_rule_running_contest_and_days_by_state()
    {
        var screen = Open();
        Assert.Equal("帮派出战人数：[00ff00]26\n玩家达到40级，且最近3天\n内有上线才可为帮派出战[-]", screen.mGroupInfo!.Text);
        Assert.Equal(("登天战进行中", Red), (screen.mRegisterStatus!.Text, screen.mRegisterStatus.Color));
        Assert.Equal((false, false, GroupWarController.Registered), (screen.mRegister!.isEnabled, screen.mRegisterRed!.ActiveSelf, screen.mRegisterLabel!.Text));
        Assert.Equal("当前预选赛正在进行中", screen.mStartTime!.Text);
        // round 2, 2, 1, 1, 1, 1: the two ended days say so in red, the open ones (the finals too) can be entered
        Assert.Equal([true, true, true, true, true, true], screen.mEventButton.Select(b => b!.isEnabled));
        // Three labels cover both outcomes: state 2 gives the ended text twice, state 1 the
        // not-yet-started text, written with one character per line.
        Assert.Equal([GroupWarController.Ended, GroupWarController.Ended, "未\n开\n始"], screen.mTimeLabel.Take(3).Select(l => l!.Text));
        Assert.Equal(Red, screen.mTimeLabel[0]!.Color);
        Assert.All(screen.mTimeLabel, l => Assert.True(l!.Node.ActiveSelf));
    }

    [Fact]
    public void The_sign_up_countdown_runs_down_and_at_its_end_tells_the_finals_and_asks_for_the_state_once()
    {
        mWar.Answer(1, "state-signup.json");
        var screen = Open();
        Assert.Equal(("接受报名中", Green, true, true), (screen.mRegisterStatus!.Text, screen.mRegisterStatus.Color, screen.mRegister!.isEnabled, screen.mRegisterRed!.ActiveSelf));
        Assert.Equal("距离报名截至还剩余：00:00:03", screen.mStartTime!.Text);
        // five days in the reply: the sixth keeps its template state
        Assert.Equal([true, false, false, false, false], screen.mEventButton.Take(5).Select(b => b!.isEnabled));
        Assert.False(screen.mTimeLabel[5]!.Node.ActiveSelf);
        int finished = 0;
        // Registered before the clock advances, so that a finish raised too early or twice is
        // counted as well.
        GroupWarPopups.Model.AddObserver(GroupWarEventType.TIME_FINISH, _ => finished++);
        mWar.Requests(0);
        // Queued before the countdown ends, because the request sent at zero must be answered with
        // the finished war, not with the sign-up state again.
        mWar.Answer(1, "state-over.json");
        // Slightly more than a second, so that the first tick surely falls inside the span and 3
        // becomes 2.
        mWar.Scene.StepFor(1.02f);
        Assert.Equal("距离报名截至还剩余：00:00:02", screen.mStartTime.Text);
        // Brings the total to 3.02 seconds, just past the third tick, where the countdown reaches
        // zero.
        mWar.Scene.StepFor(2f);
        Assert.Equal(1, finished);
        mWar.Until(() => screen.mStartTime.Text == "本周登天战已结束，下周一重新接受报名", "the new state");
        // As long as the whole first countdown: a timer still running at zero would raise the
        // event or ask again within it.
        mWar.Scene.StepFor(3f);
        Assert.Equal(1, finished);
        Assert.Equal(["1:"], mWar.Sent());
        Assert.Equal(("登天战已结束", White), (screen.mRegisterStatus.Text, screen.mRegisterStatus.Color));
    }

    [Fact]
    public void A_signed_up_guild_in_the_sign_up_phase_shows_green_with_the_button_off_and_a_zero_countdown_starts_no_timer()
    {
        mWar.Answer(1, "state-signed.json");
        var screen = Open();
        Assert.Equal(("接受报名中", Green), (screen.mRegisterStatus!.Text, screen.mRegisterStatus.Color));
        Assert.Equal((false, false, GroupWarController.Registered), (screen.mRegister!.isEnabled, screen.mRegisterRed!.ActiveSelf, screen.mRegisterLabel!.Text));
        Assert.Equal("距离下一场比赛举行剩余：00:00:00", screen.mStartTime!.Text);
        mWar.Requests(0);
        // Long enough for a one-second timer to tick, so an empty request list shows that zero
        // neither started a countdown nor counted as one that had just ended.
        mWar.Scene.StepFor(2f);
        Assert.Empty(mWar.Sent());
    }

    [Fact]
    public void Signing_up_marks_the_guild_signed_and_the_list_shows_the_guilds_literally()
    {
        mWar.Answer(1, "state-signup.json");
        var screen = Open();
        screen.OnClickRegister();
        // The label changes once the reply is in, so the button's state is read after this wait
        // and not right after the click.
        mWar.Until(() => screen.mRegisterLabel!.Text == GroupWarController.Registered, "the sign-up");
        Assert.False(screen.mRegister!.isEnabled);

        screen.OnClickSignList();
        // The list panel is null until its first opening, and its component and data follow later;
        // the null-conditional chain keeps the wait going through those stages instead of
        // throwing.
        mWar.Until(() => screen.mSignList?.GetComponent<GroupWarSignList>()?.mLayout?.DataProvider is { Count: 8 }, "the list");
        mWar.Scene.Step();
        var list = screen.mSignList!.GetComponent<GroupWarSignList>()!;
        var first = list.mLayout!.Children[0].GetComponent<UIGroupWarSignRender>()!;
        var guild = (GroupWarSignValue)first.Data!;
        // The expected text comes from the value bound to the row. Escape keeps brackets in a
        // guild name from being read as colour markup, and "[[]" is an escaped opening bracket, so
        // the server shows as [pid].
        Assert.Equal((UILabel.Escape(guild.fn), "[[]" + guild.pid + "]", guild.level.ToString()), (first.mName!.Text, first.mServer!.Text, first.mLevel!.Text));
        list.OnClickClose();
        // Closing hides the panel without destroying it, which is why the same reference can be
        // waited on after the second click.
        Assert.False(screen.mSignList.ActiveSelf);
        screen.OnClickSignList();
        mWar.Until(() => screen.mSignList.ActiveSelf, "the kept list again");
    }

    /// <summary>
    /// The second case is the upper edge of the toast: rank 4 still gets it, while rank 5, in the
    /// next test, gets the bonus panel.
    /// </summary>
    [Theory]
    [InlineData("addition-0.json", GroupWarController.NoRank)]
    [InlineData("addition-4.json", GroupWarController.TopRank)]
    public void A_guild_without_a_rank_or_among_the_first_four_gets_a_toast_and_no_bonus(string reply, string toast)
    {
        mWar.Answer(5, reply);
        var screen = Open();
        screen.OnClickAddition();
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:" + toast), "the toast");
        // Null, not merely hidden: the panel is not even created when there is no bonus to show.
        Assert.Null(screen.mAddition);
    }

    [Fact]
    public void A_fifth_place_shows_the_bonus_lines_with_percent_for_proportional_attributes_and_a_tap_hides_them()
    {
        var screen = Open();
        screen.OnClickAddition();
        // The pattern is false both for a panel not yet created and for a hidden one, so one wait
        // covers both.
        mWar.Until(() => screen.mAddition is { ActiveSelf: true }, "the bonus");
        mWar.Scene.Step();
        var bonus = screen.mAddition!.GetComponent<GroupWarAddition>()!;
        Assert.Equal("[ffff00]上轮帮派排名：[00ff00]5", bonus.mRank!.Text);
        // A flat attribute shows its bare value, a proportional one a percent sign; lines are
        // joined by a newline with none at the end.
        Assert.Equal("生命 +500\n攻击 +120\n生命加成 +5%", bonus.mAttribute!.Text);
        // an attribute without its row is left out
        Assert.Equal("生命 +1", GroupWarAddition.Lines([new() { type = "1", value = "1" }, new() { type = "9999", value = "3" }]));
        mWar.Scene.TapBox(bonus.Node);
        Assert.False(screen.mAddition.ActiveSelf);
    }

    [Fact]
    public void The_review_menu_grows_and_shrinks_and_its_buttons_open_the_reward_overviews()
    {
        var screen = Open();
        screen.ToggleMenu();
        // The menu's node is active at once, before it has grown; the scale is checked after the
        // animation.
        Assert.True(screen.mOtherNavigations!.ActiveSelf);
        mWar.Scene.StepFor(0.3f);
        Assert.Equal(1, screen.mOtherButtons[0].LocalScale.X, 3);
        // Pressed through its path in the tree, so the test also covers the wiring of the button
        // to its handler.
        OndraHelper.GetButton(screen, "Bottom/More/OtherNavigations/Buttons/Competition")!.onClick.Invoke();
        // The menu is switched off when the shrinking ends, so the hidden state can be checked
        // only after this span.
        mWar.Scene.StepFor(0.3f);
        Assert.False(screen.mOtherNavigations.ActiveSelf);
        Assert.Equal(GroupWarRewardReview.CompetitionTitle, mWar.Scene.Live<GroupWarRewardReview>().Single().mTitle!.Text);
        // The menu is closed by now and has to be reopened before its second entry is pressed.
        OndraHelper.GetButton(screen, "Bottom/More/Review")!.onClick.Invoke();
        OndraHelper.GetButton(screen, "Bottom/More/OtherNavigations/Buttons/Rank")!.onClick.Invoke();
        mWar.Scene.Step();
        Assert.Single(mWar.Scene.Live<GroupWarRankRewardReview>());
    }

    [Fact]
    public void Refresh_toasts_the_servers_message_the_rules_open_and_close_and_the_store_opens_over_the_screen()
    {
        var screen = Open();
        screen.OnClickRefresh();
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:刷新成功"), "the refresh");
        screen.OnClickDescription();
        Assert.True(screen.mDescription!.ActiveSelf);
        OndraHelper.GetButton(screen.mDescription, "Close")!.onClick.Invoke();
        Assert.False(screen.mDescription.ActiveSelf);
        screen.OnClickStore();
        mWar.Scene.Step();
        Assert.True(mWar.Scene.Live<GroupWarStore>().Single().Node.IsChildOf(screen.Node));
    }

    [Fact]
    public void The_banquet_notices_flag_is_honoured_once_and_cleared()
    {
        // Must be set before opening, because the screen reads the flag and zeroes it while it
        // comes up.
        GroupWarModel.OPEN_TYPE = 1;
        var screen = Open();
        Assert.Equal(0, GroupWarModel.OPEN_TYPE);
        // the palace's map on top
        var map = mWar.Scene.Live<GroupWarFinal>().Single();
        Assert.Equal(3, map.type);
        Assert.True(map.Node.IsChildOf(screen.Node));
    }

    [Fact]
    public void The_unopened_rules_panel_sizes_its_text_and_hides_on_its_close_button()
    {
        // The tree is built by hand with the child names the component works with, and completed
        // before the component is added, so that they exist when it starts.
        var panel = new Node("AwakeExplainCanvas", mWar.Screen);
        var label = new Node("LabelDesc", new Node("Desc", panel)).AddComponent<UILabel>();
        (label.Overflow, label.Width, label.Height, label.Text) = (UILabelOverflow.ResizeHeight, 300, 10, "每日帮派战规则：\n一、报名\n二、出战");
        new Node("BtnClose", panel).AddComponent<UIButton>();
        var canvas = panel.AddComponent<AwakeExplainCanvas>();
        mWar.Scene.Step();
        // The label starts 10 high; three lines of text at width 300 cannot fit, so growth shows
        // that the text was measured.
        Assert.True(label.Height > 10);
        canvas.Node.FindChild("BtnClose")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.False(panel.ActiveSelf);
    }
}
