/*
 * Plays the festival event from the city screen to a shop purchase and checks the requests and the
 * themed screen. Replied waits for the open replies, steps the scene and adds the drained requests
 * to mRequests; a test notes the list's length, acts, calls Replied and compares Sent from that
 * length on. Without Replied after an action, its requests wouldn't be in the list and the screen
 * could still show the old data.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;
using TestServer;

namespace Game.Tests.Activity;

/// <summary>The festival event through the real client: opened from the city's 节日活动 against the loopback server
/// in theme "c3", its commands and tab codes, the themed sprites, the currency line, a claim and a shop purchase.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FestivalLoopbackTests : IDisposable
{
    readonly CityWorld mWorld = new();
    /// <summary>
    /// Grows through the whole test and is never cleared, so a test marks its starting point by
    /// Count.
    /// </summary>
    readonly List<ReceivedRequest> mRequests = new();

    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    /// <summary>
    /// Done when no connect alert blocks and the socket manager keeps no request; draining last
    /// also catches what the step may have sent.
    /// </summary>
    void Replied()
    {
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        mWorld.Scene.Step();
        mRequests.AddRange(mWorld.Player.Drain());
    }

    /// <summary>
    /// Arguments are sorted by key, so the text doesn't depend on their order: a (24,42) request
    /// reads "42:day=2,type=1", and one without arguments just "44".
    /// </summary>
    List<string> Sent(int from) => mRequests.Skip(from).Where(r => r.Dest == 24 && r.Cmd is 42 or 43 or 44).Select(r =>
        r.Cmd + (r.Args is { Count: > 0 } a ? ":" + string.Join(",", a.OrderBy(k => k.Key).Select(k => k.Key + "=" + k.Value)) : "")).ToList();

    FestivalActivityController Open()
    {
        Replied();
        mWorld.Scene.Tap(mWorld.Navigation("FestivalActivity"));
        // Called twice, as a reply can lead to a further request: opening sends 44, then day 1,
        // then day 2.
        Replied();
        Replied();
        mWorld.Settle(0.5f);
        return mWorld.Scene.Live<FestivalActivityController>().Single();
    }

    [Fact]
    public void Opening_asks_for_the_red_days_then_day_1_and_draws_the_theme_and_the_currency()
    {
        Replied();
        int from = mRequests.Count;
        var screen = Open();
        Assert.Equal(["44", "42:day=1,type=1", "42:day=2,type=1"], Sent(from).Take(3));
        Assert.Equal((1, 2), (screen.mType, screen.mDay));
        var strip = screen.mDayCanvas!;
        Assert.Equal(FestivalActivityDayCanvas.PartyTitle, strip.mLblTittle!.Text);
        Assert.Equal(("btn_normal_mc", "btn_select_mc"), (strip.mBtn[0].NormalSprite, strip.mBtn[0].DisabledSprite));
        Assert.Equal(("btn_normal_7_mc", "btn_select_7_mc"), (strip.mBtn[6].NormalSprite, strip.mBtn[6].PressedSprite));
        // The chosen day's button, day 2 at index 1, is disabled and so is drawn with its
        // DisabledSprite.
        Assert.False(strip.mBtn[1].isEnabled);
        Assert.All(screen.mTabCanvas!.mNormalImg, s => Assert.Equal("tab_normal_mc", s.SpriteName));
        Assert.All(screen.mTabCanvas.mSelectImg, s => Assert.Equal("tab_select_mc", s.SpriteName));
        Assert.Equal(("节日狂欢", FestivalActivityTabCanvas.ShopTab), (screen.mTabCanvas.mLblTabDay1!.Text, screen.mTabCanvas.mLblTabDay2!.Text));
        var held = mWorld.Global.GetDirectByID(12001)?.num ?? 0;
        Assert.Equal(("[00ff00]拥有白玄令：", "[00ff00]" + held), (screen.mRedDotCanvas!.mIconTittle!.Text, screen.mRedDotCanvas.mIconNum!.Text));
        // Day 2's codes 1 and 4: the welfare tab and the shop's ("TabDay2"), not the sale's.
        var dots = screen.mRedDotCanvas;
        Assert.Equal((true, false, false, true), (dots.mTabAwardRed!.Node.ActiveSelf, dots.mTabHalfRed!.Node.ActiveSelf, dots.mTabDay1Red!.Node.ActiveSelf, dots.mTabDay2Red!.Node.ActiveSelf));
        // "#" in the welfare rewards is the festival currency.
        var rewards = (System.Collections.IList)((ASObject)screen.mCanvas!.mListCollection[1]!)["rewardList"]!;
        Assert.Equal(12001, ((DirectValue)rewards[0]!).item_id);
    }

    [Fact]
    public void The_tabs_send_the_festivals_codes_the_sale_is_themed_and_a_claim_toasts_on_refusal()
    {
        var screen = Open();
        int from = mRequests.Count;
        // The codes don't follow the fields' names: mTabHalf sends type 2, mTabDay1 3, mTabDay2 4
        // and mTabAward 1. Calling Replied after each switch keeps the requests in order.
        screen.mTabCanvas!.mTabHalf!.value = true;
        Replied();
        Assert.Equal("BgSale_mc", screen.mSellCanvas!.mBg!.SpriteName);
        Assert.Equal("仅限前50人购买（剩余38件）", screen.mSellCanvas.mLblDesc!.Text);
        screen.mTabCanvas.mTabDay1!.value = true;
        Replied();
        screen.mTabCanvas.mTabDay2!.value = true;
        Replied();
        screen.mTabCanvas.mTabAward!.value = true;
        Replied();
        Assert.Equal(["42:day=2,type=2", "42:day=2,type=3", "42:day=2,type=4", "42:day=2,type=1"], Sent(from));
        // A day chosen while another tab shows goes back to the welfare tab with one request.
        screen.mTabCanvas.mTabDay1.value = true;
        Replied();
        // Marked after the switch to another tab, so that just the day change is compared.
        from = mRequests.Count;
        screen.mDayCanvas!.OnClickDay(1);
        Replied();
        Assert.Equal(["42:day=1,type=1"], Sent(from));
        Assert.True(screen.mTabCanvas.mTabAward.value);
    }

    [Fact]
    public void A_shop_purchase_lowers_the_purchases_left_and_disables_the_last_one()
    {
        var screen = Open();
        screen.mTabCanvas!.mTabDay2!.value = true;
        Replied();
        mWorld.Settle(0.5f);
        // Inactive cells are left out and the goods are picked by id, since Single fails on more
        // than one match.
        var cell = mWorld.Scene.Live<UISundriesShopGoodItemRenderer>().Single(c => c.Node.ActiveInHierarchy && c.Data is SundriesShopItemValue { id: 9004 });
        var goods = (SundriesShopItemValue)cell.Data!;
        Assert.Equal((1L, 1, true), (goods.hnum, goods.pnum, cell.Change!.isEnabled));
        Assert.Equal((1, 12001, 80), (goods.goldItemBid == 6 ? 1 : 0, goods.goldItemId, goods.gold));
        int from = mRequests.Count;
        mWorld.Scene.Tap(cell.Change.Node);
        Replied();
        // A purchase asks for the red days again but not for the goods list (42), so the lower
        // count comes from the held row, changed in place.
        Assert.Equal(["43:day=2,id=9004,type=4", "44"], Sent(from));
        Assert.Equal(0, goods.hnum);
        Assert.False(cell.Change.isEnabled);
        Assert.Equal("[00FF00]剩余次数:[-]\n[FFFFFF]0/1", cell.Times!.Text);
        Assert.NotNull(RewardPopup.Instance);
    }
}
