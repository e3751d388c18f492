/*
 * Plays the seven-day event with a real client and loopback server, starting from the city's
 * button, and checks the requests sent as well as what is drawn. Answer swaps a canned reply file,
 * Replied waits until the outstanding replies are in and gathers the requests, and Sent turns
 * those for destination 32 into short strings. A test notes mRequests.Count before an action and
 * passes it to Sent to see what that action caused. Replied must run between the action and Sent,
 * since it is what fills the list.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;
using TestServer;

namespace Game.Tests.Activity;

/// <summary>The seven-day event through the real client: opened from the city's 七日狂欢 against the loopback
/// server, its first requests, the move to the current day, tabs, claims, the sale, the red dots and the end.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SevenDayLoopbackTests : IDisposable
{
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "Activity", "fixtures", "sevenday");
    readonly CityWorld mWorld = new();
    /// <summary>
    /// Grows through the whole test, because draining the player removes requests from its log;
    /// positions in this list serve as bookmarks.
    /// </summary>
    readonly List<ReceivedRequest> mRequests = new();

    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    /// <summary>
    /// Overwrites the reply file in the player's folder, so later requests get the variant:
    /// Answer(32, 7, "days-9") copies 32-7-days-9.json over 32-7.json. Replies already received are
    /// not affected.
    /// </summary>
    void Answer(int dest, int cmd, string variant) =>
        File.Copy(Path.Combine(Variants, $"{dest}-{cmd}-{variant}.json"), Path.Combine(mWorld.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>
    /// Passes when no connection alert blocks and no request is kept waiting; having no alert at
    /// all counts as not blocking. The step afterwards lets the views take in the replies before
    /// the requests are collected.
    /// </summary>
    void Replied()
    {
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        mWorld.Scene.Step();
        mRequests.AddRange(mWorld.Player.Drain());
    }

    /// <summary>
    /// Formats a request as its command plus its arguments sorted by key, such as 7:day=1,type=1,
    /// or just 9 when it has none. Sorting keeps the comparison independent of the order in which
    /// arguments were added.
    /// </summary>
    List<string> Sent(int from) => mRequests.Skip(from).Where(r => r.Dest == 32).Select(r =>
        r.Cmd + (r.Args is { Count: > 0 } a ? ":" + string.Join(",", a.OrderBy(k => k.Key).Select(k => k.Key + "=" + k.Value)) : "")).ToList();

    /// <summary>
    /// Waits twice after the tap because opening takes two rounds: the first asks for the red days
    /// and day 1, and the reply then leads to a request for the server's current day.
    /// </summary>
    SevenDayController Open()
    {
        Replied();
        mWorld.Scene.Tap(mWorld.Navigation("SevenDay"));
        Replied();
        Replied();
        mWorld.Settle(0.5f);
        return mWorld.Scene.Live<SevenDayController>().Single();
    }

    /// <summary>
    /// Reads the list's data, not its cells, so rows scrolled out of view are included.
    /// </summary>
    static List<string> Titles(SevenDayController screen) =>
        screen.mCanvas!.mListCollection.Cast<ASObject>().Select(e => (string)e["round"]!).ToList();

    [Fact]
    public void Opening_asks_for_the_red_days_then_day_1_and_moves_to_the_servers_day()
    {
        Replied();
        // Bookmark taken after the city's own start-up requests have been collected, so they do
        // not count as part of the opening.
        int from = mRequests.Count;
        var screen = Open();
        var sent = Sent(from);
        Assert.Equal(["9", "7:day=1,type=1", "7:day=3,type=1"], sent.Take(3));
        Assert.Equal((1, 3), (screen.mType, screen.mDay));
        var strip = screen.mDayCanvas!;
        Assert.Equal(3, strip.mDay);
        // The selected day's button is the disabled one: index 2 is day 3. Later days stay enabled
        // although they are not open yet, and a tap on them is answered with a notice.
        Assert.Equal([true, true, false, true, true, true, true], strip.mBtn.Select(b => b.isEnabled));
        // The expected text breaks off inside the remaining time because the countdown is already
        // running and its last digits depend on how long the test took.
        Assert.StartsWith("[72ff00]活动结束时间:\n2027-01-04 00:00\n\n[-]领奖剩余时间:\n0天00时0", strip.mLblTimeDesc!.Text);
        // The welfare rows come reversed, day 3's.
        Assert.Equal(["[FFF600]★★累计充值2000元宝 (2000/2000)", "[FFF600]★★累计充值500元宝[ff0000] (300/500)", "[00ff00]今日登录赠送"], Titles(screen));
        Assert.Equal(("每日福利", "装备强化", "竞技切磋", "半价抢购"), (screen.mTabCanvas!.mLblTabAward!.Text, screen.mTabCanvas.mLblTabDay1!.Text, screen.mTabCanvas.mLblTabDay2!.Text, screen.mTabCanvas.mLblTabHalfSelect!.Text));
        // Red days 1 and 3; day 3's welfare and sale tabs.
        var dots = screen.mRedDotCanvas!;
        Assert.Equal([true, false, true, false, false, false, false], dots.mBtnRed.Select(d => d.Node.ActiveSelf));
        Assert.Equal((true, false, false, true), (dots.mTabAwardRed!.Node.ActiveSelf, dots.mTabDay1Red!.Node.ActiveSelf, dots.mTabDay2Red!.Node.ActiveSelf, dots.mTabHalfRed!.Node.ActiveSelf));

        from = mRequests.Count;
        // Index 4 is day 5, past the server's day 3, so the tap gives the notice and sends
        // nothing. Index 0 is day 1, which is open and gets requested.
        mWorld.Scene.Tap(strip.mBtn[4].Node);
        Assert.Equal(SevenDayDayCanvas.NotOpen, mWorld.Scene.Live<LabelAlert>().Last().label!.Text);
        Replied();
        Assert.Empty(Sent(from));
        mWorld.Scene.Tap(strip.mBtn[0].Node);
        Replied();
        Assert.Contains("7:day=1,type=1", Sent(from));
        Assert.Equal(1, screen.mDay);
        Assert.Equal([false, true, true, true, true, true, true], strip.mBtn.Select(b => b.isEnabled));
    }

    [Fact]
    public void The_tabs_send_their_codes_and_a_claim_shows_the_kept_rewards_marks_the_row_and_asks_for_the_dots()
    {
        var screen = Open();
        int from = mRequests.Count;
        // Setting a tab's value acts like choosing it. The screen opens on type 1, so each
        // assignment is a real change and sends type 2, 3 or 4 for the day still selected.
        screen.mTabDay1!.value = true;
        Replied();
        screen.mTabDay2!.value = true;
        Replied();
        screen.mTabHalf!.value = true;
        Replied();
        Assert.Equal(["7:day=3,type=2", "7:day=3,type=3", "7:day=3,type=4"], Sent(from));
        screen.mTabDay1.value = true;
        Replied();
        mWorld.Settle(0.5f);
        Assert.Equal(["[00ff00]累计招募英雄15次[ff0000] (3/15)", "[00ff00]通关精英副本精英·黄巾 (1/1)", "[00ff00]通关精英副本399999[ff0000] (0/1)", ""], Titles(screen));

        from = mRequests.Count;
        var row = mWorld.Scene.Live<AccPayGiftItemRenderer>().Single(c => c.Node.ActiveInHierarchy && c.Data is ASObject e && (int)e["id"]! == 3002);
        row.OnClickReward();
        Replied();
        // The day list (7) is not asked for again after a claim, just the red days (9). The flag
        // of 2 checked below is therefore set on the existing row, and the rewards come from data
        // the client already holds.
        Assert.Equal(["8:day=3,id=3002,type=2", "9"], Sent(from));
        Assert.Equal(99902, ((ResourceValue)Assert.Single(RewardPopup.Instance!.Data)).id);
        Assert.Equal(2, (int)((ASObject)row.Data!)["flag"]!);
        RewardPopup.Hide();
    }

    [Fact]
    public void The_sale_shows_the_days_pack_and_a_purchase_lowers_what_is_left()
    {
        var screen = Open();
        screen.mTabHalf!.value = true;
        Replied();
        var sale = screen.mSellCanvas!;
        Assert.True(sale.Node.ActiveSelf);
        Assert.False(screen.mCanvas!.Node.ActiveSelf);
        Assert.Equal(("3000", "1500", "仅限前100人购买（剩余63件）", true), (sale.mLblPrice!.Text, sale.mLblPriceHalf!.Text, sale.mLblDesc!.Text, sale.mBtnBuy!.isEnabled));
        int from = mRequests.Count;
        mWorld.Scene.Tap(sale.mBtnBuy.Node);
        Replied();
        Assert.Equal(["8:day=3,id=3,type=4", "9"], Sent(from));
        // The stock falls from 63 to 62 without a new day list, and the buy button is disabled
        // after the purchase.
        Assert.Equal(("仅限前100人购买（剩余62件）", false), (sale.mLblDesc.Text, sale.mBtnBuy.isEnabled));
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
    }

    [Fact]
    public void An_empty_red_record_clears_the_citys_dot()
    {
        Answer(32, 9, "empty");
        var flags = new List<(string, bool)>();
        mWorld.Model.AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue v) flags.Add((v.name!, v.value)); });
        // Raised while the observer is already listening, so the flag is on when the empty record
        // arrives; the false entry found later comes from opening the event.
        mWorld.Model.SetFlag("SevenDay", true);
        var screen = Open();
        Assert.Contains(("SevenDay", false), flags);
        Assert.All(screen.mRedDotCanvas!.mBtnRed, d => Assert.False(d.Node.ActiveSelf));
    }

    [Fact]
    public void After_day_7_the_strip_says_ended_selects_day_7_and_opens_every_day()
    {
        Answer(32, 7, "days-9");
        var screen = Open();
        var strip = screen.mDayCanvas!;
        Assert.Equal(7, screen.mDay);
        Assert.StartsWith("[ff0000]活动结束时间:\n已结束\n\n[-]领奖剩余时间:\n0天02时00分0", strip.mLblTimeDesc!.Text);
        // Calls the handler for days 5 and 7 directly. Once the event has ended, neither may raise
        // the notice that a day is not open.
        strip.OnClickDay(5);
        strip.OnClickDay(7);
        Assert.Empty(mWorld.Scene.Live<LabelAlert>());
    }

    [Fact]
    public void Two_failed_day_lists_in_one_login_give_one_dialog_one_return_and_the_hidden_button()
    {
        Replied();
        var screen = Open();
        // Swapped in after the opening, so the first lists succeed and the failure begins with the
        // tab change below.
        Answer(32, 7, "status-0");
        using var hooks = new RecordingHooks();
        var visible = new List<bool>();
        mWorld.Model.AddObserver(CityEventType.UPDATE_VISIBLE, d => { if (d is CityNavigationValue { name: "SevenDay" } v) visible.Add(v.value); });
        screen.mTabDay1!.value = true;
        Replied();
        var dialog = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Null(ModuleManager.Current);
        Assert.Empty(mWorld.Scene.Live<SevenDayController>());
        // The screen is gone by now, so the second failing request is made on the model itself.
        // The type of 1 checked below, after the tab's 2, shows that this request was taken, while
        // the dialog count stays at one.
        ModelManager.GetModel<SevenDayModel>().DoGetSevenDayInfoRequest(new ASObject { ["type"] = 1, ["day"] = 1 });
        Replied();
        Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal(1, ModelManager.GetModel<SevenDayModel>().type);
        Assert.Contains(false, visible);
        Assert.False(mWorld.Navigation("SevenDay").ActiveSelf);
        // The dialog was left open on purpose for the count above, so the test removes it itself.
        dialog.Node.Destroy();
    }
}
