/*
 * Tests the month-card page by choosing what the test server says about the two cards and watching
 * what the page sends back. Open waits for the first (25,12) answer; a test then changes the
 * server's next answer with Use or mWorld.Answer, and asks again through the model where the page
 * must redraw. A purchase first passes local checks on condition and gold, and only then goes out
 * as (25,14). Claims use (25,13), and both a claim and a refused purchase are followed by a fresh
 * (25,12).
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Shop;

/// <summary>The month-card page inside the hub against the test server: both cards drawn from (25,12), the local
/// gates before a purchase, a refusal's recharge offer with the refused card's figures, and a claim.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MonthCardTests : IDisposable
{
    static readonly string Rewards = Path.Combine(AppContext.BaseDirectory, "Shop", "fixtures", "rewards");
    readonly HubWorld mWorld = new();

    public void Dispose()
    {
        MonthCardRechargePopup.Instance?.Close();
        mWorld.Dispose();
    }

    /// <summary>
    /// Puts a fixture in the player's folder under the name of the request it answers: dest 25 and
    /// cmd 14 become 25-14.json. Overwriting lets one test swap the answer halfway, and it must
    /// happen before the request is sent.
    /// </summary>
    void Use(string file, int dest, int cmd) => File.Copy(Path.Combine(Rewards, file), Path.Combine(mWorld.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>
    /// Takes the page's own (25,12) off the player's list, so that a later Next(25, 12) can only be
    /// met by a new request.
    /// </summary>
    MonthCardController Open()
    {
        var page = mWorld.Page<MonthCardController>(MonthCardController.Module, 18);
        mWorld.Player.Next(25, 12);
        mWorld.Player.Until(() => page.Data != null, "the cards");
        return page;
    }

    /// <summary>
    /// Gathers what a player sees of a card in one tuple: the button's caption and state, the days
    /// line, and whether the cost is shown.
    /// </summary>
    static (string Caption, bool Enabled, string Days, bool Cost) Look(MonthCardController.Card card) =>
        (card.Caption!.Text, card.Buy!.isEnabled, card.Days!.Text, card.Cost!.Node.ActiveSelf);

    [Fact]
    public void The_cards_show_their_state_and_a_claim_shows_the_gift_and_asks_again()
    {
        var page = Open();
        Assert.Equal(("领取", true, "剩余可领取天数：[00FF00]20天", false), Look(page.CommonCard));
        Assert.False(page.CommonCard.Condition!.Node.ActiveSelf);
        Assert.Equal("每日赠送100元宝", page.CommonCard.Tip!.Text);
        Assert.Equal(("购买", true, "[00FF00]终身有效", true), Look(page.LuxuryCard));
        // The gold marks of "{daoju_05}" are drawn as sprites over spaces.
        Assert.StartsWith("花费:8000 ", page.LuxuryCard.Cost!.Text);
        Assert.EndsWith("[00ff00]8800/8000[-] 即可购买", page.LuxuryCard.Condition!.Text);

        mWorld.Scene.Tap(page.CommonCard.Buy!.Node);
        Assert.Equal(0, Convert.ToInt32(mWorld.Player.Next(25, 13).Args!["type"]));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the gift");
        // The claim makes the page ask for the cards again; without that request this call fails.
        mWorld.Player.Next(25, 12);
        Assert.Single(RewardPopup.Instance!.Data);
    }

    /// <summary>
    /// The prices are inclusive limits: 2999 gold is refused and 3000 is enough for the common
    /// card, with 7999 and 8000 for the luxury one.
    /// </summary>
    [Theory]
    [InlineData(MonthCardModel.Common, 2999, false)]
    [InlineData(MonthCardModel.Common, 3000, true)]
    [InlineData(MonthCardModel.Luxury, 7999, false)]
    [InlineData(MonthCardModel.Luxury, 8000, true)]
    public void A_purchase_asks_only_from_the_cards_price_in_gold(int type, int gold, bool sent)
    {
        var page = Open();
        // Both cards for sale, conditions met: only the gold gate is left.
        mWorld.Answer(25, 12, new
        {
            actionResult = new { result = 1, status = 0, msg = "" }, buy_status = 0, left_day = 0, is_get = 0, reward = new[] { new { bid = 9, id = 99902, num = 100 } },
            max_day = 30, have_pay = 500, need_gold = 500,
            luxury = new { lux_buy_status = 0, lux_is_get = 0, lux_reward = new[] { new { bid = 9, id = 99902, num = 300 } }, lux_have_pay = 8000, lux_need_gold = 8000 },
        });
        ModelManager.GetModel<MonthCardModel>().DoOpenMonthPay();
        // Data is already set from Open, so the wait looks for the new buy_status instead of for
        // data that is not null.
        mWorld.Player.Until(() => page.Data!.buy_status == 0, "the cards for sale");
        mWorld.Player.Drain();
        GlobalModel.GetUser().gold = gold;
        using var hooks = new RecordingHooks();
        page.OnClickCard(type);
        // A fixed time is stepped because the refused rows send nothing that could be waited for.
        mWorld.Scene.StepFor(0.3f);
        var buys = mWorld.Player.Drain().Where(r => (r.Dest, r.Cmd) == (25, 14)).ToList();
        Assert.Equal(sent, buys.Count == 1);
        // Exactly one of the two happens: either the request goes out or the gold shortage is
        // raised.
        Assert.Equal(!sent, hooks.Matching("ShowGoldShortage").Count == 1);
        if (sent) Assert.Equal(type, Convert.ToInt32(buys[0].Args!["type"]));
    }

    [Fact]
    public void An_unmet_condition_only_toasts()
    {
        var page = Open();
        // The common card has 200 of the 500 it needs, which closes the condition gate. The luxury
        // card is bought and claimed, so its button is off.
        mWorld.Answer(25, 12, new
        {
            actionResult = new { result = 1, status = 0, msg = "" }, buy_status = 0, reward = new[] { new { bid = 9, id = 99902, num = 100 } }, max_day = 30, have_pay = 200, need_gold = 500,
            luxury = new { lux_buy_status = 1, lux_is_get = 2, lux_reward = new[] { new { bid = 9, id = 99902, num = 300 } }, lux_have_pay = 0, lux_need_gold = 8000 },
        });
        ModelManager.GetModel<MonthCardModel>().DoOpenMonthPay();
        mWorld.Player.Until(() => page.Data!.buy_status == 0, "the common card for sale");
        Assert.EndsWith("[FF0000]200/500[-] 即可购买", page.CommonCard.Condition!.Text);
        Assert.Equal(("已领取", false, "剩余可领取天数：[00FF00]永久", false), Look(page.LuxuryCard));
        // Ample gold rules out the shortage alert, and comparing the whole call list shows that
        // the toast is the one hook used.
        GlobalModel.GetUser().gold = 99999;
        using var hooks = new RecordingHooks();
        page.OnClickCard(MonthCardModel.Common);
        Assert.Equal(["ShowToast:充值条件未达成"], hooks.Calls);
    }

    [Fact]
    public void A_refused_luxury_card_offers_the_recharge_with_its_own_figures_and_a_gold_refusal_only_alerts()
    {
        var page = Open();
        // 9000 gold covers the price of 8000, so the local gate lets the purchase through and the
        // refusal comes from the server.
        GlobalModel.GetUser().gold = 9000;
        Use("25-14-status-0.json", 25, 14);
        using (var hooks = new RecordingHooks())
        {
            page.OnClickCard(MonthCardModel.Luxury);
            Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(25, 14).Args!["type"]));
            mWorld.Player.Until(() => MonthCardRechargePopup.Instance != null, "the recharge offer");
            mWorld.Player.Next(25, 12);
            mWorld.Scene.Step();
            // 8800 of 8000 recharged: nothing is still to recharge.
            Assert.Equal(("0", "8800"), (MonthCardRechargePopup.Instance!.HavePayLabel!.Text, MonthCardRechargePopup.Instance.NeedGoldLabel!.Text));
            Assert.Empty(hooks.Matching("ShowToast"));
        }
        // The first offer must be gone before the second refusal, or the check that no offer opens
        // would find the old one.
        MonthCardRechargePopup.Instance!.Close();
        mWorld.Scene.Step();

        Use("25-14-status-99902.json", 25, 14);
        using (var hooks = new RecordingHooks())
        {
            page.OnClickCard(MonthCardModel.Luxury);
            mWorld.Player.Next(25, 14);
            mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count == 1, "the gold alert");
            mWorld.Player.Next(25, 12);
            // Leaves time for a wrongly opened offer to appear before its absence is checked.
            mWorld.Scene.StepFor(0.2f);
            Assert.Null(MonthCardRechargePopup.Instance);
        }
    }

    [Fact]
    public void The_offers_confirm_opens_the_recharge_screen()
    {
        Config.IsCanPay = true;
        var shown = false;
        MonthCardRechargePopup.Show("300", "200", _ => shown = true);
        mWorld.Scene.Step();
        // The first text lands in HavePayLabel and the second in NeedGoldLabel. In the refusal
        // test they carry what is still to recharge and what has been recharged, so don't go by
        // the label names.
        Assert.Equal(("300", "200"), (MonthCardRechargePopup.Instance!.HavePayLabel!.Text, MonthCardRechargePopup.Instance.NeedGoldLabel!.Text));
        mWorld.Scene.Tap(MonthCardRechargePopup.Instance.ConfirmButton!.Node);
        mWorld.Scene.Step();
        Assert.True(shown);
        Assert.Null(MonthCardRechargePopup.Instance);
    }
}
