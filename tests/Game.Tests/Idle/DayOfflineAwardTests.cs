/*
 * Exercises the daily offline award screen from opening to closing. The Open helper sets the
 * server's answer if asked, clicks the panel's button and returns the screen; the tests then read
 * labels and buttons under View and drive the screen by taps, answers or passing time. xUnit
 * builds a new instance for each test, so the world and the toast log start fresh and Dispose
 * releases them afterwards. The tests also touch statics such as RewardPopup and Config, and the
 * class sits in the global-state collection.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The daily offline award opened from the idle panel's button over the loopback server: the (23,5) state
/// (award row 1, whose reward lists item 12001 twice, an hour left, claimable and buyable, unless a test swaps it),
/// its countdown, the claim (23,6) and the purchase.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DayOfflineAwardTests : IDisposable
{
    readonly PanelWorld mWorld = new();
    readonly ToastLog mAlerts = new();

    public void Dispose()
    {
        mAlerts.Dispose();
        mWorld.Dispose();
    }

    /// <summary>
    /// A named state must replace the (23,5) answer before the click, since the click is what asks
    /// for it. Once the reply is in, the screen is read from the current module.
    /// </summary>
    DayOfflineAwardController Open(string? state = null)
    {
        if (state != null) mWorld.Answer(23, 5, state);
        mWorld.Panel.OnClickDayOfflineAward();
        mWorld.Replied();
        return ModuleManager.Current!.GetComponent<DayOfflineAwardController>()!;
    }

    string Text(DayOfflineAwardController screen, string path) => screen.Node.Find("View/" + path)!.GetComponent<UILabel>()!.Text;

    static bool Enabled(DayOfflineAwardController screen, string path) => screen.Node.Find("View/" + path)!.GetComponent<UIButton>()!.isEnabled;

    /// <summary>
    /// This overload only tells whether the screen is still there: a missing node, or one whose
    /// destruction has begun, counts as closed.
    /// </summary>
    bool Open(DayOfflineAwardController screen) => screen.Node is { IsDestroyed: false, IsDestroying: false };

    [Fact]
    public void The_award_shows_its_story_time_cells_and_both_offers()
    {
        var screen = Open();
        Assert.Equal(ModuleName.DayOfflineAward, screen.Node.Name);
        Assert.Equal(DayOfflineAwardController.Desc, Text(screen, "Desc"));
        Assert.Equal("领奖倒计时: 01:00:00", Text(screen, "Time"));
        Assert.Equal(("领取", "购买 ¥30", "3倍奖励"), (Text(screen, "Get/Label"), Text(screen, "Buy/Label"), Text(screen, "Buy/Tips")));
        Assert.True(Enabled(screen, "Get") && Enabled(screen, "Buy"));
        // An entry listed twice is two cells.
        Assert.Equal(["6,12001,5", "9,99901,80000", "6,12001,5", "1,3001,1"], screen.Rewards.Select(r => $"{r.bid},{r.id},{r.num}"));
        mWorld.City.Settle(2.05f);
        // About two of the 3600 seconds are gone. The range leaves a second either way, and the
        // label's prefix accepts 59:50 to 59:59.
        Assert.InRange(screen.TimeLeft, 3597, 3599);
        Assert.StartsWith("领奖倒计时: 00:59:5", Text(screen, "Time"));
    }

    [Fact]
    public void A_claimed_and_bought_award_at_zero_seconds_shows_both_done_and_waits_to_be_closed()
    {
        var screen = Open("zero");
        Assert.Equal("领奖倒计时: 00:00:00", Text(screen, "Time"));
        Assert.Equal(("已领取", "已购买"), (Text(screen, "Get/Label"), Text(screen, "Buy/Label")));
        Assert.False(Enabled(screen, "Get") || Enabled(screen, "Buy"));
        // Starting at zero is not the same as running out: three seconds pass and the screen stays
        // until Close is tapped.
        mWorld.City.Settle(3);
        Assert.True(Open(screen));
        Assert.Equal("领奖倒计时: 00:00:00", Text(screen, "Time"));
        mWorld.City.Scene.Tap(screen.Node.Find("View/Close")!);
        mWorld.City.Scene.Step();
        Assert.False(Open(screen));
    }

    [Fact]
    public void The_screen_closes_itself_when_its_countdown_runs_out()
    {
        var screen = Open("ending");
        // One second left after 1.05 seconds means the countdown began at 2. The next second takes
        // it to zero, which closes the screen and leaves no current module.
        mWorld.City.Settle(1.05f);
        Assert.True(Open(screen));
        Assert.Equal("领奖倒计时: 00:00:01", Text(screen, "Time"));
        mWorld.City.Settle(1.05f);
        Assert.False(Open(screen));
        Assert.Null(ModuleManager.Current);
    }

    [Fact]
    public void A_claim_shows_the_screens_rewards_and_their_popup_closes_the_screen()
    {
        var screen = Open();
        mWorld.City.Scene.Tap(screen.Node.Find("View/Get")!);
        mWorld.Replied();
        Assert.Equal(1, mWorld.Sent(23, 6));
        Assert.Equal("已领取", Text(screen, "Get/Label"));
        Assert.False(Enabled(screen, "Get"));
        var popup = RewardPopup.Instance!;
        // Four entries, as many as the screen has cells, so item 12001 listed twice is not merged.
        // The screen stays open under the popup and goes only once the popup is hidden and a step
        // has run.
        Assert.Equal(4, popup.Data.Count);
        Assert.True(Open(screen));
        RewardPopup.Hide();
        mWorld.City.Scene.Step();
        Assert.False(Open(screen));
    }

    [Fact]
    public void A_refused_claim_says_why_and_leaves_the_screen_as_it_was()
    {
        var screen = Open();
        // Swapped after opening and before the click, so the screen loads normally and only the
        // claim is refused.
        mWorld.Answer(23, 6, "refused");
        screen.OnClickGet();
        mWorld.Replied();
        Assert.Equal(["dialog:今日离线奖励已领取"], mAlerts.Shown);
        Assert.Equal("领取", Text(screen, "Get/Label"));
        Assert.True(Enabled(screen, "Get"));
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void Buying_opens_the_recharge_popup_and_closes_the_screen()
    {
        var screen = Open();
        // IsCanPay is static and outlives the test, so its old value is kept and put back even if
        // the tap throws.
        var pay = Config.IsCanPay;
        try
        {
            Config.IsCanPay = true;
            mWorld.City.Scene.Tap(screen.Node.Find("View/Buy")!);
        }
        finally { Config.IsCanPay = pay; }
        mWorld.City.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
        Assert.False(Open(screen));
    }
}
