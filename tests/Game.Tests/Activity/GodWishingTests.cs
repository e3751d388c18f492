/*
 * Drives the god wishing page through the activity hub and compares what it draws with what it
 * asks of the test server. A typical test opens the page, empties the request log, taps a control,
 * checks the request's arguments and then waits for the label or model value that the reply
 * changes. Requests go to destination 44: command 1 asks for a view, 2 uses or buys a discount
 * card, 3 wishes, and 4 to 7 claim or exchange. The last tests call the view rules without a page.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Activity;

/// <summary>God wishing inside the hub against the test server: the wish view's look, a wish with its light and
/// rewards, both discount cards, each list's claim, refusals, and the view rules.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GodWishingTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// Popups and alerts are removed before the world that hosts them. The null-conditional calls
    /// cover tests that never opened one, and without this step a leftover Instance could satisfy
    /// or break the next test's checks.
    /// </summary>
    public void Dispose()
    {
        GodWishingDiscountPopup.Hide();
        GodWishingDiscountUsePopup.Instance?.Node.Destroy();
        RechargePopup.Instance?.Node.Destroy();
        foreach (var alert in mWorld.Scene.Live<Alert>()) alert.Node.Destroy();
        mWorld.Dispose();
    }

    /// <summary>
    /// Waits for the first state and then steps once more so that the labels are drawn from it. A
    /// test that needs another first state must change the fixture or the model before calling
    /// this.
    /// </summary>
    GodWishingController Open()
    {
        var page = mWorld.Page<GodWishingController>(GodWishingController.Module, 88);
        mWorld.Player.Until(() => page.MainView?.Data != null, "the wish view's state");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Values are converted to int so that requests compare by number, whatever numeric type the
    /// transport gave. Missing arguments become an empty dictionary.
    /// </summary>
    static Dictionary<string, int> Args(TestServer.ReceivedRequest request) =>
        (request.Args ?? []).ToDictionary(p => p.Key, p => Convert.ToInt32(p.Value));

    /// <summary>
    /// Reading empties the log, including requests to other destinations, which are dropped. A bare
    /// call therefore marks a starting point, and the next call returns just what was sent after
    /// it.
    /// </summary>
    List<TestServer.ReceivedRequest> Sent() => mWorld.Player.Drain().Where(r => r.Dest == 44).ToList();

    /// <summary>Shows a tab's list and returns its cells in row order.</summary>
    List<T> Tab<T>(GodWishingController page, int tab) where T : UIItemRenderer
    {
        // Three rows alone could still be the previous tab's list. The wait also asks for three
        // active cells that carry this tab's renderer and hold data, which an earlier tab's cells
        // do not.
        page.Toggles[tab]!.value = true;
        mWorld.Player.Until(() => page.OthersView!.Node.ActiveSelf && page.Type != GodWishType.GodWishing && page.OthersView.Rows.Count == 3
            && page.OthersView.List!.Node.Children.Count(c => c.ActiveSelf && c.GetComponent<T>()?.Data != null) == 3, "the tab's rows");
        mWorld.Scene.Step();
        // The order of child nodes need not be the order of rows, so cells are sorted by the
        // position of their data in Rows. Tests can then index them by row.
        return [.. page.OthersView!.List!.Node.Children.Select(c => c.GetComponent<T>()!).Where(c => c is { Data: not null } && c.Node.ActiveSelf)
            .OrderBy(c => page.OthersView.Rows.IndexOf(c.Data))];
    }

    [Fact]
    public void The_page_asks_the_wish_view_once_and_draws_its_counters_pools_price_bar_and_times()
    {
        var page = Open();
        var sent = Sent();
        // Assert.Single also proves that opening the page did not ask for the view twice.
        Assert.Equal(new Dictionary<string, int> { ["type"] = 1 }, Args(Assert.Single(sent)));
        Assert.Equal(["120", "35", "55", "6"], page.ItemLabels.Select(l => l!.Text));
        Assert.Equal(["item_功德石", "item_愿石", "item_许愿币", "item_许愿牌"], page.ItemIcons.Select(s => s!.SpriteName));
        var view = page.MainView!;
        Assert.False(page.OthersView!.Node.ActiveSelf);
        Assert.Equal("500", view.PriceLabel!.Text);
        Assert.False(view.TimerLabel!.Node.ActiveSelf);
        Assert.Equal("活动剩余时间: " + TimeHelper.GetStringToChinese(86500), view.TimeLabel!.Text);
        Assert.Equal("使用许愿牌\n拥有: 6", view.ExtraLabel!.Text);
        Assert.Equal(GodWishingMainController.Tips, view.TipsLabel!.Text);
        Assert.StartsWith("获得愿石", view.ScoreLabel!.Text);
        // This is the bar of tier 2: width 224, with the clip region centred at half of it, 112.
        // The marker below stands at the same tier's 217.1.
        Assert.Equal((224f, 112f), (view.Bar!.ClipRegion.Z, view.Bar.ClipRegion.X));
        Assert.Equal(217.1f, view.Marker!.Node.LocalPosition.X, 3);
        Assert.Equal(["head_孙权", "head_关懿", "head_陆宁", "head_马云"], view.Items.Select(i => i!.Head!.SpriteName));
        Assert.Equal(["item_frame_2", "item_frame_3", "item_frame_4", "item_frame_5"], view.Items.Select(i => i!.Frame!.SpriteName));
        // Just over one second passes, so the countdown drops by one, from 86500 to 86499.
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("活动剩余时间: " + TimeHelper.GetStringToChinese(86499), view.TimeLabel.Text);

        // A portrait shows what its pool may give: the part after "#" of each entry.
        mWorld.Scene.Tap(view.Items[2]!.Node);
        Assert.NotNull(RewardPopup.Instance);
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        RewardPopup.Hide();

        // Back to the first tab after another one asks for the wish view again.
        page.Toggles[1]!.value = true;
        mWorld.Player.Until(() => page.OthersView.Node.ActiveSelf, "the recharge list");
        page.Toggles[0]!.value = true;
        mWorld.Player.Until(() => view.Node.ActiveSelf, "the wish view again");
        // The opening request was drained above, so these are the two tab changes: the recharge
        // list asks with type 4 and the return to the wish view with type 1. The type is not the
        // tab's index.
        Assert.Equal([4, 1], Sent().Select(r => Args(r)["type"]));
    }

    [Fact]
    public void A_change_of_the_first_tab_before_the_first_state_sends_nothing()
    {
        // No answer comes: the page waits for its first state.
        File.Delete(Path.Combine(mWorld.Player.Folder, "44-1.json"));
        var page = mWorld.Page<GodWishingController>(GodWishingController.Module, 88);
        // Takes the opening request out of the log, so that the check below sees just what the
        // toggles cause.
        mWorld.Player.Next(44, 1);
        // Switching off and on again makes the toggle really change; setting true on a toggle that
        // is already on might raise nothing.
        page.Toggles[0]!.value = false;
        page.Toggles[0]!.value = true;
        mWorld.Scene.StepFor(0.3f);
        Assert.Empty(Sent());
        Assert.Null(page.MainView!.Data);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_wish_sends_the_ticket_runs_twelve_moves_ending_on_the_first_portrait_then_shows_the_rewards(bool ticked, int ticket)
    {
        var page = Open();
        var view = page.MainView!;
        // Drops the opening view request before the wish.
        Sent();
        view.Check!.value = ticked;
        mWorld.Scene.Tap(view.FindButton!.Node);
        Assert.Equal(new Dictionary<string, int> { ["ticket"] = ticket }, Args(mWorld.Player.Next(44, 3)));
        mWorld.Player.Until(() => view.Overlay!.ActiveSelf, "the cover");
        var lit = new List<int>();
        while (view.Overlay!.ActiveSelf)
        {
            // FindIndex gives -1 when no portrait is lit, so a dark moment under the cover would
            // enter the list and fail the comparison.
            int on = Array.FindIndex(view.Items.ToArray(), i => i!.Light!.ActiveSelf);
            // Only changes are recorded, because one portrait stays lit over several steps of 0.02
            // seconds.
            if (lit.Count == 0 || lit[^1] != on) lit.Add(on);
            mWorld.Scene.Step(0.02f);
        }
        // Thirteen positions make twelve moves: the light starts at 0, goes round the four
        // portraits three times, and 12 modulo 4 brings it back to 0.
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 0], lit);
        Assert.Equal(GodWishingMainController.Moves, view.EffectIndex);
        Assert.All(view.Items, i => Assert.False(i!.Light!.ActiveSelf));
        Assert.NotNull(RewardPopup.Instance);
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        // The wish's state replaced the old one: tier 3, five more stones.
        Assert.Equal(328f, view.Bar!.ClipRegion.Z);
        Assert.Equal("40", page.ItemLabels[1]!.Text);
    }

    [Fact]
    public void A_refused_wish_shows_the_gold_alert_and_starts_no_light()
    {
        var page = Open();
        // Set up before the tap, so the wish meets this failure; code 99902 is the one that leads
        // to the gold alert.
        mWorld.Fail(44, 3, 99902);
        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(page.MainView!.FindButton!.Node);
        mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count == 1, "the gold alert");
        // The extra half second gives a wrongly started light time to show itself before the
        // checks.
        mWorld.Scene.StepFor(0.5f);
        Assert.False(page.MainView.Overlay!.ActiveSelf);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void An_owned_card_is_used_at_once_and_a_card_not_owned_is_bought_after_the_question()
    {
        var page = Open();
        var view = page.MainView!;
        Sent();
        mWorld.Scene.Tap(view.DiscountButton!.Node);
        var popup = GodWishingDiscountPopup.Instance!;
        mWorld.Scene.Step();
        Assert.Equal(2, popup.Items.Count);
        Assert.All(popup.Items, c => Assert.False(c!.TimeLabel!.Node.ActiveSelf));
        using var hooks = new RecordingHooks();

        // Cell 0 is the 80% card, of which the player owns 32, so the popup offers use and its
        // button sends the request without a question.
        popup.Items[0]!.OnClickItem();
        var use = GodWishingDiscountUsePopup.Instance!;
        mWorld.Scene.Step();
        Assert.Equal(("使 用", "拥有: 32个"), (use.UseLabel!.Text, use.NumLabel!.Text));
        mWorld.Scene.Tap(use.UseButton!.Node);
        Assert.Equal(new Dictionary<string, int> { ["type"] = 1 }, Args(mWorld.Player.Next(44, 2)));
        // 80% of the full 500 is 400; the label changes only after the reply, so this also waits
        // for the state update.
        mWorld.Player.Until(() => view.PriceLabel!.Text == "400", "the 80% price");
        Assert.Equal(["ShowToast:使用折扣牌成功"], hooks.Matching("ShowToast"));
        Assert.Null(GodWishingDiscountPopup.Instance);
        Assert.Equal("许愿八折00:10:00", view.TimerLabel!.Text);
        Assert.True(view.TimerLabel.Node.ActiveSelf);

        // The 90% card while the 80% one runs is refused here.
        mWorld.Scene.Tap(view.DiscountButton.Node);
        mWorld.Scene.Step();
        popup = GodWishingDiscountPopup.Instance!;
        Assert.True(popup.Items[0]!.TimeLabel!.Node.ActiveSelf);
        Assert.Equal("剩余时间:\n00:10:00", popup.Items[0]!.TimeLabel!.Text);
        popup.Items[1]!.OnClickItem();
        // Takes the latest toast and cuts off the hook's name, leaving the message to compare.
        Assert.Equal(UIGodWishingDiscountItemRenderer.AlreadyBetter, hooks.Matching("ShowToast")[^1]["ShowToast:".Length..]);
        Assert.Null(GodWishingDiscountUsePopup.Instance);

        // Without the 80% card running, the 90% card not owned asks before buying at its price.
        view.Data!.list1!.dtime = 0;
        view.Data.list1.dtype = 0;
        popup.Items[1]!.Data = view.Data.list1;
        popup.Items[1]!.OnClickItem();
        use = GodWishingDiscountUsePopup.Instance!;
        mWorld.Scene.Step();
        Assert.Equal(("购买并使用", 90), (use.UseLabel!.Text, use.Price));
        mWorld.Scene.Tap(use.UseButton!.Node);
        var question = mWorld.Scene.Live<Alert>().Single();
        // The purchase must wait for the answer: command 2 may not appear while the question is
        // open. Reading the log here also clears it for the check after Yes.
        Assert.DoesNotContain(Sent(), r => r.Cmd == 2);
        question.OnClickYes();
        Assert.Equal(new Dictionary<string, int> { ["type"] = 2 }, Args(mWorld.Player.Next(44, 2)));
        // 90% of 500 is 450.
        mWorld.Player.Until(() => view.PriceLabel!.Text == "450", "the 90% price");
    }

    [Fact]
    public void The_80_card_asks_before_replacing_a_running_90_card_and_the_same_card_is_sent_again_without_a_question()
    {
        var page = Open();
        // Card type 2, the 90% card, is running with 100 seconds left.
        var one = new GodWisherListOneValue { id = 2, dtype = 2, dtime = 100 };
        // The callback collects the events in a list, so the cells' decisions can be read without
        // sending anything to the server.
        var raised = new List<(string, object?)>();
        GodWishingDiscountPopup.Show(one, (n, d) => raised.Add((n, d)));
        mWorld.Scene.Step();
        var cells = GodWishingDiscountPopup.Instance!.Items;
        cells[1]!.OnClickItem();
        // Choosing the card that is already running raises the event at once with card 2.
        Assert.Equal([(UIGodWishingDiscountItemRenderer.ON_CLICK_DISCOUNT_ITEM, (object?)2)], raised);
        cells[0]!.OnClickItem();
        var question = mWorld.Scene.Live<Alert>().Single();
        // The 80% card has raised nothing yet; its event comes with the answer to the question.
        Assert.Single(raised);
        question.OnClickYes();
        Assert.Equal((UIGodWishingDiscountItemRenderer.ON_CLICK_DISCOUNT_ITEM, (object?)1), raised[^1]);
        // The popup's own way in opens the use popup for the cell's card.
        GodWishingDiscountPopup.Instance!.OnClickItem(cells[1]!.Node);
        Assert.NotNull(GodWishingDiscountUsePopup.Instance);
        Assert.NotNull(page);
    }

    [Fact]
    public void The_discount_countdown_past_zero_restores_the_full_price_and_hides_the_timer()
    {
        // The fixture is the server's answer to the opening request, so it has to be rewritten
        // before Open. It gives an 80% card with 5 seconds left and an event with 1 second left.
        var path = Path.Combine(mWorld.Player.Folder, "44-1.json");
        var fixture = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var state = fixture["body"]!["listvo"]!;
        state["list1"]!["dtype"] = 1;
        state["list1"]!["dtime"] = 5;
        state["remainingTime"] = 1;
        File.WriteAllText(path, fixture.ToJsonString());
        var page = Open();
        var view = page.MainView!;
        Assert.Equal(("400", "许愿八折00:00:05"), (view.PriceLabel!.Text, view.TimerLabel!.Text));
        // The two countdowns end separately. After 1.05 seconds the event reads as ended while the
        // discount still runs and the wish button stays enabled.
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal(GodWishingMainController.Ended, view.TimeLabel!.Text);
        Assert.True(view.FindButton!.isEnabled);
        // Together 5.10 seconds have passed, just beyond the card's 5, so the price returns to 500
        // and the card type to 0.
        mWorld.Scene.StepFor(4.05f);
        Assert.Equal("500", view.PriceLabel.Text);
        Assert.False(view.TimerLabel.Node.ActiveSelf);
        Assert.Equal(0, view.Data!.list1!.dtype);
        // With both countdowns finished, nothing is left to tick.
        Assert.False(view.IsTicking);
    }

    [Fact]
    public void A_recharge_claim_updates_only_its_row_and_shows_its_configured_rewards_and_the_first_row_opens_the_recharge_screen()
    {
        var page = Open();
        Sent();
        var cells = Tab<UIGodWishingDayPayItemRenderer>(page, 1);
        Assert.Equal([4], Sent().Select(r => Args(r)["type"]));
        // The three rows cover the three button states: one that leads to a recharge, one that can
        // be claimed, and one already claimed and disabled.
        Assert.Equal([("充值", true), ("领取", true), ("已领", false)], cells.Select(c => (c.ControlLabel!.Text, c.Control!.isEnabled)));
        Assert.Equal(("每日充值30元", "剩余[00ff00]2[-]次"), (cells[1].TitleLabel!.Text, cells[1].TimesLabel!.Text));
        Assert.Equal(2, cells[1].Rewards!.Count);

        mWorld.Scene.Tap(cells[1].Control!.Node);
        Assert.Equal(new Dictionary<string, int> { ["id"] = 2 }, Args(mWorld.Player.Next(44, 6)));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the rewards");
        mWorld.Scene.Step();
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        // The cells are the ones fetched before the claim, so this shows that the middle row was
        // updated in place and its neighbours kept their state.
        Assert.Equal([("充值", true), ("已领", false), ("已领", false)], cells.Select(c => (c.ControlLabel!.Text, c.Control!.isEnabled)));
        Assert.Equal("剩余[00ff00]1[-]次", cells[1].TimesLabel!.Text);
        // The merit counter stays at 120, because this claim brings no new total.
        Assert.Equal("120", page.ItemLabels[0]!.Text);
        RewardPopup.Hide();
        mWorld.Scene.StepFor(0.5f);

        mWorld.Scene.Tap(cells[0].Control!.Node);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
        // The first row opens the recharge screen locally, without a request to destination 44.
        Assert.Empty(Sent());
    }

    [Fact]
    public void Day_wish_and_spending_claims_mark_their_rows_claimed_and_the_new_merit_shows_on_top()
    {
        var page = Open();
        var wishes = Tab<UIGodWishingDayWishItemRenderer>(page, 3);
        Assert.Equal([("已领取", false), ("领取", true), ("领取", false)], wishes.Select(c => (c.ControlLabel!.Text, c.Control!.isEnabled)));
        Assert.Equal(("许愿灵达到30", "进度:\n30/30"), (wishes[1].TitleLabel!.Text, wishes[1].TimesLabel!.Text));
        mWorld.Scene.Tap(wishes[1].Control!.Node);
        Assert.Equal(new Dictionary<string, int> { ["id"] = 2 }, Args(mWorld.Player.Next(44, 4)));
        // The reply's merit of 170 replaces the 120 shown at the start.
        mWorld.Player.Until(() => page.ItemLabels[0]!.Text == "170", "the new merit");
        Assert.Equal(("已领取", false), (wishes[1].ControlLabel!.Text, wishes[1].Control!.isEnabled));
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        RewardPopup.Hide();

        var spending = Tab<UIGodWishingDayConsumeItemRenderer>(page, 2);
        Assert.Equal([("已领", false), ("领取", true), ("领取", false)], spending.Select(c => (c.ControlLabel!.Text, c.Control!.isEnabled)));
        Assert.Equal("进度：\n650/500", spending[1].TimesLabel!.Text);
        // The same place as the claim before: a deliberate tap comes after its hold.
        mWorld.Scene.StepFor(ReplyGate.HoldSeconds);
        mWorld.Scene.Tap(spending[1].Control!.Node);
        Assert.Equal(new Dictionary<string, int> { ["id"] = 2 }, Args(mWorld.Player.Next(44, 7)));
        mWorld.Player.Until(() => spending[1].ControlLabel!.Text == "已领", "the claimed row");
        // The counter goes from 170 down to 150 although this is a claim: it shows the total given
        // in the reply and adds nothing up itself.
        Assert.Equal("150", page.ItemLabels[0]!.Text);
    }

    [Fact]
    public void An_exchange_lays_out_its_costs_and_its_last_exchange_disables_it()
    {
        var page = Open();
        Sent();
        var cells = Tab<UIGodWishingExchangeItemRenderer>(page, 4);
        // The exchange tab is number 4 but asks with type 3.
        Assert.Equal([3], Sent().Select(r => Args(r)["type"]));
        Assert.Equal([(true, false), (false, true), (false, true)], cells.Select(c => (c.Type1!.ActiveSelf, c.Type2!.ActiveSelf)));
        // The first two item slots belong to Type1, one cost and the reward: here 50 merit for one
        // ticket.
        Assert.Equal([(GodWishingItems.Merit, 50), (GodWishingItems.Ticket, 1)], cells[0].Items.Take(2).Select(i => (((DirectValue)i!.Data!).item_id, ((DirectValue)i.Data!).num)));
        // The slots from the third on belong to Type2, two costs and the reward: an item and
        // stones for an 80% card.
        Assert.Equal([12001, GodWishingItems.Stone, GodWishingItems.Card80], cells[1].Items.Skip(2).Select(i => ((DirectValue)i!.Data!).item_id));
        Assert.Equal([true, true, false], cells.Select(c => c.Control!.isEnabled));
        mWorld.Scene.Tap(cells[1].Control!.Node);
        Assert.Equal(new Dictionary<string, int> { ["id"] = 2 }, Args(mWorld.Player.Next(44, 5)));
        // The row had one exchange left, so the reply that uses it up is seen by the button going
        // dead.
        mWorld.Player.Until(() => !cells[1].Control!.isEnabled, "the spent exchange");
        Assert.Equal("剩余:[00ff00]0[-]次", cells[1].TimesLabel!.Text);
        Assert.Single(RewardPopup.Instance!.Data);
    }

    [Fact]
    public void A_refused_claim_shows_the_message_and_keeps_the_row()
    {
        var page = Open();
        var wishes = Tab<UIGodWishingDayWishItemRenderer>(page, 3);
        // Unlike the gold failure, code 0 ends in a plain message, and the row must stay
        // claimable.
        mWorld.Fail(44, 4, 0);
        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(wishes[1].Control!.Node);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count == 1, "the refusal");
        mWorld.Scene.Step();
        Assert.Equal(["ShowMessage:领取条件不足"], hooks.Matching("ShowMessage"));
        Assert.Equal(("领取", true), (wishes[1].ControlLabel!.Text, wishes[1].Control!.isEnabled));
        Assert.Null(RewardPopup.Instance);
        Assert.Equal("120", page.ItemLabels[0]!.Text);
    }

    [Fact]
    public void The_model_takes_a_whole_state_from_a_wish_only_sx_from_a_claim_and_no_card_purchase_inside_an_action_result()
    {
        var page = Open();
        var model = ModelManager.GetModel<GodWishingModel>();
        var before = model.OpenGodWisherListValue!;
        model.DoDayWishProc(2);
        mWorld.Player.Until(() => before.sx == 170, "the claim's merit");
        // The claim writes the new merit into the existing state object. The row list and the 35
        // stones survive, and references held by the views stay valid.
        Assert.Same(before, model.OpenGodWisherListValue);
        Assert.Equal(3, before.list2!.Count);
        Assert.Equal(35, before.xys);

        // This answer reports success but holds nothing besides the action result, and the model
        // must not announce a purchase from it.
        mWorld.Answer(44, 2, new { actionResult = new { result = 1, status = 0, msg = "" } });
        var bought = 0;
        model.AddObserver(GodWishingEventType.BUY_DISCOUNT_WISH_SUCCEED, _ => bought++);
        using (new RecordingHooks())
        {
            model.DoBuyDiscountWish(1);
            mWorld.Player.Next(44, 2);
            // Nothing visible is expected, so the reply gets a fixed 0.3 seconds to arrive before
            // the count is checked.
            mWorld.Scene.StepFor(0.3f);
        }
        Assert.Equal(0, bought);

        model.DoProcWish(0);
        mWorld.Player.Until(() => model.OpenGodWisherListValue != before, "the wish's state");
        // The wish swaps the whole state object: tier 3, 40 stones, and merit back at the reply's
        // 120 in place of the 170 from the claim.
        Assert.Equal((3, 40, 120), (model.OpenGodWisherListValue!.list1!.id, model.OpenGodWisherListValue.xys, model.OpenGodWisherListValue.sx));
        Assert.Equal(3, model.ProcGodWisherListValue!.rewardinfo!.Count);
        Assert.NotNull(page);
    }

    /// <summary>
    /// The marker moves 102 for each tier: 115.1 + 102 × (tier − 1), so tier 9 gives 931.1. The bar
    /// width comes in uneven steps and stays at 434 beyond tier 4.
    /// </summary>
    [Theory]
    [InlineData(1, 122, 115.1f)]
    [InlineData(2, 224, 217.1f)]
    [InlineData(3, 328, 319.1f)]
    [InlineData(4, 434, 421.1f)]
    [InlineData(9, 434, 931.1f)]
    public void The_tier_bar_widens_by_tier_and_its_marker_moves_with_it(int tier, int width, float x)
    {
        Assert.Equal(width, GodWishingViews.BarWidth(tier));
        Assert.Equal(x, GodWishingViews.MarkerX(tier), 3);
    }

    [Fact]
    public void Prices_pools_rewards_and_exchange_layouts_follow_their_rules()
    {
        // Card type 1 takes the price to 80% and type 2 to 90%; no card and an unknown type such
        // as 7 both leave the full 500.
        Assert.Equal(["500", "400", "450", "500"], new[] { 0, 1, 2, 7 }.Select(GodWishingViews.Price));
        // Each entry is cut at "#" and the part after it is read as a reward. "bad" has no "#" and
        // is left out without disturbing its neighbours.
        Assert.Equal([(6, 12001, 5L), (9, 99901, 20000L)], GodWishingViews.Pool("1#6,12001,5|bad|3#9,99901,20000").Select(r => (r.bid, r.id, r.num)));
        Assert.Equal([(6, 12138, 20L)], GodWishingViews.Rewards("6,12138,20").Select(r => (r.bid, r.id, r.num)));
        Assert.Empty(GodWishingViews.Rewards(""));
        // Costs in order (item, merit, stones), then the one reward; none or three costs have no layout.
        Assert.Equal(
        [
            [12138],
            [12001, 12139],
            [],
            [12001, 12138, 12139],
        ], new[]
        {
            new XmlGodWishReplace { need_num = "", need_sx = 50, need_xyl = 0, reward = "6,12140,1" },
            new XmlGodWishReplace { need_num = "6,12001,5", need_sx = 0, need_xyl = 20, reward = "6,12140,1" },
            new XmlGodWishReplace { need_num = "", need_sx = 0, need_xyl = 0, reward = "6,12140,1" },
            new XmlGodWishReplace { need_num = "6,12001,5", need_sx = 1, need_xyl = 1, reward = "6,12140,1" },
        }.Select(r => UIGodWishingExchangeItemRenderer.Entries(r).Costs.Select(c => c.id).ToArray()));
        // The reward is read even when there are no costs.
        Assert.Equal(12140, UIGodWishingExchangeItemRenderer.Entries(new XmlGodWishReplace { need_num = "", reward = "6,12140,1" }).Reward!.id);
    }
}
