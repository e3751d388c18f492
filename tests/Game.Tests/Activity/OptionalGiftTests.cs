/*
 * Tests the page where recharges earn claims that are spent on gifts of choice. Most tests set the
 * counters through Gifts, open the page, claim through a cell and read the two counters back from
 * NumLabel. With five claims held a click opens the quantity popup, while with fewer it claims one
 * at once, so the number given to Gifts decides which path a test takes. The popup is also shown
 * directly, to test its limits and how it closes.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The optional gift page inside the hub against the test server: the counters and gifts, a claim of
/// several through the quantity popup and a single claim, the counters changed in place (the open activations
/// unchanged by a claim), the popup's buttons and typing, and the countdown's end.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class OptionalGiftTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose()
    {
        // The popup is held in a static Instance, so one left open by a test would be met by the
        // next; it is destroyed before the world goes.
        if (OptionalGiftBatchSelectPopup.Instance is { } popup) popup.Node.Destroy();
        mWorld.Dispose();
    }

    OptionalGiftController Open()
    {
        var page = mWorld.Page<OptionalGiftController>(OptionalGiftController.Module, 5501);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the gifts");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Leaves out cells that are inactive or empty and sorts by sid, so index 0 is gift 1 whatever
    /// the order of the nodes.
    /// </summary>
    static List<UIOptionalGiftItemRenderer> Cells(OptionalGiftController page) =>
        [.. page.List!.Children.Select(c => c.GetComponent<UIOptionalGiftItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => ((ExchangeListValue)c.Data!).sid)];

    /// <summary>
    /// tnum is the number of claims held and dnum the number already used; what is left of maxnum,
    /// 10 - tnum - dnum, can still be activated. The defaults leave time on the clock, so the page
    /// counts as running.
    /// </summary>
    static object Gifts(int tnum, int dnum = 0, int remaining = 100) => new
    {
        actionResult = new { result = 1, status = 0, msg = "" },
        remainingTime = remaining, ngold = 600, maxnum = 10, tnum, dnum,
        listInfo = new[] { new { sid = 1, bid = 6, ctype = "item_consume", id = 12003, num = 10 }, new { sid = 2, bid = 6, ctype = "item_consume", id = 12004, num = 5 } },
    };

    static (int Sid, int Num) Claim(TestServer.ReceivedRequest request) =>
        (Convert.ToInt32(request.Args!["sid"]), Convert.ToInt32(request.Args["num"]));

    [Fact]
    public void Five_claims_open_the_quantity_popup_whose_choice_is_claimed_and_counted_down_in_place()
    {
        var page = Open();
        Assert.Equal(5501, Convert.ToInt32(mWorld.Player.Next(24, 56).Args!["activity_id"]));
        Assert.Equal("[FFFF00]超值放送，每充值[-][00FF00]600元宝[-][FFFF00]可以选择一个自己喜欢的礼包，有10次充值机会（每日0点重置）[-]", page.DescLabel!.Text);
        Assert.Equal("[00ff00]剩余领取次数: 5\n还可充值激活次数: 5/10", page.NumLabel!.Text);
        Assert.Equal("活动时间倒计时: \n[00ff00]2天2时0分0秒", page.TimeLabel!.Text);
        var first = Cells(page)[0];
        Assert.Equal(("自选奖励1", "10", true), (first.NameLabel!.Text, first.NumLabel!.Text, first.GetButton!.isEnabled));
        Assert.Equal(4, Cells(page).Count);

        mWorld.Scene.Tap(first.GetButton.Node);
        mWorld.Scene.Step();
        var popup = OptionalGiftBatchSelectPopup.Instance!;
        // Five are held, fewer than ten, so the add-ten button reads Max. Tapping it from 1 stops
        // at 5 instead of 11.
        Assert.Equal(("1", "共拥有 [ffff00]5[-] 个", "Max"), (popup.Input!.value, popup.NumberLabel!.Text, popup.AddTenLabel!.Text));
        mWorld.Scene.Tap(popup.Node.Find("Form/Increase10")!);
        Assert.Equal("5", popup.Input.value);
        popup.Input.value = "3";
        // Forgets the earlier requests, the first list request among them, so the last check of
        // this test can prove that claims do not ask for the list again.
        mWorld.Player.Drain();
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal((1, 3), Claim(mWorld.Player.Next(24, 57)));
        // The colon and the line break pin the claim counter; the second counter ends in /10 and
        // cannot match.
        mWorld.Player.Until(() => page.NumLabel.Text.Contains(": 2\n"), "the counters");
        // Three claims took three activations: the open ones stay at 5.
        Assert.Equal("[00ff00]剩余领取次数: 2\n还可充值激活次数: 5/10", page.NumLabel.Text);
        mWorld.Scene.Step();
        // Gift 1 holds 10 pieces, and three claims are shown as one reward of 30.
        Assert.Equal(30, Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).num);
        Assert.Null(OptionalGiftBatchSelectPopup.Instance);
        RewardPopup.Hide();

        // Below five a click claims one at once.
        mWorld.Scene.Step();
        mWorld.Scene.Tap(Cells(page)[1].GetButton!.Node);
        Assert.Equal((2, 1), Claim(mWorld.Player.Next(24, 57)));
        mWorld.Scene.Step();
        Assert.Null(OptionalGiftBatchSelectPopup.Instance);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 56));
    }

    /// <summary>
    /// Open activations are 10 - dnum - tnum: 7 for (3, 0), and 6 for both (3, 1) and (4, 0). They
    /// must not move while the claims run out, since a claim lowers tnum and raises dnum alike.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void Single_claims_down_to_none_disable_every_gift_and_leave_the_open_activations(int tnum, int dnum)
    {
        mWorld.Answer(24, 56, Gifts(tnum, dnum));
        var page = Open();
        int open = 10 - dnum - tnum;
        Assert.EndsWith($"还可充值激活次数: {open}/10", page.NumLabel!.Text);
        for (int left = tnum - 1; left >= 0; left--)
        {
            page.OnCellEvent(OptionalGiftEventType.ON_CLICK_GET_GIFT, Cells(page)[0].Data);
            // Waits for each claim's counter before the next one, so the claims are made strictly
            // one after another.
            mWorld.Player.Until(() => page.NumLabel.Text.Contains($": {left}\n"), "the counters");
            RewardPopup.Hide();
        }
        Assert.Equal($"[00ff00]剩余领取次数: 0\n还可充值激活次数: {open}/10", page.NumLabel.Text);
        Assert.All(Cells(page), c => Assert.False(c.GetButton!.isEnabled));
        Assert.Null(OptionalGiftBatchSelectPopup.Instance);
    }

    /// <summary>
    /// Steps are clamped to the claims held: 3 plus 10 gives 5, and 3 less 10 gives 1. Typed text
    /// that is no number, or is too large for an int, falls back to 1, while a readable 12 with 7
    /// held becomes 7. A null button means the typing alone is checked.
    /// </summary>
    [Theory]
    [InlineData(5, "Form/Increase10", "3", "5")]
    [InlineData(5, "Form/Increase", "5", "5")]
    [InlineData(5, "Form/Reduce10", "3", "1")]
    [InlineData(5, "Form/Reduce", "1", "1")]
    [InlineData(7, "Form/Increase", "3", "4")]
    [InlineData(7, null, "ab", "1")]
    [InlineData(7, null, "99999999999", "1")]
    [InlineData(7, null, "12", "7")]
    [InlineData(1, "Form/Increase", "1", "1")]
    public void The_quantity_stays_between_one_and_the_claims_held(int tnum, string? button, string typed, string shown)
    {
        mWorld.Answer(24, 56, Gifts(tnum));
        var page = Open();
        // Shown directly, because with one claim held a click on the gift would not open the
        // popup.
        var popup = OptionalGiftBatchSelectPopup.Show(Cells(page)[0].Data, _ => { })!;
        mWorld.Scene.Step();
        popup.Input!.value = typed;
        if (button != null) mWorld.Scene.Tap(popup.Node.Find(button)!);
        Assert.Equal(shown, popup.Input.value);
    }

    [Fact]
    public void Closing_the_popup_with_a_handler_destroys_it_and_without_one_hides_it()
    {
        var page = Open();
        var gift = Cells(page)[0].Data;
        var chosen = new List<object?>();
        var popup = OptionalGiftBatchSelectPopup.Show(gift, c => chosen.Add(c))!;
        mWorld.Scene.Step();
        mWorld.Scene.Tap(popup.Node.Find("Cancel")!);
        mWorld.Scene.Step();
        Assert.Null(OptionalGiftBatchSelectPopup.Instance);
        // Cancel closes without calling the handler.
        Assert.Empty(chosen);

        // Without a handler the popup is merely hidden on closing, so the next Show returns the
        // same object, active again. The cancelled one was destroyed, so this one has to be new.
        var bare = OptionalGiftBatchSelectPopup.Show(gift, null)!;
        Assert.NotSame(popup, bare);
        mWorld.Scene.Step();
        mWorld.Scene.Tap(bare.Node.Find("Close")!);
        mWorld.Scene.Step();
        Assert.False(bare.Node.ActiveSelf);
        Assert.Same(bare, OptionalGiftBatchSelectPopup.Show(gift, null));
        Assert.True(bare.Node.ActiveSelf);
    }

    [Fact]
    public void The_countdown_ends_on_the_ended_text_and_an_ended_activity_starts_none()
    {
        // Two seconds pass through 1 and end at 0, where the ended text replaces the clock and the
        // countdown stops.
        mWorld.Answer(24, 56, Gifts(2, remaining: 2));
        var page = Open();
        mWorld.Scene.StepFor(1);
        Assert.Equal("活动时间倒计时: \n[00ff00]0天0时0分1秒", page.TimeLabel!.Text);
        mWorld.Scene.StepFor(1);
        Assert.Equal(OptionalGiftController.Ended, page.TimeLabel.Text);
        Assert.False(page.IsTicking);
        mWorld.Close();

        // With nothing left from the start, the ended text appears at once and no countdown runs.
        mWorld.Answer(24, 56, Gifts(2, remaining: 0));
        page = Open();
        Assert.Equal(OptionalGiftController.Ended, page.TimeLabel!.Text);
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void A_refused_claim_shows_its_message_and_keeps_the_counters()
    {
        // Two claims held keep the click below the popup's limit, so it sends the claim directly.
        mWorld.Answer(24, 56, Gifts(2));
        var page = Open();
        // Set after Open, which needs just the list; result 0 makes the claim fail with this
        // message.
        mWorld.Answer(24, 57, new { result = 0, status = 0, msg = "领取次数不足" });
        using var hooks = new RecordingHooks();
        page.OnCellEvent(OptionalGiftEventType.ON_CLICK_GET_GIFT, Cells(page)[0].Data);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count == 1, "the message");
        // The counters change when a claim succeeds, not when it is sent, so a refusal leaves them
        // at 2.
        Assert.StartsWith("[00ff00]剩余领取次数: 2\n", page.NumLabel!.Text);
        Assert.Null(RewardPopup.Instance);
    }
}
