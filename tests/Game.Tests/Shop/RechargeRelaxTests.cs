/*
 * Runs the recharge-relax page through a player's visit: open it for an activity id, read today's
 * line, claim with (25,10), buy the discount package with (25,22) and come back from the recharge
 * screen. Open ties a page to its id by checking the activity_id of the (25,9) query, then waits
 * for the event data. Ids 6 and 75 are the same controller with two looks. Other server states
 * come from fixture files that Use copies in, which has to happen before the request they answer.
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Shop;

/// <summary>The recharge-relax page inside the hub against the test server: its two looks, today's lines and claim,
/// the day and luxury previews, the discount package and the return from the recharge screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RechargeRelaxTests : IDisposable
{
    static readonly string Rewards = Path.Combine(AppContext.BaseDirectory, "Shop", "fixtures", "rewards");
    readonly HubWorld mWorld = new();

    /// <summary>
    /// Both popups are reached through static instances, so they are closed before the world that
    /// holds them goes away.
    /// </summary>
    public void Dispose()
    {
        RewardPreviewPopup.Instance?.Close();
        RechargePopup.Instance?.Close();
        mWorld.Dispose();
    }

    void Use(string file, int dest, int cmd) => File.Copy(Path.Combine(Rewards, file), Path.Combine(mWorld.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>
    /// Reading the (25,9) request here also takes it off the list, so a test that expects the page
    /// to ask again cannot be satisfied by this first one. The half second after the data lets the
    /// lists fill.
    /// </summary>
    RechargeRelaxController Open(int id)
    {
        var page = mWorld.Page<RechargeRelaxController>(RechargeRelaxController.Module, id);
        Assert.Equal(id, Convert.ToInt32(mWorld.Player.Next(25, 9).Args!["activity_id"]));
        mWorld.Player.Until(() => page.Data != null, "the event");
        mWorld.Scene.StepFor(0.5f);
        return page;
    }

    /// <summary>
    /// Leaves out inactive children, so cells a list keeps but does not show are not counted.
    /// </summary>
    static List<T> Cells<T>(UIListContent list) where T : Platform.Engine.Component =>
        list.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).ToList();

    [Fact]
    public void Today_shows_its_lines_and_a_claim_marks_it_claimed_with_its_gift()
    {
        var page = Open(6);
        Assert.Equal("充值放送", page.TitleLabel!.Text);
        Assert.Equal("活动时间:12月28日0点-1月1日24点", page.ActTimeLabel!.Text);
        Assert.Equal("活动剩余时间:\n3天01时02分03秒", page.SurTimeLabel!.Text);
        Assert.True(page.IsTicking);
        // The luxury box leaves the day list and shows its button.
        Assert.Equal([1, 2, 3, 4, 5], page.Data!.listvo.Cast<RechargeRelaxAccListValue>().Select(d => d.day));
        Assert.True(page.LuxuryButton!.Node.ActiveSelf);
        // Day 2 is the day that can be claimed now; the gift label, the button and the later
        // requests all follow from it.
        Assert.Equal(2, page.CurReceive!.day);
        Assert.Equal("每日充值[ffff00]300[-]元宝可领取：[00FFFF]第2天礼包[-]", page.DayGiftLabel!.Text);
        Assert.Equal(("领取", true), (page.ReceiveLabel!.Text, page.ReceiveButton!.isEnabled));
        // The five-reward day shows four in its row.
        var rows = Cells<UIRechargeRelaxRewardItemRenderer>(page.DayList!);
        Assert.Equal(4, rows.Single(r => r.Data is RechargeRelaxAccListValue { day: 2 }).Cells.Count);
        Assert.Equal(2, rows.Single(r => r.Data is RechargeRelaxAccListValue { day: 1 }).Cells.Count);

        mWorld.Scene.Tap(page.ReceiveButton.Node);
        var claim = mWorld.Player.Next(25, 10).Args!;
        Assert.Equal((2, 6), (Convert.ToInt32(claim["day"]), Convert.ToInt32(claim["activity_id"])));
        mWorld.Player.Until(() => page.ReceiveLabel.Text == "已领取", "the claim");
        Assert.False(page.ReceiveButton.isEnabled);
        mWorld.Scene.Step();
        // The popup lists all five rewards of day 2, although its row in the day list shows four.
        Assert.Equal(5, RewardPopup.Instance!.Data.Count);
        RewardPopup.Hide();
        // A day that is not claimable sends nothing.
        page.OnClickReceive();
        // The day is now claimed, so calling the handler directly has to stop at its own check.
        // There is no request to wait for, hence the fixed time before draining.
        mWorld.Scene.StepFor(0.3f);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (25, 10));
    }

    [Fact]
    public void The_boxes_preview_a_days_whole_gift_and_the_luxury_box_its_progress_without_a_button()
    {
        var page = Open(6);
        // Picks the box by the day in its data, not by its place in the list.
        var box = Cells<UIRewardPreviewItemRenderer>(page.PreviewList!).Single(c => c.Data is RechargeRelaxAccListValue { day: 2 });
        Assert.Equal("第[00ff00]2[-]天", box.DayLabel!.Text);
        mWorld.Scene.Tap(box.Box!.Node);
        mWorld.Scene.StepFor(0.2f);
        var preview = RewardPreviewPopup.Instance!;
        Assert.Equal(("第2天宝箱", 5, RewardPreviewPopup.BlueButton), (preview.titleStr, preview.Data!.Count, preview.btnColor));
        preview.Close();
        // Gives the first preview time to go before the next one is opened, as both are read from
        // the same static instance.
        mWorld.Scene.StepFor(0.5f);

        mWorld.Scene.Tap(page.LuxuryButton!.Node);
        mWorld.Scene.StepFor(0.2f);
        preview = RewardPreviewPopup.Instance!;
        Assert.Equal(("豪华宝箱预览", 4, 2), (preview.titleStr, preview.Data!.Count, preview.btnColor));
        // 350 is what has been recharged so far and 5000 is the luxury box's target, which the
        // info text repeats.
        Assert.Equal("[f9fc06]已累计充值:[-][ff0600]350/5000[-]", preview.numStr);
        Assert.Contains("[ffff00]5000[-]元宝", preview.infoStr);
    }

    [Fact]
    public void The_discount_tab_buys_todays_package_once_and_the_other_look_keeps_its_own_id()
    {
        var page = Open(6);
        // Setting the toggle is what switches the view: the discount canvas comes on and the day
        // canvas goes off.
        page.DiscountToggle!.value = true;
        mWorld.Scene.Step();
        Assert.True(page.Discount!.Node.ActiveSelf);
        Assert.False(page.DayCanvas!.ActiveSelf);
        Assert.Equal("充值[ffff00]300[-]元宝可2折兑换超值奖励", page.Discount.DescLabel!.Text);
        Assert.Equal(("领取", true), (page.Discount.BuyLabel!.Text, page.Discount.BuyButton!.isEnabled));
        mWorld.Scene.Tap(page.Discount.BuyButton.Node);
        var buy = mWorld.Player.Next(25, 22).Args!;
        Assert.Equal((2, 6), (Convert.ToInt32(buy["day"]), Convert.ToInt32(buy["activity_id"])));
        // The label changes when the server's answer is in, so the wait on it has to come before
        // the button's state and the gift are checked.
        mWorld.Player.Until(() => page.Discount.BuyLabel.Text == "已领取", "the purchase");
        Assert.False(page.Discount.BuyButton.isEnabled);
        mWorld.Scene.Step();
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        RewardPopup.Hide();

        // The first page is closed before the second look opens, so that the query read in Open
        // belongs to id 75.
        mWorld.Close();
        var other = Open(75);
        Assert.Equal("日充豪礼", other.TitleLabel!.Text);
        Assert.False(other.LuxuryButton!.Node.ActiveSelf);
        other.DiscountToggle!.value = true;
        mWorld.Scene.Step();
        // Under id 75 the caption is still the claim text but the button is off, so the caption
        // alone does not tell whether the package can be had.
        Assert.Equal(("领取", false), (other.Discount!.BuyLabel!.Text, other.Discount.BuyButton!.isEnabled));
    }

    [Fact]
    public void The_hero_show_frame_opens_the_page_on_the_idle_panels_second_look()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // The frame takes its page and id from the model, so both must be set before the module is
        // shown.
        model.defaultModule = RechargeRelaxController.Module;
        model.defaultId = 75;
        ModuleManager.Show(HeroShowActivityController.Module);
        mWorld.Scene.Step();
        var frame = mWorld.Scene.Live<HeroShowActivityController>().Single();
        mWorld.Player.Until(() => frame.Page != null, "the page");
        // The id has to travel through the frame into the page's own query; the title below then
        // confirms the second look.
        Assert.Equal(75, Convert.ToInt32(mWorld.Player.Next(25, 9).Args!["activity_id"]));
        var page = frame.Page!.GetComponent<RechargeRelaxController>()!;
        mWorld.Player.Until(() => page.Data != null, "the event");
        Assert.Equal("日充豪礼", page.TitleLabel!.Text);
    }

    [Fact]
    public void Closing_the_recharge_screen_asks_for_the_event_again()
    {
        Config.IsCanPay = true;
        var page = Open(6);
        mWorld.Scene.Tap(page.ChargeButton!.Node);
        mWorld.Scene.Step();
        var recharge = RechargePopup.Instance!;
        // Waits until the recharge screen has its data before closing it, so that no answer is
        // still on its way to it.
        mWorld.Player.Until(() => recharge.Data != null, "the VIP progress");
        mWorld.Scene.Tap(recharge.Node.Find("CloseBtn")!);
        // Open already consumed the first query, so this is a second one, sent because the
        // recharge screen closed, and it still carries id 6.
        Assert.Equal(6, Convert.ToInt32(mWorld.Player.Next(25, 9).Args!["activity_id"]));
    }

    [Fact]
    public void A_day_past_the_end_or_before_the_start_shows_only_the_period_and_the_countdown_runs_down_to_zero()
    {
        // The fixture must be in place before Open, whose query it answers. With the day past the
        // end there is no current day and the list gets no data, but the page still opens and
        // counts down.
        Use("25-9-past-end.json", 25, 9);
        var page = Open(6);
        Assert.Null(page.CurReceive);
        Assert.Null(page.DayList!.DataProvider);
        Assert.Equal("领取", page.ReceiveLabel!.Text);
        Assert.False(page.LuxuryButton!.Node.ActiveSelf);
        // The time left in the fixture runs out within these 3.5 seconds; the label then stays at
        // zero and the ticking stops.
        mWorld.Scene.StepFor(3.5f);
        Assert.Equal("活动剩余时间:\n0天00时00分00秒", page.SurTimeLabel!.Text);
        Assert.False(page.IsTicking);

        Use("25-9-before-start.json", 25, 9);
        // Closing and opening again makes a new page send a new query, which picks up the second
        // fixture. Before the start there is no countdown at all.
        mWorld.Close();
        page = Open(6);
        Assert.Null(page.CurReceive);
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void Refusals_toast_a_claim_and_raise_the_gold_alert_for_a_purchase_leaving_both_as_they_were()
    {
        var page = Open(6);
        using var hooks = new RecordingHooks();
        Use("25-10-status-0.json", 25, 10);
        page.OnClickReceive();
        mWorld.Player.Until(() => hooks.Matching("ShowToast:未达到领取条件").Count == 1, "the claim's toast");
        Assert.Equal("领取", page.ReceiveLabel!.Text);
        Use("25-22-status-99902.json", 25, 22);
        // Raises the discount canvas's buy event directly with the current day as its data, so the
        // test need not switch tabs and tap.
        page.Handler(DayDiscountCanvas.ON_CLICK_BUY, page.CurReceive);
        mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count == 1, "the gold alert");
        // The package's cs is still 1 and no gift is shown, so the refused purchase was not marked
        // as done.
        Assert.Equal(1, page.CurReceive!.change!.cs);
        Assert.Null(RewardPopup.Instance);
    }
}
