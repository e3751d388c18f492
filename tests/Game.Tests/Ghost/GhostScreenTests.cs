/*
 * Plays the demon catch screen against a test server and checks both the requests sent and what is
 * drawn. A test swaps replies with Answer first, then calls Open, which waits for the state and
 * the exchange list and sets the opening's requests aside in Opened. After that it calls handlers
 * or buttons, takes the expected request with Next and waits with Until. The requests checked go
 * to dest 7: 1 state, 2 catch, 3 re-roll, 4 exchange list, 5 claim, 6 exchange re-roll, 7 one-key
 * catch, 8 reset.
 */
using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;

namespace Game.Tests.Ghost;

/// <summary>The demon catch through the real client on loopback: the state and exchange requests, catches and their
/// sequences, the one-key catch, re-rolls, the exchange panel, the claim, the preview and the reset.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GhostScreenTests : IDisposable
{
    readonly GhostScreen mGhost = new();

    public void Dispose() => mGhost.Dispose();

    /// <summary>
    /// Arguments come back as plain objects, and Convert accepts whichever number type they hold.
    /// </summary>
    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    [Fact]
    public void Opening_asks_the_state_then_the_exchange_list_and_draws_each_demon_in_the_cell_of_its_position()
    {
        // The red dot's slot starts at 0, so the 1 read below must have been written during the
        // opening.
        GlobalModel.GetUser().ext_icon = new int[35];
        var screen = mGhost.Open();
        Assert.Equal([(7, 1), (7, 4)], mGhost.Opened.Where(r => r.Dest == 7).Select(r => (r.Dest, r.Cmd)));
        var choose = mGhost.Choose;
        // Cells count from 0 and positions from 1, so mCells[1] is position 2. Demon 1004 there is
        // the only one marked as a target, and its shadow shows the mark.
        Assert.Equal([1005, 1004, 1006, 1007, 1008], choose.mCells.Select(c => c.Value!.targetid));
        Assert.Equal([0, 1, 0, 0, 0], choose.mCells.Select(c => c.Value!.status));
        Assert.True(choose.mCells[1].shadow!.Node.ActiveSelf);
        Assert.False(choose.mCells[0].shadow!.Node.ActiveSelf);
        Assert.Equal("今日捉妖怪次数：[00FF00]7/10[-]", choose.todayTimes!.Text);
        Assert.Equal("57/141", choose.mProgressLabel!.Text);
        Assert.Equal("剩余免费次数：2次", choose.mFreeLabel!.Text);
        // Two free re-rolls are left, so neither the cost line nor the ticket line is shown.
        Assert.False(choose.refreshCost!.Node.ActiveSelf || choose.mOwnTicket!.Node.ActiveSelf);
        Assert.EndsWith("100", choose.mOneKeyCost!.Text);
        Assert.True(choose.mOneKeyCatch!.Node.ActiveSelf);
        Assert.False(choose.mResetCatchTime!.Node.ActiveSelf);
        // something is claimable: the reward button's dot
        Assert.True(choose.mRedDot!.ActiveSelf);
        // The bonus is gas less caught plus 4; with 3 of the 4 caught, a bonus of 7 means a gas of
        // 6.
        Assert.Equal("捉齐[FF34B3]4[-]个小妖组合，奖励[00FF00]7[-]赏金!", mGhost.Target.ghostGas!.Text);
        Assert.Equal("四方鬼王", mGhost.Target.ghostCombineName!.Text);
        Assert.Equal(3, mGhost.Model.nowCatchedGhost);
        Assert.Equal(1, GlobalModel.GetUser().GetExtIcon(GhostModel.RedDotSlot));
        Assert.NotNull(OndraHelper.GetNode(ModuleManager.Current!, "GhostChoose/BottomInfo/Reward"));
        Assert.False(screen.mGhostResetCatchPanel!.Node.ActiveSelf);
    }

    /// <summary>The frees-left line sat on the catch panel's bottom rim and the ticket line, shown once the frees are
    /// used, below the panel.</summary>
    [Fact]
    public void The_refresh_rows_lines_lie_inside_the_catch_panel()
    {
        mGhost.Open();
        var panel = OndraHelper.GetNode(mGhost.Choose, "Frame")!.GetComponent<UIWidget>()!;
        float bottom = panel.WorldCorners.Min(c => c.Y), top = panel.WorldCorners.Max(c => c.Y);
        // The cost and ticket lines are measured too, although the free re-rolls keep them hidden
        // here. Y grows upwards, and more than 4 units must stay clear above the bottom rim.
        foreach (var line in new[] { mGhost.Choose.mFreeLabel!, mGhost.Choose.refreshCost!, mGhost.Choose.mOwnTicket! })
            Assert.True(line.WorldCorners.All(c => c.Y > bottom + 4 && c.Y < top), $"{line.Node.Name} reaches below the panel's rim at {bottom}");
    }

    [Fact]
    public void The_return_button_leaves_for_the_city()
    {
        mGhost.Open();
        OndraHelper.GetButton(ModuleManager.Current!, "Return")!.onClick.Invoke();
        // One frame lets the screen go; leaving then shows as no live controller and no current
        // module.
        mGhost.Scene.Step();
        Assert.Empty(mGhost.Scene.Live<GhostController>());
        Assert.Null(ModuleManager.Current);
    }

    [Fact]
    public void Catching_the_last_target_sends_only_its_position_ignores_a_second_click_and_ends_in_the_completion()
    {
        var screen = mGhost.Open();
        var cell = mGhost.Choose.mCells[1];
        // Three of the four targets are caught and position 2 holds the last one, so this catch
        // completes the set. The demon is marked, so no question comes first.
        screen.OnClickGhost(cell);
        var request = mGhost.Next(7, 2);
        Assert.Equal(["pos"], request.Args!.Keys);
        Assert.Equal(2, Arg(request, "pos"));
        Assert.True(screen.mIsLastGohst);
        mGhost.Until(() => mGhost.Model.isShowingEffect, "the catch's sequence");
        // This click falls within the running sequence and must send nothing. Next has already
        // taken the first catch, so a (7, 2) still found in Requests below would come from here.
        screen.OnClickGhost(mGhost.Choose.mCells[0]);
        mGhost.Until(() => mGhost.Floats().Count > 0, "the gain text");
        // The catch that completes the set gains the whole bonus of 7, in a single text.
        Assert.Equal("赏金+7", mGhost.Floats().Single());
        Assert.DoesNotContain(mGhost.Requests(), r => (r.Dest, r.Cmd) == (7, 2));
        mGhost.Until(() => mGhost.Target.IsPlaying, "the completion effect");
        mGhost.Until(() => !mGhost.Target.IsPlaying, "the completion's end");
        // The click had moved the count from 3 to 4; the completion takes it back to 0.
        Assert.Equal(0, mGhost.Model.nowCatchedGhost);
        Assert.False(mGhost.Blocked || mGhost.Model.isShowingEffect);
    }

    [Fact]
    public void Any_other_catch_gains_one_and_an_unmarked_demon_beside_marked_ones_asks_first()
    {
        var screen = mGhost.Open();
        screen.OnClickGhost(mGhost.Choose.mCells[0]);
        var ask = mGhost.OnlyAlert();
        Assert.Equal(GhostController.AskNotTarget, ask.uiText!.Text);
        ask.OnClickNo();
        // Gives a stray request time to be sent and received before its absence is checked.
        mGhost.Scene.StepFor(0.3f);
        Assert.DoesNotContain(mGhost.Requests(), r => (r.Dest, r.Cmd) == (7, 2));
        Assert.False(mGhost.Blocked);

        screen.OnClickGhost(mGhost.Choose.mCells[0]);
        // OnlyAlert demands exactly one live alert, so this also shows that the declined one is
        // gone.
        mGhost.OnlyAlert().OnClickYes();
        Assert.Equal(1, Arg(mGhost.Next(7, 2), "pos"));
        Assert.False(screen.mIsLastGohst);
        mGhost.Until(() => mGhost.Floats().Count > 0, "the gain text");
        Assert.Equal("赏金+1", mGhost.Floats().Single());
        mGhost.Until(() => !mGhost.Model.isShowingEffect, "the sequence's end");
        Assert.False(mGhost.Target.IsPlaying);
    }

    [Fact]
    public void A_refused_catch_toasts_the_message_and_keeps_the_count_advanced_until_the_next_state()
    {
        mGhost.Answer(7, 2, "7-2-refused.json");
        var screen = mGhost.Open();
        screen.OnClickGhost(mGhost.Choose.mCells[1]);
        mGhost.Next(7, 2);
        mGhost.Until(() => mGhost.Alerts.Calls.Contains("ShowToast:小妖已经跑了"), "the refusal");
        // The count went from 3 to 4 with the click, and the refusal does not take it back. The
        // state that follows the re-roll counts the caught slots afresh and gives 3 again.
        Assert.Equal(4, mGhost.Model.nowCatchedGhost);
        Assert.False(mGhost.Model.isShowingEffect);
        screen.OnRefresh();
        mGhost.OnlyAlert().OnClickYes();
        mGhost.Next(7, 3);
        mGhost.Until(() => mGhost.Model.nowCatchedGhost == 3, "the re-roll's recount");
    }

    [Fact]
    public void The_one_key_catch_blocks_the_screen_and_ends_in_the_completion_with_its_bonus()
    {
        var screen = mGhost.Open();
        mGhost.Choose.mOneKeyCatch!.onClick.Invoke();
        // The block is set within the click itself, with no frame stepped in between.
        Assert.True(mGhost.Blocked);
        mGhost.Next(7, 7);
        mGhost.Until(() => mGhost.Target.IsPlaying, "the completion effect");
        Assert.Equal("赏金+7", mGhost.Floats().Single());
        Assert.False(mGhost.Model.isAfterOneKeyCatch);
        mGhost.Until(() => !mGhost.Target.IsPlaying, "the completion's end");
        Assert.False(mGhost.Blocked);
        // The first number is what is left of the day's catches: the opening showed 7, and the
        // one-key catch used one.
        Assert.Equal("今日捉妖怪次数：[00FF00]6/10[-]", mGhost.Choose.todayTimes!.Text);
    }

    [Fact]
    public void Each_opening_of_the_exchange_panel_asks_the_list_once_and_the_claim_shows_every_claimable_reward()
    {
        var screen = mGhost.Open();
        screen.OnReward();
        // Open has already set aside the opening's own list request, so the one taken here comes
        // from showing the panel.
        mGhost.Next(7, 4);
        var exchange = screen.mGhostExchange!;
        mGhost.Until(() => exchange.mCells.Count == 5, "the exchange cells");
        Assert.Equal("当前妖气:57", exchange.nowGas!.Text);
        Assert.Equal("消耗:    20", exchange.mRefreshCost!.Text);
        // Each pair is taken, then highlighted: the first reward is taken, the next two can be
        // claimed and the last two are neither. The claim below must show exactly those two.
        Assert.Equal([(true, false), (false, true), (false, true), (false, false), (false, false)],
            exchange.mCells.Select(c => (c.taken!.Node.ActiveSelf, c.highlight!.Node.ActiveSelf)));
        Assert.Equal("40赏金", exchange.mCells[1].exchangeCost!.Text);
        // Closing asks nothing, and the second opening asks exactly once: Next takes that request
        // and none is left 0.2 seconds later.
        screen.closeReward!.onClick.Invoke();
        mGhost.Scene.StepFor(0.2f);
        Assert.DoesNotContain(mGhost.Requests(), r => (r.Dest, r.Cmd) == (7, 4));
        screen.OnReward();
        mGhost.Next(7, 4);
        mGhost.Scene.StepFor(0.2f);
        Assert.DoesNotContain(mGhost.Requests(), r => (r.Dest, r.Cmd) == (7, 4));

        screen.OnGetReward();
        mGhost.Next(7, 5);
        mGhost.Until(() => RewardPopup.Instance != null, "the reward display");
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        // A claim is followed by a new request for the list.
        mGhost.Next(7, 4);
        Assert.False(mGhost.Choose.mRedDot!.ActiveSelf);
    }

    [Fact]
    public void Re_rolling_the_exchange_list_asks_then_sends_and_redraws_the_panel()
    {
        var screen = mGhost.Open();
        screen.OnReward();
        // Takes the request made by showing the panel, so the later (7, 4) can only be the one
        // that follows the re-roll.
        mGhost.Next(7, 4);
        screen.mGhostExchange!.OnRefresh();
        var ask = mGhost.OnlyAlert();
        Assert.Equal(GhostExchangeController.RefreshAsk, ask.uiText!.Text);
        ask.OnClickYes();
        mGhost.Next(7, 6);
        mGhost.Until(() => mGhost.Alerts.Calls.Contains("ShowToast:刷新成功"), "the toast");
        mGhost.Next(7, 4);
        Assert.False(mGhost.Model.isCheckHasCanExchange);
    }

    [Fact]
    public void Claiming_with_nothing_claimable_toasts_and_the_reset_resets_then_asks_the_state()
    {
        // Both replies are swapped before Open, because the opening asks for them. Together they
        // give a player with no catches left and nothing to claim, the case in which the reset can
        // go ahead.
        mGhost.Answer(7, 1, "7-1-spent.json");
        mGhost.Answer(7, 4, "7-4-none.json");
        // The reset panel's price and allowance go by VIP level; level 4 gives the price of 100
        // and the one reset left that are checked below.
        GlobalModel.GetUser().vip_lv = 4;
        var screen = mGhost.Open();
        screen.OnGetReward();
        Assert.Contains("ShowToast:" + GhostController.NothingToClaimToast, mGhost.Alerts.Calls);
        // Once the day's catches are spent, the reset button shows in place of the one-key button.
        Assert.True(mGhost.Choose.mResetCatchTime!.Node.ActiveSelf);
        Assert.False(mGhost.Choose.mOneKeyCatch!.Node.ActiveSelf);
        Assert.Equal(0, GlobalModel.GetUser().GetExtIcon(GhostModel.RedDotSlot));
        screen.OnRefresh();
        Assert.Contains("ShowToast:" + GhostController.NoCatchesToast, mGhost.Alerts.Calls);

        mGhost.Choose.mResetCatchTime.onClick.Invoke();
        var panel = screen.mGhostResetCatchPanel!;
        mGhost.Scene.Step();
        Assert.True(panel.Node.ActiveSelf);
        Assert.EndsWith("[FFFF00]100[-]进行重置?", panel.mDesc2!.Text);
        Assert.Equal("[ffff00]您是VIP4的玩家,今天还可重置：[-][00ff00]1次[-]", panel.mDesc3!.Text);
        panel.mConfirm!.onClick.Invoke();
        mGhost.Next(7, 8);
        // The opening's state request is already set aside, so this one is the client asking again
        // after the reset.
        mGhost.Next(7, 1);
        mGhost.Until(() => !panel.Node.ActiveSelf, "the panel hidden");
        // The earlier OnRefresh stopped at its toast, so no re-roll was sent.
        Assert.DoesNotContain(mGhost.Requests(), r => (r.Dest, r.Cmd) == (7, 3));
    }

    [Fact]
    public void The_reset_asks_to_claim_first_while_something_is_claimable()
    {
        // Only the state is swapped here, so the exchange list still has rewards to claim, and
        // these hold the reset back.
        mGhost.Answer(7, 1, "7-1-spent.json");
        var screen = mGhost.Open();
        screen.OnResetCatch();
        Assert.Contains("ShowToast:" + GhostController.ClaimFirstToast, mGhost.Alerts.Calls);
        Assert.False(screen.mGhostResetCatchPanel!.Node.ActiveSelf);
    }

    [Fact]
    public void The_preview_lists_every_threshold_and_a_second_show_keeps_the_one_popup()
    {
        var screen = mGhost.Open();
        screen.OnReward();
        mGhost.Scene.Step();
        screen.mGhostExchange!.OnRewardPreview();
        mGhost.Scene.StepFor(0.2f);
        var popup = GhostRewardPreviewPopup.Instance!;
        Assert.Equal(5, popup.mData!.Count);
        // The second call brings an empty list. Finding the same popup with its 5 entries shows
        // that Show leaves an open popup as it is.
        GhostRewardPreviewPopup.Show(new ListCollection());
        mGhost.Scene.Step();
        Assert.Same(popup, GhostRewardPreviewPopup.Instance);
        Assert.Equal(5, popup.mData!.Count);
        Assert.Single(mGhost.Scene.Live<GhostRewardPreviewPopup>());
        // Renderers that are in the scene but not shown are left out.
        var titles = mGhost.Scene.Live<UIGhostRewardPreviewItemRenderer>().Where(c => c.Node.ActiveInHierarchy).Select(c => c.mTitle!.Text).ToList();
        Assert.Contains("赏金20预览", titles);
        popup.Close();
        mGhost.Scene.Step();
        Assert.Null(GhostRewardPreviewPopup.Instance);
    }

    [Fact]
    public void The_activity_halls_image_opens_the_demon_catch()
    {
        GlobalModel.GetUser().level = 44;
        // Goes in through the hall and not through Open, so the state request has not been set
        // aside and Next can take it below.
        ModuleManager.Show(ActivityController.Module);
        mGhost.Scene.Step();
        var hall = mGhost.Scene.Live<ActivityController>().Single();
        // The images may take some frames to appear, so the test waits until one carries the demon
        // catch's module, then finds the cell by that data and not by its place.
        mGhost.Until(() => hall.content!.Children.Any(c => c.GetComponent<UIActivityItemRenderer>()?.Data is ActivityValue { module: ModuleName.Ghost }), "the hall's images");
        var cell = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!).First(c => c.Data is ActivityValue { module: ModuleName.Ghost });
        cell.OnClickImage();
        mGhost.Next(7, 1);
        mGhost.Until(() => mGhost.Scene.Live<GhostController>().Count == 1, "the demon catch");
        Assert.Equal(ModuleName.Ghost, ModuleManager.Current?.Name);
    }
}
