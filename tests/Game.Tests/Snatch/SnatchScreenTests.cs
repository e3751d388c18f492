/*
 * Drives the robbing screen with clicks and trigger events, then checks both the requests the
 * server received and the state of the live controller and its popups. Each test builds its own
 * SnatchScreen, which opens the screen unless told not to, and disposes it at the end. Requests
 * are known by command number under 16: 1 fetches the treasures, 2 the targets, 3 robs once, 4
 * buys the shield, 5 robs by one key, 6 composes and 7 robs five times. Next skips past earlier
 * requests and Requests empties the record, so the order of these calls decides what a later check
 * for an absent request covers. The Settle calls matter too, since centring a figure, which
 * changes the selection, takes time.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Snatch;

/// <summary>
/// The robbing screen through the real client against the loopback server: opening with its tabs, icons and figures,
/// the target list and robbing from it, one-key robbing, composing and the no-war shield.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SnatchScreenTests
{
    /// <summary>
    /// Resolved from the screen's root, so the popup has to hang below that root as "Enemy". The
    /// "(Clone)" suffix belongs to the row's node name and must stay in the path.
    /// </summary>
    const string TargetPath = "Enemy/ScrollView/ListContent/SnatchTreasureEnemyItemRenderer(Clone)/Snatch";

    /// <summary>
    /// Converted rather than cast, so the comparison does not depend on which numeric type the
    /// decoder chose for the argument.
    /// </summary>
    static int Arg(TestServer.ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    [Fact]
    public void Opening_asks_for_the_first_kind_and_lays_out_its_figures_with_the_tutorials_paths()
    {
        // Left closed so that the test opens the screen itself and can read the first request
        // before it waits for any figure.
        using var snatch = new SnatchScreen(open: false);
        ModuleManager.Show(ModuleName.SnatchTreasure);
        var request = snatch.Next(16, 1);
        // Kind 1 is asked for with treasure 0, that is, with no particular treasure named.
        Assert.Equal((1, 0), (Arg(request, "typeid"), Arg(request, "treasureid")));
        snatch.Until(() => snatch.Screen.mBodys.Count == 4, "four figures");
        snatch.Settle(1.5f);
        var screen = snatch.Screen;
        // Past the opening level the treasures are sorted: kinds 8 and 9 first, then higher quality, then lower id.
        Assert.Equal([5008, 5005, 5013, 5021], snatch.Icons);
        // Icons and figures are separate lists, and they have to run in the same order for an icon
        // to match its figure.
        Assert.Equal(snatch.Icons, screen.mBodys.Select(b => ((SnatchTreasureItemValue)b.Data!).treaid));
        // The nodes are numbered by position, not by treasure id, so Body0 is whichever treasure
        // is sorted first. The paths looked up below rely on that.
        Assert.Equal(["Body0", "Body1", "Body2", "Body3"], screen.mTreasureBodies.Select(n => n.Name));
        // The first figure was centred and became the selection; it lacks fragments, so one-key robbing is offered.
        Assert.Equal(5008, snatch.Selected!.treaid);
        Assert.Same(screen.mBodys[0], screen.mNowSelectedBody);
        Assert.Equal((true, false), (screen.mOneKeySnatch!.Node.ActiveSelf, screen.mOneKeyCompose!.Node.ActiveSelf));
        var root = snatch.Root;
        Assert.Equal("SnatchTreasure", root.Name);
        Assert.NotNull(OndraHelper.GetNode(root, "Treasure/TreasureBody/Grid/Body0")?.GetComponent<UIItemRenderer>());
        // A fragment needs both components: the drag one lets a swipe that starts on a fragment
        // still scroll the row, and the listener takes the tap.
        var frag2 = OndraHelper.GetNode(root, "Treasure/TreasureBody/Grid/Body0/frag2");
        Assert.NotNull(frag2?.GetComponent<UIDragScrollView>());
        Assert.NotNull(frag2?.GetComponent<UIEventListener>()?.onClick);
        Assert.NotNull(OndraHelper.GetNode(root, "Treasure/Bottom/Compose")?.GetComponent<UIButton>());
        // The shield of 90 seconds counts down on the screen; the user's figures fill the bottom.
        Assert.True(screen.mNoWarTimeLabel!.Node.ActiveSelf);
        // 90 seconds is 00:01:30, and after the waits above the label is a little lower, such as
        // 00:01:28. The pattern takes 00:01:20 to 00:01:39, which leaves slack for a slow run.
        Assert.Matches("^00:01:[23][0-9]$", screen.mNoWarTimeLabel.Text);
        Assert.Equal("20/30", screen.mEndurance!.Text);
        Assert.Equal("1000", screen.mGold!.Text);
    }

    [Fact]
    public void A_tab_shows_its_kind_and_selects_its_first_treasure_and_an_icon_centres_its_figure()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.5f);
        var screen = snatch.Screen;
        Assert.Equal(["神兽抢夺", "法宝抢夺"], screen.mTabGrid!.Node.Children.Select(t => t.GetComponentInChildren<UILabel>()!.Text));
        // Setting the toggle's value switches the tab without a click. The screen then shows kind
        // 2.
        screen.mTabMagic!.value = true;
        snatch.Settle(1.5f);
        Assert.Equal(2, screen.mSelectedType);
        // 5042 leads although its id is the highest of the three, because id is compared only
        // after kind and quality.
        Assert.Equal([5042, 5006, 5014], snatch.Icons);
        Assert.Equal(5042, snatch.Selected!.treaid);
        Assert.Equal(3, screen.mBodys.Count);
        // Scrolling moves the panel's node and its clip offset in opposite directions. Their sum
        // must stay 0, or the visible window itself would have shifted.
        Assert.Equal([0f], [screen.mBodyPanel!.Node.LocalPosition.X + screen.mBodyPanel.ClipOffset.X]);

        // Raises the head event directly, with the figure's own record as its data, so no icon
        // node has to be found and clicked.
        screen.OnTriggerEvent(SnatchTreasureType.CLICK_HEAD, snatch.Figure(5014).Data);
        snatch.Settle(1.5f);
        Assert.Equal(5014, snatch.Selected!.treaid);
        Assert.Same(snatch.Figure(5014), screen.mNowSelectedBody);
        // Centring moves the panel and leaves the figure where it is in the row: a figure at x 300
        // needs the panel at -300. The last argument compares to one decimal place.
        Assert.Equal(-snatch.Figure(5014).Node.LocalPosition.X, screen.mBodyPanel.Node.LocalPosition.X, 1);
        // 5014 lacks a fragment: no one-key compose.
        Assert.Equal((true, false), (screen.mOneKeySnatch!.Node.ActiveSelf, screen.mOneKeyCompose!.Node.ActiveSelf));
    }

    [Fact]
    public void A_figure_swiped_while_an_action_is_pending_goes_back_to_the_selection()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.5f);
        var screen = snatch.Screen;
        // Clearing the flag by hand puts the screen in its pending state without sending a request
        // whose reply could end that state during the test.
        screen.mIsNeedReset = false;
        // Centres another figure through the centring component, which is how a swipe ends.
        // Outside the pending state this would make 5013 the selection.
        screen.mCenter!.CenterOn(snatch.Figure(5013).Node);
        snatch.Settle(1.5f);
        Assert.Equal(5008, snatch.Selected!.treaid);
        // 5008 is the first figure and stands at 0, so a panel back at 0 has returned to it.
        Assert.Equal(0, screen.mBodyPanel!.Node.LocalPosition.X, 1);
    }

    [Fact]
    public void A_held_fragment_shows_its_details_and_a_missing_one_opens_its_targets()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.2f);
        var screen = snatch.Screen;
        // Fragment indexes start at 0, so index 2 is the third fragment, 5503. The player owns two
        // of it, so the tap leads to the details and not to a target list.
        snatch.TapFragment(5005, 2);
        var info = screen.snatchTreasureInfoController!;
        Assert.True(screen.mPartInfo!.ActiveSelf);
        // For an owned fragment the compose text is shown and the button for robbing it is hidden.
        Assert.Equal(("云虎钟碎片3", "当拥有数量: 2", true, false), (info.mFragName!.Text, info.mNowPartNumber!.Text, info.mComposeDesc!.Node.ActiveSelf, info.mSnatch!.Node.ActiveSelf));
        // The frame's sprite name ends in the fragment's quality, so the expected value is read
        // from the same table instead of being written out.
        Assert.Equal("item_frame_" + XmlModel.Get<XmlItemTreasureFragment>(5503)!.quality, info.mFragBorder!.SpriteName);
        Assert.DoesNotContain("16-2", snatch.Requests());
        SnatchScreen.Click(OndraHelper.GetButton(snatch.Root, "Treasure/PartInfo/Close"));
        Assert.False(screen.mPartInfo.ActiveSelf);

        // Index 1 is 5502, which the player lacks, so the same tap now asks the server for
        // targets.
        snatch.TapFragment(5005, 1);
        Assert.Equal(5502, Arg(snatch.Next(16, 2), "fragmentid"));
        // While the popup or its data is still null the comparison is false, so this one condition
        // covers waiting for both.
        snatch.Until(() => SnatchTreasureEnemyListPopup.Instance?.mListContent?.DataProvider?.Count == 6, "six targets");
        snatch.Settle(0.1f);
        // The figures are hidden while the target list is open. The tests that leave the list
        // check that they come back.
        Assert.False(screen.mBodyPanel!.Node.ActiveSelf);
        Assert.NotNull(OndraHelper.GetNode(snatch.Root, TargetPath));
        Assert.Equal(5502, SnatchTreasureEnemyListPopup.Instance!.mFragId);
    }

    [Fact]
    public void A_robbery_that_wins_nothing_keeps_the_list_and_leaving_it_fetches_the_treasures_again()
    {
        using var snatch = new SnatchScreen();
        var list = snatch.OpenTargets();
        // Under the shield a robot is robbed at once.
        SnatchScreen.Click(snatch.Row(9001).snatch);
        var robbery = snatch.Next(16, 3);
        // Steal type 2 marks a robot. The robbery of a player further down sends 1.
        Assert.Equal((5502, 2, 9001), (Arg(robbery, "fragmentid"), Arg(robbery, "steal_type"), Arg(robbery, "steal_id")));
        snatch.FinishFight();
        snatch.Settle(0.5f);
        Assert.Same(list, SnatchTreasureEnemyListPopup.Instance);
        // Next has already skipped the request made on opening, so a 16-1 found here could only
        // come from the robbery. The new fetch is put off until the list is left.
        Assert.DoesNotContain("16-1", snatch.Requests());
        SnatchScreen.Click(list.mBack);
        snatch.Next(16, 1);
        snatch.Settle(0.1f);
        Assert.Null(SnatchTreasureEnemyListPopup.Instance);
        Assert.True(snatch.Screen.mBodyPanel!.Node.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_list_without_a_robbery_fetches_nothing_and_the_refresh_asks_for_the_same_fragment()
    {
        using var snatch = new SnatchScreen();
        var list = snatch.OpenTargets();
        // Empties the record, so the checks below cover only what the refresh and the back button
        // send.
        snatch.Requests();
        SnatchScreen.Click(list.mChangeEnemy);
        Assert.Equal(5502, Arg(snatch.Next(16, 2), "fragmentid"));
        snatch.Settle(0.3f);
        // The refresh fills the open popup again; it does not replace it with a new one.
        Assert.Same(list, SnatchTreasureEnemyListPopup.Instance);
        SnatchScreen.Click(list.mBack);
        snatch.Settle(0.5f);
        Assert.DoesNotContain("16-1", snatch.Requests());
        Assert.Null(SnatchTreasureEnemyListPopup.Instance);
    }

    [Fact]
    public void A_won_fragment_closes_the_list_fetches_the_treasures_and_snaps_back_to_the_same_treasure()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.2f);
        // Selects the last figure on purpose. Had the first been used, a screen that fell back to
        // the first treasure after the reload would pass as well.
        snatch.Screen.OnTriggerEvent(SnatchTreasureType.CLICK_HEAD, snatch.Figure(5021).Data);
        snatch.Settle(1.5f);
        Assert.Equal(5021, snatch.Selected!.treaid);
        snatch.OpenTargets(5021, 0);
        var screen = snatch.Screen;
        snatch.Requests();
        SnatchScreen.Click(snatch.Row(9001).snatch);
        Assert.Equal(5508, Arg(snatch.Next(16, 3), "fragmentid"));
        // The treasures are fetched and the list is closed before the fight is finished, so
        // neither waits for the result screen.
        snatch.Next(16, 1);
        snatch.Settle(0.1f);
        Assert.Null(SnatchTreasureEnemyListPopup.Instance);
        Assert.True(screen.mBodyPanel!.Node.ActiveSelf);
        snatch.FinishFight();
        snatch.Settle(1.2f);
        // The new list's record of the same treasure is the selection, and its figure stands in the middle.
        Assert.Equal(5021, snatch.Selected!.treaid);
        Assert.Contains(snatch.Selected, snatch.Screen.mHeadList!.DataProvider!.Cast<object>());
        Assert.Equal(-snatch.Figure(5021).Node.LocalPosition.X, screen.mBodyPanel.Node.LocalPosition.X, 1);
    }

    [Fact]
    public void Robbing_a_player_under_the_shield_asks_first_and_agreeing_ends_the_lists_countdown()
    {
        using var snatch = new SnatchScreen();
        var list = snatch.OpenTargets();
        SnatchScreen.Click(snatch.Row(880300).snatch);
        snatch.Settle(0.2f);
        var ask = Assert.Single(snatch.World.Scene.Live<Alert>());
        Assert.Equal(SnatchTreasureEnemyListPopup.ShieldAsk, ask.uiText!.Text);
        // Nothing may be sent until the question is answered, because robbing a player costs the
        // shield.
        Assert.DoesNotContain("16-3", snatch.Requests());
        ask.OnClickYes();
        var robbery = snatch.Next(16, 3);
        // Steal type 1 marks a player.
        Assert.Equal((5502, 1, 880300), (Arg(robbery, "fragmentid"), Arg(robbery, "steal_type"), Arg(robbery, "steal_id")));
        // The list's own counter is already 0 once the robbery has gone out. Its label is checked
        // only after the fight is finished.
        Assert.Equal(0, list.mIntNoWarTime);
        snatch.FinishFight();
        Assert.False(list.mNoWarTime!.Node.ActiveSelf);
    }

    [Fact]
    public void A_robots_five_robberies_go_out_in_one_request_and_show_their_attempts()
    {
        using var snatch = new SnatchScreen();
        var list = snatch.OpenTargets();
        snatch.Requests();
        SnatchScreen.Click(snatch.Row(9001).snatchFive);
        var five = snatch.Next(16, 7);
        // Carries the same arguments as a single robbery; only the command number differs.
        Assert.Equal((5502, 2, 9001), (Arg(five, "fragmentid"), Arg(five, "steal_type"), Arg(five, "steal_id")));
        snatch.Until(() => SnatchTreasureOneKeyController.Instance != null, "the attempts");
        // The treasures are fetched again even though the list stays open, since the attempts won
        // a fragment of another number.
        snatch.Next(16, 1);
        // The five won 5503, not the robbed fragment: the list stays open.
        Assert.Same(list, SnatchTreasureEnemyListPopup.Instance);
        snatch.Until(() => SnatchTreasureOneKeyController.Instance!.mShown.Count == 5, "all five attempts");
        // The result hangs under the screen's treasure node and not under the target list.
        Assert.Equal(snatch.Screen.mTreasure, SnatchTreasureOneKeyController.Instance!.Node.Parent);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_robbery_needs_two_endurance(int endurance, bool robs)
    {
        // The key is spelled this way in the player record. Written any other way it would leave
        // the default 20 endurance in place.
        using var snatch = new SnatchScreen(p => p["endurace"] = endurance);
        snatch.OpenTargets();
        snatch.Requests();
        SnatchScreen.Click(snatch.Row(9001).snatch);
        snatch.Settle(0.3f);
        // The alert and the request exclude each other: with 1 endurance the alert appears and no
        // 16-3 goes out, with 2 it is the other way round.
        Assert.Equal(!robs, ItemAlert.Instance != null);
        Assert.Equal(robs, snatch.Requests().Contains("16-3"));
        // Destroyed here because, of the popups, SnatchScreen's Dispose hides only the reward
        // popup.
        ItemAlert.Instance?.Node.Destroy();
    }

    [Fact]
    public void One_key_robbing_asks_then_reveals_its_attempts_eight_tenths_of_a_second_apart()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.5f);
        SnatchScreen.Click(snatch.Screen.mOneKeySnatch);
        snatch.Settle(0.2f);
        var ask = Assert.Single(snatch.World.Scene.Live<Alert>());
        Assert.Equal(SnatchTreasureController.OneKeyAsk, ask.uiText!.Text);
        Assert.DoesNotContain("16-5", snatch.Requests());
        ask.OnClickYes();
        Assert.Equal(5008, Arg(snatch.Next(16, 5), "treasureid"));
        snatch.Until(() => SnatchTreasureOneKeyController.Instance != null, "the result");
        var popup = SnatchTreasureOneKeyController.Instance!;
        // The first attempt appears at once and the others follow every 0.8 seconds. The checks
        // fall at about 0.05, 0.85 and 2.45 seconds, when 1, 2 and 4 attempts are due (at 0, 0.8,
        // 1.6 and 2.4).
        snatch.Settle(0.05f);
        Assert.Single(popup.mShown.Cast<object>());
        snatch.Settle(0.8f);
        Assert.Equal(2, popup.mShown.Count);
        snatch.Settle(1.6f);
        Assert.Equal(4, popup.mShown.Count);
        Assert.Equal([1, 2, 3, 4], popup.mShown.Cast<SnatchTreasureOneKeyRewardItemValue>().Select(a => a.index));
        // The colour codes are part of the label's text, so a change of colour alone fails this
        // check.
        Assert.Equal("[FFFF00]抢夺[-][00FF00]4[-][FFFF00]次后[-][FFFF00],夺得所有碎片\n自动抢夺终止[-]", popup.mStartTips!.Text);
        Assert.Contains("16-1", snatch.Requests());
        SnatchScreen.Click(popup.mClose);
        snatch.Settle(0.1f);
        Assert.Null(SnatchTreasureOneKeyController.Instance);
    }

    [Fact]
    public void Closing_the_result_early_stops_the_reveal()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.2f);
        // Calls the model directly and so passes over the question that the button asks first.
        snatch.Model.DoOneClickSnatch(5008);
        snatch.Until(() => SnatchTreasureOneKeyController.Instance != null, "the result");
        var popup = SnatchTreasureOneKeyController.Instance!;
        // By 0.9 seconds the attempts due at 0 and 0.8 are shown. The two seconds after closing
        // reach past 2.4, when a reveal still running would have shown all four.
        snatch.Settle(0.9f);
        popup.Close();
        snatch.Settle(2f);
        Assert.Equal(2, popup.mShown.Count);
    }

    [Fact]
    public void A_treasure_short_of_a_fragment_is_refused_before_anything_is_sent()
    {
        using var snatch = new SnatchScreen();
        snatch.Settle(1.2f);
        var screen = snatch.Screen;
        // The test's precondition: the selected treasure has at least one fragment with a count of
        // 0.
        Assert.Contains(snatch.Selected!.frag!, f => f.num == 0);
        snatch.Requests();

        SnatchScreen.Click(screen.mCompose);
        snatch.Settle(0.3f);
        // Compares the whole list, so a second toast would fail as well.
        Assert.Equal(["ShowToast:" + SnatchTreasureController.FragmentsMissing], snatch.Hooks.Matching("ShowToast"));
        Assert.DoesNotContain("16-6", snatch.Requests());
        // The overlay goes up when a compose request is sent, so it must stay down after a
        // refusal. Otherwise nothing would arrive to take it away.
        Assert.False(screen.mOverlay!.ActiveSelf);
        Assert.Null(SnatchTreasureComposeEffectController.Instance);
        Assert.Null(TreasureUnionPopup.Instance);
    }

    [Fact]
    public void Composing_one_ends_in_the_treasure_popup_and_every_set_in_a_reward_popup_of_single_treasures()
    {
        // Declared before the screen and therefore disposed after it, so the capture outlasts
        // everything the screen logs.
        using var log = new LogCapture();
        using var logging = new LoggingOn();
        using var snatch = new SnatchScreen();
        snatch.Settle(1.2f);
        var screen = snatch.Screen;
        screen.OnTriggerEvent(SnatchTreasureType.CLICK_HEAD, snatch.Figure(5013).Data);
        snatch.Settle(1.5f);
        // The two one-key buttons replace each other: a complete treasure offers composing, an
        // incomplete one robbing.
        Assert.Equal((false, true), (screen.mOneKeySnatch!.Node.ActiveSelf, screen.mOneKeyCompose!.Node.ActiveSelf));
        snatch.Requests();

        SnatchScreen.Click(screen.mCompose);
        var one = snatch.Next(16, 6);
        Assert.Equal((5013, 1), (Arg(one, "treasureid"), Arg(one, "num")));
        // The overlay is up as soon as the request is out and comes down by the time the treasure
        // popup shows.
        Assert.True(screen.mOverlay!.ActiveSelf);
        snatch.Until(() => SnatchTreasureComposeEffectController.Instance != null, "the compose effect");
        Assert.Equal(3, SnatchTreasureComposeEffectController.Instance!.spriteEffect1.Count(s => s!.Node.ActiveSelf));
        snatch.Until(() => TreasureUnionPopup.Instance != null, "the treasure popup");
        Assert.False(screen.mOverlay.ActiveSelf);
        // The bursts' gathering frame is set once their frames are read, so it is no wrong one.
        Assert.False(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "Wrong event callback"), string.Join("\n", log.Messages()));
        snatch.Next(16, 1);
        TreasureUnionPopup.Hide();
        // Gives the fetched list time to be drawn and the figure time to be centred again before
        // the next click.
        snatch.Settle(1.5f);

        SnatchScreen.Click(screen.mOneKeyCompose);
        var all = snatch.Next(16, 6);
        // The treasure had three full sets and one was composed above, so 3 - 1 = 2 are asked for
        // in a single request.
        Assert.Equal((5013, 2), (Arg(all, "treasureid"), Arg(all, "num")));
        snatch.Until(() => RewardPopup.Instance != null, "the reward popup");
        // Two composed treasures come as two entries, not as one entry with a count of 2.
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.All(RewardPopup.Instance.Data, r => Assert.Equal(5013, Assert.IsType<TreasureValue>(r).item_id));
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_shield_is_bought_with_a_medal_or_with_20_gold(int gold, bool buys)
    {
        // 19 and 20 stand on either side of the price, so the pair pins the comparison: exactly 20
        // is enough.
        using var snatch = new SnatchScreen(p => p["gold"] = gold);
        snatch.Settle(1.2f);
        var screen = snatch.Screen;
        SnatchScreen.Click(screen.mNoWar);
        snatch.Settle(0.1f);
        var panel = screen.snatchTreasureOpenNoWarController!;
        Assert.True(screen.mNoWarChoose!.ActiveSelf);
        Assert.Equal("[00FF00]当前拥有:2[-]个", panel.mHaveMedalNumber!.Text);
        snatch.Requests();

        SnatchScreen.Click(OndraHelper.GetButton(snatch.Root, "Treasure/NoWarChoose/UseGold"));
        snatch.Settle(0.3f);
        Assert.Equal(!buys, MoneyAlert.Instance != null);
        // Filtered to the 16 commands so that other traffic cannot disturb the comparison, which
        // also demands that the request went out just once.
        Assert.Equal(buys ? ["16-4"] : [], snatch.Requests().Where(r => r.StartsWith("16-")));
        MoneyAlert.Instance?.Node.Destroy();

        // Runs for both amounts of gold, since a medal needs none. Way 1 is the medal.
        SnatchScreen.Click(OndraHelper.GetButton(snatch.Root, "Treasure/NoWarChoose/UseNoWarMedal"));
        Assert.Equal(1, Arg(snatch.Next(16, 4), "way"));
        snatch.Until(() => panel.mHaveMedalNumber.Text == "[00FF00]当前拥有:1[-]个", "the medals left");
        Assert.Contains("ShowToast:开启免战成功", snatch.Hooks.Calls);
        // Longer than the countdown's one-second step, so at least one step falls within it.
        snatch.Settle(1.1f);
        // The new time shows at the countdown's next step.
        Assert.Equal("02:00:00", screen.mNoWarTimeLabel!.Text);
        Assert.True(screen.mNoWarChoose.ActiveSelf);
    }

    [Fact]
    public void The_city_check_lights_the_halls_robbing_dot_and_the_hall_opens_the_screen()
    {
        using var snatch = new SnatchScreen(open: false);
        // Installs the real feature state, so the hall's dot is worked out from the model's list.
        StateHooks.Features = new GameStateFeatures();
        // Sends the city's check without the robbing screen being open. The hall is shown only
        // after the reply, because its entry takes its flag from that list.
        new CityFeatures().DoGetFragmentList(1, 0);
        snatch.Until(() => snatch.Model.snatchTreasureValue != null, "the fragment list");
        ModuleManager.Show(ModuleName.Activity);
        snatch.Settle(0.2f);
        var hall = snatch.World.Scene.Live<ActivityController>().Single();
        var entry = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!).Single(c => c.Data is ActivityValue { module: "SnatchTreasure" });
        Assert.True(((ActivityValue)entry.Data!).flag);
        entry.OnClickImage();
        snatch.Until(() => snatch.World.Scene.Live<SnatchTreasureController>().Any(s => s.mBodys.Count > 0), "the robbing screen");
        // Back returns to the hall the screen was opened from.
        SnatchScreen.Click(snatch.Screen.mBack);
        snatch.Settle(0.1f);
        Assert.Equal("Activity", ModuleManager.Current!.Name);
        // Closing the screen drops the selection and the lists.
        Assert.Null(snatch.Model.selectTreasure);
        Assert.Null(snatch.Model.mTreasureCollection);
    }
}
