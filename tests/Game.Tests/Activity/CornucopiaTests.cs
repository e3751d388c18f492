/*
 * Checks the cornucopia page: its daily uses, the price and silver of a use, critical hits and the
 * chests earned by points. The constructor fixes the player's VIP level and level, Open loads the
 * page from the (24,47) answer, and the tests then tap or call the click handlers and follow
 * requests, popups and toasts. A use (24,48) or a chest claim (24,49) is followed by another
 * (24,47), so tests that look for it drain the queue before acting.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The cornucopia page inside the hub against the test server: (24,47) 12 uses with chest 5 taken, (24,48) a
/// use with a triple critical hit, (24,49) a chest; the sample player at VIP 3 (16 uses a day, 20 gold and 10 more a
/// use) and level 20 (2000 silver a use).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CornucopiaTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// These values must be set before the page opens, since the uses allowed, the price and the
    /// silver shown depend on them.
    /// </summary>
    public CornucopiaTests()
    {
        var user = GlobalModel.GetUser();
        (user.vip_lv, user.level) = (3, 20);
    }

    public void Dispose()
    {
        // The popup is reached through a static Instance, so it's hidden here to keep it out of
        // the next test.
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    CornucopiaController Open()
    {
        var page = mWorld.Page<CornucopiaController>(CornucopiaController.Module, 5001);
        mWorld.Player.Until(() => page.CurNum?.Text.Length > 0, "the day's uses");
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void The_page_shows_the_uses_points_price_and_chests_of_the_day()
    {
        var page = Open();
        // 16 uses allowed less 12 made leaves 4; the next use costs 20 + 12 * 10 = 140 gold.
        Assert.Equal("今日还剩4/16次", page.SurplusLabel!.Text);
        Assert.Equal("当前点数：12", page.CurNum!.Text);
        Assert.Equal("140", page.GoldLabel!.Text);
        Assert.Equal("[ffff00]本次聚宝至少获得[00ff00]2000[-]银币", page.SilverLabel!.Text);
        Assert.Equal(0.6f, page.Progress!.value, 3);
        // In order: the chest already taken, one reached but not taken, and two above the 12
        // points.
        Assert.Equal(["gold_normal2", "gold_normal1", "gold_normal0", "gold_normal0"],
            CornucopiaController.Chests.Select(n => page.Box(n)!.SpriteName));
        Assert.False(page.Box(5)!.Node.GetComponent<Platform.UI.UIBoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_double_tap_on_the_coin_button_uses_the_cornucopia_once_and_a_tap_after_the_hold_again()
    {
        var page = Open();
        DoubleTap.SendsOnceThenAgainAfterTheHold(mWorld.Scene, mWorld.Player.Server, page.Node.Find("CenterCanvas/CoinBtn")!, 24, 48);
    }

    [Fact]
    public void A_use_with_a_critical_hit_pays_three_times_the_silver_and_asks_the_counts_again()
    {
        var page = Open();
        mWorld.Player.Drain();
        mWorld.Scene.Tap(page.Node.Find("CenterCanvas/CoinBtn")!);
        Assert.Equal("24-48", mWorld.Player.Next(24, 48).Key);
        mWorld.Player.Until(() => page.Effect!.Node.ActiveSelf, "the critical effect");
        mWorld.Scene.StepFor(1.5f);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the silver");
        var silver = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        // 2000 silver at level 20 times the triple hit gives 6000.
        Assert.Equal((99901, 6000L), (silver.id, silver.num));
        Assert.Equal("恭喜您聚宝暴击，获得[00ff00]3倍奖励[-]：", RewardPopup.Instance.TitleString);
        Assert.Equal("24-47", mWorld.Player.Next(24, 47).Key);
        Assert.False(page.Effect!.Node.ActiveSelf);
        // Back at 0 and 1, so this hit's silver and factor don't carry into the next use.
        Assert.Equal((0, 1), (ModelManager.GetModel<CornucopiaModel>().mCurGetCoin, ModelManager.GetModel<CornucopiaModel>().mDoubling));
    }

    [Fact]
    public void A_chest_below_its_points_toasts_and_one_reached_is_claimed_with_its_threshold()
    {
        var page = Open();
        mWorld.Player.Drain();
        using var hooks = new RecordingHooks();
        // A click opens the chest's detail popup first; the toast or the claim comes after it
        // closes with DetailConfirm.
        page.OnClickBox(15);
        mWorld.Scene.Step();
        Assert.Equal("宝箱", RewardPopup.Instance!.TitleString);
        RewardPopup.Instance.Close(RewardPopup.DetailConfirm);
        mWorld.Scene.Step();
        Assert.Equal(["ShowToast:点数不足15，无法领取"], hooks.Matching("ShowToast"));
        page.OnClickBox(10);
        mWorld.Scene.Step();
        RewardPopup.Instance!.Close(RewardPopup.DetailConfirm);
        var claim = mWorld.Player.Next(24, 49);
        Assert.Equal("{num: int 10}", Amf3Text.Describe(claim.Args));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the chest's rewards");
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.Equal("24-47", mWorld.Player.Next(24, 47).Key);
    }

    /// <summary>
    /// At the same 40 uses VIP 25 gets the toast and VIP 24 the recharge dialog; neither sends a
    /// use.
    /// </summary>
    [Theory]
    [InlineData(40, 25, "ShowToast:今日次数已用完", false)]
    [InlineData(40, 24, "", true)]
    // A count above a lowered VIP row's uses is spent too, and no price is read past the list.
    [InlineData(30, 3, "", true)]
    public void With_the_uses_spent_a_use_toasts_or_offers_recharging(int uses, int vip, string toast, bool dialog)
    {
        mWorld.Answer(24, 47, new { actionResult = new { result = 1, status = 0, msg = "" }, num = uses, award = "" });
        GlobalModel.GetUser().vip_lv = vip;
        var page = Open();
        Assert.False(page.GoldLabel!.Node.ActiveSelf);
        mWorld.Player.Drain();
        using var hooks = new RecordingHooks();
        page.OnClickCoin();
        mWorld.Scene.Step();
        Assert.Equal(toast, string.Join(",", hooks.Matching("ShowToast")));
        Assert.Equal(dialog, mWorld.Scene.Live<Alert>().Count == 1);
        foreach (var alert in mWorld.Scene.Live<Alert>()) alert.OnClickNo();
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 48));
    }

    /// <summary>
    /// The count of uses made is the zero-based index of the entry: 2 picks "3,40" and gives 40,
    /// while 3 is past the end and gives null, as do an empty list and a field that isn't a number.
    /// </summary>
    [Theory]
    [InlineData("1,20|2,30|3,40", 0, 20)]
    [InlineData("1,20|2,30|3,40", 2, 40)]
    [InlineData("1,20|2,30|3,40", 3, null)]
    [InlineData("", 0, null)]
    [InlineData("1,x", 0, null)]
    public void The_price_of_a_use_is_the_second_field_of_its_entry(string prices, int uses, int? gold) =>
        Assert.Equal(gold, CornucopiaController.Price(prices, uses));
}
