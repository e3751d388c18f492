/*
 * Drives the pearl snatch screen as a player would and checks both its widgets and the requests
 * that reach the server. A test calls Open, waits with Opened until the first state is drawn, and
 * then calls the handlers of the screen, its windows or its list items directly. Replies arrive
 * later, so Until or Settle stands between an action and the check of its result. Where a test
 * must tell a new request from the opening ones, it first reads those with Info or drops them with
 * Drain. Dispose closes the screen and restores the static height.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.GrabPearl;

/// <summary>The pearl snatch through the real client on loopback, opened inside the guild screen as veteran01: the
/// pages and countdown, a type switch, a guild's detail, the team and its snatch, the log and a silver call.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GrabPearlScreenTests : IDisposable
{
    /// <summary>
    /// Stays null if the screen could not be built, which Dispose allows for.
    /// </summary>
    GrabPearlScreen? mPearl;
    readonly float mHeight = Config.RealHeight;

    public void Dispose()
    {
        mPearl?.Dispose();
        Config.RealHeight = mHeight;
    }

    /// <summary>
    /// Remembers the screen so that Dispose closes it; a test opens one at most. The optional
    /// action runs before the guild screen opens, for settings that must already hold by then.
    /// </summary>
    GrabPearlScreen Open(Action? before = null) => mPearl = new GrabPearlScreen(before);

    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// Reads the sizes from the list's data, so pages that are not drawn count too.
    /// </summary>
    static List<int> PageSizes(GrabPearlController screen) =>
        [.. screen.mList!.DataProvider!.Cast<List<FamilyDragonInfValue>>().Select(p => p.Count)];

    [Fact]
    public void The_first_type_opens_in_pages_of_nine_with_its_countdown_which_asks_the_type_again_at_zero()
    {
        var pearl = Open();
        // Takes the opening request, so the second Info below can only be met by a new one, sent
        // when the countdown ends.
        pearl.Info(99913);
        var screen = pearl.Opened();
        Assert.Equal([9, 4], PageSizes(screen));
        Assert.Equal(("1/2", "[42FF00]今日剩余抢夺次数:9[-]"), (screen.mPageLabel!.Text, screen.mSurplusLabel!.Text));
        Assert.Equal("帮派中任意1种龙珠的数量累积达到[FF0000]10[-]或以上时,该种龙珠将可能被其他帮派进行抢夺.", screen.mInfoLabel!.Text);
        // The icon of the chosen type is opaque and the other two are at half strength.
        Assert.Equal([1f, 0.5f, 0.5f], screen.mRenderList.Select(r => r.mIcon!.Alpha));
        // The own id is 880002 here because the login is veteran01, unlike the 880001 of the model
        // tests.
        Assert.Equal(880002, GrabPearlModel.mine!.user_id);
        Assert.StartsWith("[42FF00]距离下次次数恢复:", screen.mTimeLabel!.Text);
        // the first page's nine mountains, the richest first, the hostile one marked and its name drawn literally
        var first = pearl.Mountains().OrderBy(m => ((FamilyDragonInfValue)m.Data!).dragon_ball_num * -1).First();
        Assert.Equal(("[FFAE00][[]ff0000]赤焰盟[-]", "mountains3", "X42", true),
            (first.mName!.Text, first.mImage!.SpriteName, first.mCount!.Text, first.mDidui!.ActiveSelf));
        pearl.Until(() => screen.mTimeLabel.Text.Contains("00:00:00"), "the countdown's end");
        pearl.Info(99913);
    }

    [Fact]
    public void The_countdown_at_zero_asks_the_type_shown_then()
    {
        var pearl = Open();
        var screen = pearl.Opened();
        // Drops the requests made while opening, so those read below come from the switch or the
        // countdown.
        pearl.Guild.World.Player.Drain();
        screen.ChangeType(99915);
        pearl.Info(99915);
        // No guild means zero pages, yet the label still reads 1/1.
        pearl.Until(() => screen.mData?.page_list?.Count == 0 && screen.mPageLabel!.Text == "1/1", "no guild of the third type");
        pearl.Until(() => screen.mTimeLabel!.Text.Contains("00:00:00"), "the countdown's end");
        // Must name 99915, the type on show when the countdown ends, and not 99913, with which the
        // screen opened.
        pearl.Info(99915);
    }

    [Fact]
    public void A_short_screen_pages_by_six_and_the_page_moves_stop_at_either_end()
    {
        // The height has to be low before the screen opens, because the first state is already
        // paged by it.
        var pearl = Open(() => Config.RealHeight = 900);
        var screen = pearl.Opened();
        Assert.Equal([6, 6, 1], PageSizes(screen));
        Assert.Equal(-260, screen.mPanel!.Node.LocalPosition.Y);
        // Already on page 1, so this must change nothing.
        screen.OnPrevious();
        Assert.Equal("1/3", screen.mPageLabel!.Text);
        screen.OnNext();
        screen.OnNext();
        // The third step has no page to go to: 1 goes to 2, then 3, and stays at 3.
        screen.OnNext();
        Assert.Equal(("3/3", 3), (screen.mPageLabel.Text, screen.mPage));
        pearl.Settle(0.5f);
        // Page 3 lies two cells of 640 to the right, so the panel moves to -1280. The pause lets
        // the movement finish, and half a unit is allowed for rounding.
        Assert.Equal(-1280, screen.mPanel.Node.LocalPosition.X, 0.5f);
        // a page of one shows one mountain and hides eight
        var last = pearl.Guild.World.Scene.Live<UIGrabPageItemRenderer>().Single(p => (p.Data as List<FamilyDragonInfValue>)?.Count == 1);
        Assert.Equal(1, last.mCells.Count(c => c.Node.ActiveSelf));
    }

    [Fact]
    public void A_full_count_shows_no_countdown_and_a_type_switch_asks_that_type_and_marks_it()
    {
        var pearl = Open(() => { });
        var screen = pearl.Opened();
        // Placed after the first state is drawn, so that the screen goes from a countdown to the
        // full count, and the switch has to stop a running one.
        pearl.Answer(9, 37, "9-37-full.json");
        pearl.Guild.World.Player.Drain();
        screen.ChangeType(99914);
        pearl.Info(99914);
        pearl.Until(() => screen.mTimeLabel!.Text == GrabPearlController.Full, "the full count");
        Assert.False(screen.IsCounting);
        Assert.Equal([0, 1, 0], screen.mGrabPearlList.Select(p => p.selected));
        Assert.Equal([0.5f, 1f, 0.5f], screen.mRenderList.Select(r => r.mIcon!.Alpha));
        Assert.All(pearl.Mountains(), m => Assert.Equal("daoju_99914", m.mIcon!.SpriteName));
    }

    [Fact]
    public void A_guilds_detail_leads_to_the_team_which_snatches_after_yes_only_and_then_hides()
    {
        var pearl = Open();
        var screen = pearl.Opened();
        var target = pearl.Mountains().Single(m => ((FamilyDragonInfValue)m.Data!).family_id == 7104);
        target.OnClick();
        pearl.Settle(0.05f);
        var detail = screen.mSnatchWin!;
        Assert.True(detail.Node.ActiveSelf);
        Assert.Equal(("逍遥派", "10级", "2050000", "15/38", "X18", "该帮派防守加成为:2.0%"),
            (detail.mName!.Text, detail.mLevel!.Text, detail.mFight!.Text, detail.mPeople!.Text, detail.mNum!.Text, detail.mAddition!.Text));
        Assert.True(detail.mHostile!.Node.ActiveSelf);
        detail.OnSnatch();
        Assert.False(detail.Node.ActiveSelf);
        var team = screen.mGrabTeamWin!;
        pearl.Until(() => team.Node.ActiveSelf && pearl.Members().Count == 4, "the team window");
        // strongest first; the two strongest not called are picked behind the player
        Assert.Equal([880203, 880202, 880201, 880001], team.mMembers.Cast<MyCrewInfoValue>().Select(m => m.user_id));
        Assert.Equal([880002, 880203, 880201], team.mDataList.Select(s => s.Member!.user_id));
        // Counts the filled slots, with the player's own slot included.
        Assert.Equal(3, team.mDataNum);
        Assert.True(team.mDataList[0].mCrown!.ActiveSelf);
        Assert.False(team.mDataList[1].mCrown!.ActiveSelf);
        var called = pearl.Member(880202);
        Assert.Equal((false, true, true, "已召集过"), (called.mCheckToggle!.Node.ActiveSelf, called.mConveneLabel!.Node.ActiveSelf,
            called.mBtnBuy!.Node.ActiveSelf, called.mConveneLabel.Text));

        team.OnPlay();
        pearl.OnlyAlert().OnClickNo();
        // Leaves time for a wrongly sent request to reach the server before its absence is
        // checked.
        pearl.Settle(0.2f);
        Assert.DoesNotContain(pearl.Guild.Requests(), r => r == "9-38");
        Assert.True(team.Node.ActiveSelf);

        team.OnPlay();
        var ask = pearl.OnlyAlert();
        Assert.Equal("确定要带领队伍攻打逍遥派帮派了吗？", ask.uiText!.Text);
        ask.OnClickYes();
        var fight = pearl.Next(9, 38);
        // The ids are joined in slot order with the player first, which differs from the order of
        // the member list.
        Assert.Equal(("880002|880203|880201", 7104, 99913), ((string)fight.Args!["fight_ids"]!, Arg(fight, "enemy_family_id"), Arg(fight, "dragon_type")));
        pearl.Until(() => !team.Node.ActiveSelf, "the team window hidden");
        pearl.Info(99913);
        pearl.Until(() => pearl.Guild.World.Scene.Live<BattleTeamController>().Any(), "the team battle");
    }

    [Fact]
    public void Picks_stop_at_two_an_unpick_empties_its_slot_and_a_new_pick_fills_the_first_empty_one()
    {
        var pearl = Open();
        var screen = pearl.Opened();
        // Any guild will do here, as the picks depend on the crew and not on the target.
        pearl.Mountains()[0].OnClick();
        screen.mSnatchWin!.OnSnatch();
        var team = screen.mGrabTeamWin!;
        pearl.Until(() => pearl.Members().Count == 4, "the members");
        var third = pearl.Member(880001);
        // Two members are already picked on opening, so this is the third and must be refused.
        third.mCheckToggle!.value = true;
        Assert.Contains("ShowToast:" + GrabTeamWin.TooMany, pearl.Guild.Hooks.Calls);
        // The refused tick is checked only after a short pause, once the toggle has gone back.
        pearl.Settle(0.05f);
        Assert.False(third.mCheckToggle.value);
        Assert.Equal(0, ((MyCrewInfoValue)third.Data!).selected);

        // The slot is emptied in place: 880201 stays in the third slot and does not move up.
        pearl.Member(880203).mCheckToggle!.value = false;
        Assert.Equal((2, null), (team.mDataNum, team.mDataList[1].Member));
        Assert.Equal(880201, team.mDataList[2].Member!.user_id);
        // There is no id list until all three slots are filled, and OnPlay answers that with a
        // toast.
        Assert.Null(team.FightIds());
        team.OnPlay();
        Assert.Contains("ShowToast:" + GrabTeamWin.NotFull, pearl.Guild.Hooks.Calls);
        third.mCheckToggle.value = true;
        // 880001 takes the gap in the second slot, so it comes before 880201 although it was
        // picked later.
        Assert.Equal("880002|880001|880201", team.FightIds());

        team.OnReturn();
        Assert.False(team.Node.ActiveSelf);
        // Leaving the window also clears the marks on the members, so no pick is carried over.
        Assert.All(team.mMembers.Cast<MyCrewInfoValue>(), m => Assert.Equal(0, m.selected));
    }

    [Fact]
    public void A_crew_without_the_player_leaves_the_first_slot_empty_and_the_start_refused()
    {
        var pearl = Open(() => { });
        pearl.Answer(9, 37, "9-37-without-me.json");
        var screen = pearl.Opened();
        // The model keeps the last own record when the crew lacks the player. It is null here only
        // because GrabPearlScreen resets the model's statics before opening.
        Assert.Null(GrabPearlModel.mine);
        pearl.Mountains()[0].OnClick();
        screen.mSnatchWin!.OnSnatch();
        var team = screen.mGrabTeamWin!;
        pearl.Until(() => pearl.Members().Count == 3, "the members");
        Assert.Null(team.mDataList[0].Member);
        Assert.False(team.mDataList[0].mGoods!.Node.ActiveSelf);
        team.OnPlay();
        Assert.Contains("ShowToast:" + GrabTeamWin.NotFull, pearl.Guild.Hooks.Calls);
        // The start is refused before the question is asked, so no alert may appear.
        Assert.Empty(pearl.Guild.World.Scene.Live<Alert>());
    }

    [Fact]
    public void A_silver_call_is_bought_for_its_price_and_the_member_may_be_picked_again()
    {
        var pearl = Open();
        var screen = pearl.Opened();
        pearl.Mountains()[0].OnClick();
        screen.mSnatchWin!.OnSnatch();
        pearl.Until(() => pearl.Members().Count == 4, "the members");
        // This member has been called already, so it offers the buy button in place of a tick box.
        var called = pearl.Member(880202);
        called.OnBuy();
        pearl.Settle(0.2f);
        var buy = GrabTeamBuyPopup.Instance!;
        // The price is a twentieth of the power, rounded up, so 26173 fits a power from 523441 to
        // 523460.
        Assert.Equal(("[ffff00]银币召唤", "26173", "张飞"), (buy.mTitle!.Text, buy.mLblPrice!.Text, buy.mName!.Text));
        buy.OnConfirm();
        // The popup closes at once on confirming and does not wait for the server's reply.
        Assert.Null(GrabTeamBuyPopup.Instance);
        Assert.Equal(880202, Arg(pearl.Next(9, 61), "cuser_id"));
        // The row changes only when the reply has come, so this needs a wait.
        pearl.Until(() => called.mCheckToggle!.Node.ActiveSelf, "the call bought");
        // The box comes back unticked, and both the buy button and the label are gone.
        Assert.False(called.mCheckToggle!.value || called.mBtnBuy!.Node.ActiveSelf || called.mConveneLabel!.Node.ActiveSelf);
    }

    [Fact]
    public void The_log_opens_with_its_lines_from_the_top()
    {
        var pearl = Open();
        var screen = pearl.Opened();
        screen.OnClickLog();
        pearl.Next(9, 48);
        var log = screen.mSnatchLogWin!;
        pearl.Until(() => log.Node.ActiveSelf && log.mList!.DataProvider?.Count == 3, "the log");
        pearl.Settle(0.1f);
        // Live may also return items that are hidden or hold no data, so these are left out.
        // Sorting by time gives the checks below a fixed order.
        var lines = pearl.Guild.World.Scene.Live<UISnatchLogItemRenderer>().Where(l => l.Node.ActiveInHierarchy && l.Data != null)
            .OrderBy(l => ((GrabLogValue)l.Data!).time).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal([true, false, true], lines.Select(l => l.mIcon!.Node.ActiveSelf));
        Assert.Equal(("X2", "daoju_99913"), (lines[0].mCount!.Text, lines[0].mIcon!.SpriteName));
        // X is copied from the panel itself, so only Y is really compared: it must be 0, which
        // means the list stands at its top.
        Assert.Equal(System.Numerics.Vector2.Zero with { X = log.mPanel!.ClipOffset.X }, log.mPanel.ClipOffset);
    }
}
