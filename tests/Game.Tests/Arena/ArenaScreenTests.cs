/*
 * Plays the arena screen as a player does: ArenaScreen opens it over the city, the tests click
 * buttons or switch tabs, then compare labels, cells and the requests the server received.
 * Requests takes everything logged since the last look, so tests call it before an action to
 * discard earlier traffic, while Next waits for one request and skips others. An exchange sets its
 * price aside on the screen and takes it off the shown figures only when the model reports the
 * result. Fights need FinishFight to get past the result screen before the arena continues.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Arena;

/// <summary>
/// The arena screen through the real client against the loopback server: opening and the own row, the tabs' requests,
/// refresh, the exchanges one unit at a time and through the count window with the figures they lower, the one-key
/// challenge, and the fights with the victory scene and the rank-change reward.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ArenaScreenTests
{
    [Fact]
    public void Opening_asks_for_the_challenge_list_shows_it_sorted_and_springs_to_the_own_row()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        Assert.Equal(["14-1"], arena.Requests().Where(r => r.StartsWith("14-")));
        var screen = arena.Screen;
        Assert.Equal([40, 50, 60, 70, 80, 90, 100, 110, 120], arena.Shown!.Cast<ArenaDefianterInfoValue>().Select(p => p.order_num));
        Assert.Equal(880000, screen.mAreanNowItemValue.userid);
        // The own row has index 4. ScrollTarget moves the list by one row less than the index,
        // held between 0 and 16, times the cell size, less 284; with cells of 208 that is 3 x 208
        // - 284 = 340.
        Assert.Equal(ArenaController.ScrollTarget(screen.mListContent!.itemSize, 4), screen.panel!.Node.GetComponent<SpringPanel>()!.target.Y);
        Assert.Equal(("我的排名:[FFFF00]80[-]", "声望:1500", "耐力:20/30", "16000", "120"), (screen.curRankNum!.Text, screen.reputationNum!.Text,
            screen.enduranceNum!.Text, screen.rewardNum[0]!.Text, screen.rewardNum[1]!.Text));
        Assert.Equal((true, false, false), (screen.arenaInfo!.Node.ActiveSelf, screen.rankInfo!.Node.ActiveSelf, screen.exchangeInfo!.Node.ActiveSelf));
        Assert.Equal("01:00:00", screen.getRewardTime!.Text);
        // The extra 0.05 seconds puts the check just past the second tick instead of on it.
        arena.World.Settle(2.05f);
        Assert.Equal("00:59:58", screen.getRewardTime.Text);

        // The own row shows the refresh with its price and no challenge; rows ranked below show the one-key button.
        arena.World.Settle(0.5f);
        var own = arena.Row(80);
        Assert.Equal((false, true, "消耗:[ffff00]10[-]"), (own.dareBtn!.Node.ActiveSelf, own.refreshBtn!.Node.ActiveSelf, own.consumeLabel!.Text));
        Assert.Equal("rankings_selfcellbg", own.background!.SpriteName);
        Assert.Same(own, screen.mArenaNowItem);
        // The flag is true only until the first jump to the own row, so later lists need not pull
        // the player's scroll position back.
        Assert.False(screen.mIsFirstEnrty);
        Assert.True(arena.Row(90).mutiDareBtn!.Node.ActiveSelf);
        Assert.False(arena.Row(70).mutiDareBtn!.Node.ActiveSelf);
        Assert.Equal("[ff0000]红名 [FFCC33][百战[军团]][-]", UILabelEscaped(arena.Row(40).nickName!.Text));
    }

    // Escaped text keeps its brackets literal: "[[]" stands for "[".
    static string UILabelEscaped(string text) => text.Replace("[[]", "[");

    [Fact]
    public void The_activity_halls_arena_image_opens_the_arena_and_its_close_button_goes_back_to_the_hall()
    {
        // The arena stays closed at first so that it is opened from the hall, which is what makes
        // the close button lead back there.
        using var arena = new ArenaScreen(open: false);
        ModuleManager.Show(ModuleName.Activity);
        arena.World.Settle(0.2f);
        var hall = arena.World.Scene.Live<ActivityController>().Single();
        hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!).Single(c => c.Data is ActivityValue { module: "Arena" }).OnClickImage();
        arena.World.Settle(0.1f);
        arena.ShowsChallenges();
        Assert.Equal("Arena", ModuleManager.Current!.Name);
        ArenaScreen.Click(arena.Screen.closeBtn!.Node);
        arena.World.Settle(0.1f);
        Assert.Equal("Activity", ModuleManager.Current!.Name);
    }

    [Fact]
    public void Each_tab_asks_for_its_list_once_and_shows_its_area()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        // Discards the requests made on opening, so the exact comparisons below see the tabs' own.
        arena.Requests();
        var screen = arena.Screen;
        screen.mTabRank!.value = true;
        arena.ShowsRows(50, "ranked players");
        Assert.Equal(["14-3"], arena.Requests().Where(r => r.StartsWith("14-")));
        Assert.True(screen.rankInfo!.Node.ActiveSelf);
        Assert.Equal("历史最高排名: [FFFF00]45[-]", screen.rankRankNum!.Text);
        arena.World.Settle(0.3f);
        // The own entry can have no line-up button, since players cannot line up against
        // themselves.
        Assert.False(arena.Cell<UIArenaRankItemRenderer>(d => d is ArenaDefianterInfoValue { userid: 880000 }).lineUpBtn!.Node.ActiveSelf);

        screen.mTabExchange!.value = true;
        arena.ShowsRows(9, "offers");
        Assert.Equal(["14-4"], arena.Requests().Where(r => r.StartsWith("14-")));
        Assert.True(screen.exchangeInfo!.Node.ActiveSelf);
        // Offers left first, the larger id first; those used up last. 109 (no goods) and 106 (goods of a kind without
        // display) are left out: their cells were blank plates with a live 兑换.
        Assert.Equal([111, 110, 107, 105, 104, 103, 102, 101, 108], arena.Shown!.Cast<ArenaExchangeListValue>().Select(o => o.exid));

        // Going back asks again: a list is fetched once per visit to its tab, not once per screen.
        screen.mTabArena!.value = true;
        arena.ShowsChallenges();
        Assert.Equal(["14-1"], arena.Requests().Where(r => r.StartsWith("14-")));
    }

    [Fact]
    public void Show_type_2_opens_the_exchange_tab_once_and_a_list_arriving_on_another_tab_only_redraws_the_red_dot()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        // Only the exchange list is requested, so the wanted tab is chosen before the default tab
        // could send 14-1.
        Assert.Equal(["14-4"], arena.Requests().Where(r => r.StartsWith("14-")));
        // The screen empties the value after using it, so the next opening starts on the normal
        // tab.
        Assert.Equal("", arena.Model.ShowType);
        var red = arena.Screen.mTabExchange!.Node.FindChild(ToggleTabController.RedName)!;
        Assert.True(red.ActiveSelf);

        arena.Screen.mTabArena!.value = true;
        arena.ShowsChallenges();
        // A rank of 9999 with units left on 107 alone, which needs rank 50, leaves nothing the
        // player could exchange, so the dot must go out.
        arena.Model.athleticsVal.order_num = 9999;
        foreach (ArenaExchangeListValue offer in arena.Model.mExchangeList!) offer.extime = offer.exid == 107 ? 1 : 0;
        // Raises the event by hand, in place of a reply that arrives while another tab is showing.
        arena.Model.NotifyAnObserver(ArenaEventType.GET_EXCHANGE_LIST_SUCC, arena.Model.mExchangeList);
        Assert.False(red.ActiveSelf);
        Assert.Equal(9, arena.Shown!.Count);
    }

    [Fact]
    public void Refresh_toasts_and_asks_for_the_list_again()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        arena.World.Settle(0.5f);
        arena.Requests();
        ArenaScreen.Click(arena.Row(80).refreshBtn!.Node);
        // Next skips other requests on its way, so the two calls together also prove the order:
        // the refresh first, then the list.
        arena.Next(14, 2);
        arena.Next(14, 1);
        arena.Until(() => arena.Hooks.Calls.Contains("ShowToast:刷新成功"), "the toast");
    }

    [Fact]
    public void A_one_unit_exchange_shows_its_goods_and_lowers_the_offer_and_the_prestige()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        arena.Requests();
        // The cell is kept because its record is checked again after the exchange. Offer 101 costs
        // 300 prestige, so 1500 becomes 1200.
        var used = arena.Offer(101);
        ArenaScreen.Click(used.mUse!.Node);
        var args = arena.Next(14, 5).Args!;
        Assert.Equal((101, 1), (Convert.ToInt32(args["exid"]), Convert.ToInt32(args["num"])));
        arena.Until(() => arena.Screen.exchangeReputationNum!.Text == "1200", "the prestige lowered by 300");
        // No rank needed: the button stays enabled at 0 left (the server refuses).
        Assert.Equal((0, true, "(共可兑换0次)"), (((ArenaExchangeListValue)used.Data!).extime, used.mUse!.isEnabled, used.mNoteLabel!.Text));
        var popup = RewardPopup.Instance!;
        Assert.Equal(3001, Assert.IsType<EquipValue>(Assert.Single(popup.Data)).item_id);
    }

    [Fact]
    public void Goods_of_a_kind_without_display_show_no_popup_and_still_lower_the_offer_and_the_prestige()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        // The list leaves such an offer out; one exchanged all the same (a row the table lost meanwhile) is charged.
        var other = new ArenaExchangeListValue { exid = 106, extime = 2 };
        // Hands the offer straight to the screen, since no cell exists to click. The charge does
        // not depend on a popup: 1500 - 30 = 1470.
        arena.Screen.OnTriggerEvent(ArenaEventType.EXCHANGE_ITEM, other);
        arena.Until(() => arena.Screen.exchangeReputationNum!.Text == "1470", "the prestige lowered by 30");
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void An_offer_without_goods_or_with_goods_of_a_kind_without_display_is_left_out_with_a_log_line()
    {
        // The capture starts before the screen opens, because the two lines are logged while the
        // list is being built.
        using var log = new LogCapture();
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        Assert.DoesNotContain(arena.Shown!.Cast<ArenaExchangeListValue>(), o => o.exid is 106 or 109);
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "竞技场兑换第109项缺少配置"));
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "竞技场兑换第106项缺少配置"));
    }

    [Fact]
    public void A_row_naming_both_prices_shows_and_charges_the_prestige_and_leaves_the_badges()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        arena.Requests();
        var both = arena.Offer(110);
        // Offer 110 names a prestige and a badge price; prestige wins for both display and charge,
        // so the badges stay at 60.
        Assert.Equal(("需要声望:", "30"), (both.mPrestigeLabel!.Text, both.mPrestigeNum!.Text));
        ArenaScreen.Click(both.mUse!.Node);
        var args = arena.Next(14, 5).Args!;
        Assert.Equal((110, 1), (Convert.ToInt32(args["exid"]), Convert.ToInt32(args["num"])));
        arena.Until(() => arena.Screen.exchangeReputationNum!.Text == "1470", "the prestige lowered by 30");
        Assert.Equal("60", arena.Screen.exchangeBadgeNum!.Text);
    }

    [Fact]
    public void The_count_window_sends_the_chosen_units_and_the_screen_charges_them()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        arena.Requests();
        var cell = arena.Offer(103);
        var offer = (ArenaExchangeListValue)cell.Data!;
        ArenaScreen.Click(cell.mUse!.Node);
        arena.World.Settle(0.1f);
        var window = arena.Screen.mArenaChangeController!;
        Assert.True(window.Node.ActiveSelf);
        // With several units left the click only opens the count window; the request waits for its
        // confirm button.
        Assert.DoesNotContain("14-5", arena.Requests());
        // The window starts at 1 unit, and its upper limit equals the units left on the offer, 5.
        Assert.Equal(("耐力丹", "共可购买 [ffff00]5[-] 个", "1", 5), (window.mName!.Text, window.mNumber!.Text, window.mInput!.value, window.mMax));
        window.mInput.value = "3";
        window.OnClickConfirm();
        Assert.False(window.Node.ActiveSelf);
        var args = arena.Next(14, 5).Args!;
        Assert.Equal((103, 3), (Convert.ToInt32(args["exid"]), Convert.ToInt32(args["num"])));
        // Three units at 40 each lower 1500 to 1380, and the 5 units left become 2.
        arena.Until(() => arena.Screen.exchangeReputationNum!.Text == "1380", "the prestige lowered by 3 x 40");
        // The offer shown is lowered in place (a list the city's check brings later replaces it whole).
        Assert.Equal(2, offer.extime);
        // The goods grow with the units as well: 2 per unit times 3 makes 6.
        Assert.Equal((12023, 6), RewardPopup.Instance!.Data.Cast<DirectValue>().Select(d => (d.item_id, d.num)).Single());
    }

    [Fact]
    public void A_price_set_aside_for_an_exchange_that_tells_no_result_is_never_charged_to_the_next_one()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        // Offer 109 costs 10 prestige and has no goods: its success tells nothing. The list leaves it out; it is
        // exchanged all the same, as a row the table lost meanwhile would be.
        arena.Screen.OnTriggerEvent(ArenaEventType.EXCHANGE_ITEM, new ArenaExchangeListValue { exid = 109, extime = 1 });
        arena.Next(14, 5);
        // The reply to 109 raises no event to wait for, so time has to pass before the next click.
        arena.World.Settle(0.3f);
        ArenaScreen.Click(arena.Offer(111).mUse!.Node);
        arena.Until(() => arena.Screen.exchangeBadgeNum!.Text == "52", "the badges lowered by 8");
        // The 10 prestige set aside for 109 must be gone by now. Had it stayed, this exchange of 8
        // badges would also have lowered 1500 to 1490.
        Assert.Equal("1500", arena.Screen.exchangeReputationNum!.Text);
    }

    [Fact]
    public void A_failed_exchange_charges_nothing()
    {
        using var arena = new ArenaScreen(showType: "2");
        arena.ShowsRows(9, "offers");
        arena.World.Settle(0.5f);
        // The refusal must be in place before the click that sends the request. It meets one 14-5
        // only, so the exchange of offer 111 further down succeeds.
        arena.World.Player.Server.InjectFault(new TestServer.ReplyFault { Dest = 14, Cmd = 5, Body = Network.AMFCoder.Encode(new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "兑换次数不足" }) });
        ArenaScreen.Click(arena.Offer(102).mUse!.Node);
        arena.Until(() => arena.Hooks.Calls.Contains("ShowToast:兑换次数不足"), "the refusal");
        // These hold the prestige and badge price of the pending exchange; the failure sets both
        // back to 0 so that nothing carries over.
        Assert.Equal((0, 0), (arena.Screen.mRedeemReputationNum, arena.Screen.mExchangeBadgeNum));
        ArenaScreen.Click(arena.Offer(111).mUse!.Node);
        arena.Until(() => arena.Screen.exchangeBadgeNum!.Text == "52", "the badges lowered by 8");
        Assert.Equal("1500", arena.Screen.exchangeReputationNum!.Text);
    }

    [Fact]
    public void A_one_key_challenge_sends_the_opponent_and_count_and_shows_the_rewards_and_a_second_row_gets_the_popup()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        arena.World.Settle(0.5f);
        arena.Requests();
        ArenaScreen.Click(arena.Row(120).mutiDareBtn!.Node);
        arena.World.Settle(0.1f);
        var popup = ArenaOneKeyPopup.Instance!;
        Assert.Equal(("5", "当前耐力：20"), (popup.mInput!.value, popup.mLblTips!.Text));
        // The popup stays: a click on another row's button turns it to that opponent.
        ArenaScreen.Click(arena.Row(110).mutiDareBtn!.Node);
        arena.World.Settle(0.1f);
        Assert.Same(popup, ArenaOneKeyPopup.Instance);
        // The request must name the row clicked last, rank 110, and not 120, for which the popup
        // was first opened.
        popup.OnClickConfirm();
        var args = arena.Next(14, 23).Args!;
        Assert.Equal((110, 880110, 5), (Convert.ToInt32(args["order_num"]), Convert.ToInt32(args["opponentid"]), Convert.ToInt32(args["num"])));
        arena.Until(() => RewardPopup.Instance is { } r && r.Data.Count == 3, "the rewards");
        // Confirming leaves the popup open behind the rewards; only its close button removes it.
        Assert.NotNull(ArenaOneKeyPopup.Instance);
        popup.OnClickClose();
        arena.World.Settle(0.1f);
        Assert.Null(ArenaOneKeyPopup.Instance);
    }

    [Fact]
    public void Beating_a_better_rank_plays_the_victory_scene_then_asks_for_the_list()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        arena.World.Settle(0.5f);
        arena.Requests();
        ArenaScreen.Click(arena.Row(40).dareBtn!.Node);
        var args = arena.Next(14, 6).Args!;
        Assert.Equal((40, 880040), (Convert.ToInt32(args["order_num"]), Convert.ToInt32(args["opponentid"])));
        arena.FinishFight();
        arena.Until(() => arena.World.Scene.Live<AreanWinEffectController>().Any(), "the victory scene");
        var scene = arena.World.Scene.Live<AreanWinEffectController>().Single();
        // The opponent's name contains a colour code of its own. Its opening bracket is escaped,
        // so the code shows as plain text and does not colour the label.
        Assert.Equal(("[ffff00]排名:[-][00ff00]40[-]", "[[]ff0000]红名", "热血的飞翔"), (scene.mLevel!.Text, scene.mEnemyName!.Text, scene.mMyName!.Text));
        Assert.Same(scene.Node.Parent, arena.Screen.Node);
        // The list is not asked for while the scene plays. The request comes at its end, so the
        // scene is already gone once Next has seen it.
        Assert.DoesNotContain("14-1", arena.Requests());
        arena.Next(14, 1);
        Assert.Empty(arena.World.Scene.Live<AreanWinEffectController>());
    }

    [Fact]
    public void Beating_a_worse_rank_plays_nothing_and_asks_nothing()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        arena.World.Settle(0.5f);
        ArenaScreen.Click(arena.Row(120).dareBtn!.Node);
        // Next also skips the opening's own 14-1, so the check at the end sees only what came
        // after the fight.
        arena.Next(14, 6);
        arena.FinishFight();
        // Nothing is expected to happen, so four seconds pass, time enough for a scene or a list
        // request to show itself.
        arena.World.Settle(4f);
        Assert.Empty(arena.World.Scene.Live<AreanWinEffectController>());
        Assert.DoesNotContain("14-1", arena.Requests());
    }

    [Fact]
    public void A_rank_change_push_during_the_fight_waits_behind_the_scene_and_its_closing_asks_for_the_list()
    {
        using var arena = new ArenaScreen();
        arena.ShowsChallenges();
        arena.World.Settle(0.5f);
        var screen = arena.Screen;
        ArenaScreen.Click(arena.Row(60).dareBtn!.Node);
        arena.Next(14, 6);
        // The push arrives while the fight is still running. The screen keeps the reward object
        // inactive and shows it only after the victory scene, so the two never overlap.
        arena.Push(100, 119);
        arena.Until(() => screen.rewardGo != null, "the held-back reward");
        Assert.False(screen.rewardGo!.ActiveSelf);
        arena.FinishFight();
        arena.Until(() => arena.World.Scene.Live<AreanWinEffectController>().Any(), "the victory scene");
        arena.Until(() => !arena.World.Scene.Live<AreanWinEffectController>().Any(), "the scene's end");
        Assert.True(screen.rewardGo!.ActiveSelf);
        // With a reward waiting, the end of the scene does not fetch the list; closing the reward
        // does.
        Assert.DoesNotContain("14-1", arena.Requests());
        RewardPopup.Hide();
        arena.Next(14, 1);
    }

    [Fact]
    public void A_refused_challenge_list_closes_the_arena()
    {
        using var arena = new ArenaScreen(open: false);
        // Opening sends the list request at once, so the refusal has to be set up while the arena
        // is still closed.
        arena.World.Player.Server.InjectFault(new TestServer.ReplyFault { Dest = 14, Cmd = 1, Body = Network.AMFCoder.Encode(new ASObject { ["actionResult"] = new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "竞技场维护中" } }) });
        arena.Open();
        arena.Until(() => arena.World.Scene.Live<ArenaController>().Count == 0, "the arena closed");
        Assert.Contains("ShowMessage:竞技场维护中", arena.Hooks.Calls);
    }

    // (position of the own row) -> the list's offset in rows of cells: the first row leads, then one above, at most 16.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(17, 16)]
    [InlineData(30, 16)]
    public void The_list_springs_to_the_own_row_one_row_below_the_top(int position, int rows) =>
        Assert.Equal(208 * rows - 284, ArenaController.ScrollTarget(208, position));

    [Fact]
    public void The_countdown_runs_out_the_servers_seconds_then_counts_to_the_devices_next_22_oclock()
    {
        // The device's time lies past 22:00 on the last day of the year, so the next reward time
        // falls on the first day of the next year.
        using var arena = new ArenaScreen(open: false, now: new DateTime(2026, 12, 31, 23, 10, 0, DateTimeKind.Utc));
        arena.World.Player.Server.InjectFault(new TestServer.ReplyFault { Dest = 14, Cmd = 1, Body = Network.AMFCoder.Encode(new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 }, ["ctime"] = 3, ["defianterList"] = Array.Empty<object>(),
        }) });
        arena.Open();
        var label = (Func<string>)(() => arena.Screen.getRewardTime!.Text);
        arena.Until(() => label() == "00:00:03", "the server's count");
        var seen = new List<string> { label() };
        // Three steps use up the server's 3 seconds. The fourth switches to the device's count:
        // from 23:10 to 22:00 the next day is 22:50:00.
        for (int i = 0; i < 4; i++)
        {
            arena.World.Settle(1f);
            seen.Add(label());
        }
        Assert.Equal(["00:00:03", "00:00:02", "00:00:01", "00:00:00", "22:50:00"], seen);
    }

    /// <summary>
    /// 22:00:00 itself already counts as passed and gives the next day, while 21:59:59 still gives
    /// the same day. The other rows cross the end of a month and of a year, where adding 1 to the
    /// day number would not give a valid date.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31 23:10:00", "2027-01-01 22:00:00")]
    [InlineData("2026-01-31 22:00:00", "2026-02-01 22:00:00")]
    [InlineData("2026-02-28 21:59:59", "2026-02-28 22:00:00")]
    [InlineData("2026-06-15 00:00:00", "2026-06-15 22:00:00")]
    public void The_next_reward_time_is_todays_22_oclock_until_it_passes_then_tomorrows(string now, string next) =>
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            ArenaController.NextRewardTime(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
}
