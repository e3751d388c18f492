/*
 * Checks the strings, flags and offsets that the recharge pages compute before any page is opened.
 * Day and Cards build the server values by hand, and the tests pass them to RechargeRelaxTexts,
 * MonthCardLook and UIRewardCenterRender and compare the results exactly, colour codes included.
 * No scene or server takes part; the countdown alone needs a label to write to. The grant-time
 * test swaps the static device zone and puts it back, which is why the class belongs to the
 * global-state collection.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Shop;

/// <summary>The recharge-reward pages' texts and figures apart from their widgets: the relax event's lines, claim
/// button and day-list offset, the month cards' looks and recharge offer, and the reward centre's grant time.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RechargeRewardTextTests
{
    /// <summary>
    /// In the texts cgold is the amount reached, before the slash, and ngold the amount needed,
    /// after it; has is the claim state that ClaimButton takes as a bare number.
    /// </summary>
    static RechargeRelaxAccListValue Day(int day, int has, int cgold, int ngold) => new() { day = day, has = has, cgold = cgold, ngold = ngold };

    [Fact]
    public void The_relax_lines_say_day_gift_on_opening_and_daily_gift_for_a_centred_day()
    {
        var day = Day(3, 0, 120, 500);
        // The flag changes one character only: true gives 第3天礼包 and false 第3日礼包.
        Assert.Equal("每日充值[ffff00]500[-]元宝可领取：[00FFFF]第3天礼包[-]", RechargeRelaxTexts.DayGift(day, true));
        Assert.Equal("每日充值[ffff00]500[-]元宝可领取：[00FFFF]第3日礼包[-]", RechargeRelaxTexts.DayGift(day, false));
        Assert.Equal("当日充值:[00ff00]120/500[-]{daoju_05}", RechargeRelaxTexts.DayRecharge(day));
        Assert.Equal("[f9fc06]已累计充值:[-][ff0600]120/500[-]", RechargeRelaxTexts.LuxuryCount(day));
        // The count turns from ff0600 to 00da00 once the amount reaches the need, here at exactly
        // 500 of 500.
        Assert.Equal("[f9fc06]已累计充值:[-][00da00]500/500[-]", RechargeRelaxTexts.LuxuryCount(Day(999, 0, 500, 500)));
        Assert.Equal("充值[ffff00]500[-]元宝可2折兑换超值奖励", RechargeRelaxTexts.DiscountDesc(500));
        Assert.Equal(("background660", "body_sanyan", "日充豪礼"), RechargeRelaxTexts.Look(74));
        Assert.Equal(("background11", "body_weixiao", "充值放送"), RechargeRelaxTexts.Look(46));
    }

    /// <summary>
    /// Only state 1 enables the button. State 0 has the same caption but is disabled, and state 3
    /// has no caption at all, hence the nullable parameter.
    /// </summary>
    [Theory]
    [InlineData(0, "领取", false)]
    [InlineData(1, "领取", true)]
    [InlineData(2, "已领取", false)]
    [InlineData(3, null, false)]
    public void The_claim_button_follows_the_days_state(int has, string? caption, bool enabled) =>
        Assert.Equal((caption, enabled), RechargeRelaxTexts.ClaimButton(has));

    /// <summary>
    /// The offset is (curDay - 1) * cell, capped at count * cell - panel and never below 0. For 10
    /// rows of 100 in a panel of 300 on day 9, 800 is capped to 1000 - 300 = 700. For 2 rows the
    /// cap is negative, so the result is 0.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 300, 2, 100)]    // three rows from day 2 on: today at the top
    [InlineData(100, 10, 300, 9, 700)]   // two rows left: the list's end at the panel's bottom
    [InlineData(100, 5, 300, 5, 200)]
    [InlineData(100, 2, 300, 1, 0)]      // the whole list fits: it stays at its start, never above it
    [InlineData(100, 2, 300.9f, 2, 0)]
    public void The_day_list_scrolls_to_today_or_to_its_end(float cell, int count, float panel, int curDay, float offset) =>
        Assert.Equal(offset, RechargeRelaxTexts.ListOffset(cell, count, panel, curDay));

    /// <summary>
    /// 90061 seconds are 86400 + 3600 + 60 + 1, one of each unit. Hours, minutes and seconds are
    /// padded to two digits, the days are not.
    /// </summary>
    [Theory]
    [InlineData(0, "活动剩余时间:\n0天00时00分00秒")]
    [InlineData(90061, "活动剩余时间:\n1天01时01分01秒")]
    public void The_countdown_reads_days_hours_minutes_and_seconds(int seconds, string text)
    {
        var label = new Platform.Engine.Node("Time").AddComponent<Platform.UI.UILabel>();
        RechargeRelaxTexts.ShowRemaining(label, seconds);
        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// Builds both cards in one value; the lux arguments default to an unbought luxury card that
    /// needs 8000. The fixed left_day of 12 and max_day of 30 differ so that a test can tell which
    /// of them a text uses.
    /// </summary>
    static MonthCardValue Cards(int buy, int isGet, int have, int need, int luxBuy = 0, int luxIsGet = 0, int luxHave = 0, int luxNeed = 8000,
        List<ResourceValue>? reward = null) => new()
        {
            buy_status = buy, is_get = isGet, have_pay = have, need_gold = need, left_day = 12, max_day = 30,
            reward = reward ?? [new ResourceValue { bid = 9, num = 100 }],
            luxury = new LuxuryMonthCardValue { lux_buy_status = luxBuy, lux_is_get = luxIsGet, lux_have_pay = luxHave, lux_need_gold = luxNeed, lux_reward = [new ResourceValue { bid = 9, num = 300 }] },
        };

    [Fact]
    public void The_month_cards_show_buy_or_claim_by_their_state()
    {
        // An unbought card takes its duration from max_day (30) and its daily gold from the
        // reward's num (100). The condition is red because 200 is below 500.
        var forSale = MonthCardLook.Common(Cards(0, 0, 200, 500), "3000");
        Assert.Equal(new MonthCardLook("充值 {daoju_05} [FF0000]200/500[-] 即可购买", true, "每日赠送100元宝", "持续30天", "购买", true, false,
            MonthCardLook.BuySprite, true, "花费:3000 {daoju_05}"), forSale);
        Assert.Equal("充值 {daoju_05} [00FF00]500/500[-] 即可购买", MonthCardLook.Common(Cards(0, 0, 500, 500), "3000").Condition);
        // A missing price row leaves the cost text as it was.
        Assert.Null(MonthCardLook.Common(Cards(0, 0, 200, 500), null).Cost);
        // On a bought card is_get decides the button: 2 reads as claimed and is disabled, 1 can be
        // claimed. The days now come from left_day, 12, and the condition is hidden.
        var claimed = MonthCardLook.Common(Cards(1, 2, 200, 500), "3000");
        Assert.Equal(("已领取", false, true, false, MonthCardLook.OwnedSprite, "剩余可领取天数：[00FF00]12天"),
            (claimed.Caption, claimed.Enabled, claimed.Claims, claimed.ConditionShown, claimed.ButtonSprite, claimed.Days));
        Assert.Equal(("领取", true), (MonthCardLook.Common(Cards(1, 1, 0, 0), "").Caption, MonthCardLook.Common(Cards(1, 1, 0, 0), "").Enabled));

        var luxury = Cards(0, 0, 0, 0, luxHave: 100);
        // The luxury condition reads green even while unmet.
        Assert.Equal("充值 {daoju_05} [00ff00]100/8000[-] 即可购买", MonthCardLook.Luxury(luxury.luxury!, "8000").Condition);
        Assert.Equal(("[00FF00]终身有效", "每日赠送300元宝"), (MonthCardLook.Luxury(luxury.luxury!, "8000").Days, MonthCardLook.Luxury(luxury.luxury!, "8000").Tip));
        // Buying the luxury card changes only the wording of its days here, from 终身有效 to 永久, as it
        // has no day count to run down.
        Assert.Equal("剩余可领取天数：[00FF00]永久", MonthCardLook.Luxury(Cards(0, 0, 0, 0, luxBuy: 1).luxury!, "8000").Days);
        // A card without a gift reads 0 gold a day.
        Assert.Equal("每日赠送0元宝", MonthCardLook.Common(Cards(1, 0, 0, 0, reward: []), "").Tip);
    }

    /// <summary>
    /// The first figure is need minus have, floored at zero: 500 - 200 = 300, while 500 - 700 =
    /// -200 shows as 0. The second is the paid amount as it stands, even beyond the need.
    /// </summary>
    [Theory]
    [InlineData(200, 500, "300", "200")]
    [InlineData(700, 500, "0", "700")]
    public void The_recharge_offer_shows_what_is_still_to_recharge_never_below_zero(int have, int need, string still, string paid) =>
        Assert.Equal((still, paid), MonthCardLook.Offer(have, need));

    /// <summary>
    /// The same zone serves both directions: ConvertDateTimeInt turns the local time into a number
    /// and TimeText turns it back. Minutes are dropped, not rounded, so 23:59 still reads 23时.
    /// </summary>
    [Theory]
    [InlineData("Asia/Shanghai", 2026, 1, 5, 0, 30, "发奖时间: 2026年1月5日0时")]
    [InlineData("Asia/Shanghai", 2026, 12, 31, 23, 59, "发奖时间: 2026年12月31日23时")]
    [InlineData("UTC", 2026, 7, 4, 9, 0, "发奖时间: 2026年7月4日9时")]
    public void The_grant_time_is_local_to_the_hour_without_leading_zeros(string zone, int y, int mo, int d, int h, int mi, string text)
    {
        // DeviceZone is static, so the saved value goes back in the finally block even when the
        // assertion fails; otherwise later tests would run in this zone.
        var saved = TimeHelper.DeviceZone;
        try
        {
            TimeHelper.DeviceZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
            Assert.Equal(text, UIRewardCenterRender.TimeText(TimeHelper.ConvertDateTimeInt(new DateTime(y, mo, d, h, mi, 0))));
        }
        finally { TimeHelper.DeviceZone = saved; }
    }

    /// <summary>
    /// A number too large for a date must neither throw nor print a wrong date; the text falls back
    /// to the bare caption.
    /// </summary>
    [Fact]
    public void A_grant_time_no_calendar_holds_shows_the_caption_alone() =>
        Assert.Equal(UIRewardCenterRender.TimeCaption, UIRewardCenterRender.TimeText(long.MaxValue));
}
