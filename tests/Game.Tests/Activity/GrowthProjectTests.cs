/*
 * Tests the growth plan page for plans 3, 79 and 80, from its texts to its requests. Destination
 * 24 answers command 7 with a plan's state and command 8 with a purchase (type 1) or a milestone
 * claim (type 2). A purchase passes the VIP check first and the gold check second, and a success
 * makes the page ask for the state again. User values are set before Open, and the last tests call
 * the scroll, text and parsing rules directly.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The growth plan page inside the hub against the test server: the plans' texts and milestones, the VIP
/// and gold checks before a purchase, a purchase, a claim with its gold and the redraw from the server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GrowthProjectTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// The alerts and popups go before the world, so that no leftover Instance answers for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        mWorld.Scene.Live<Alert>().ForEach(a => a.Node.Destroy());
        MoneyAlert.Instance?.Node.Destroy();
        RechargePopup.Instance?.Node.Destroy();
        mWorld.Dispose();
    }

    GrowthProjectController Open(int plan)
    {
        // The hub lists the fund and the gift from levels 40 and 60.
        User.level = 75;
        var page = mWorld.Page<GrowthProjectController>("GrowthProject", plan);
        mWorld.Player.Until(() => page.Rows is { Count: > 0 }, "plan " + plan);
        mWorld.Scene.Step();
        return page;
    }

    UserValue User => mWorld.Player.Global.User;

    [Fact]
    public void Plan_3_shows_its_texts_and_milestones_and_a_claim_pays_its_gold_and_asks_the_state_again()
    {
        var page = Open(3);
        // Next takes the opening state request out of the log, so the same call at the end of the
        // test can only find the one sent after the claim.
        Assert.Equal(3, Convert.ToInt32(mWorld.Player.Next(24, 7).Args!["activity_id"]));
        Assert.Equal("只需购买[ffff00]成长计划[-]，\n就可以获得高达[ffff00]2100元宝[-]的稳定返还~", page.DescLabel!.Text);
        Assert.Equal(("VIP6玩家及以上可购买", "1000"), (page.ConditionLabel!.Text, page.PriceLabel!.Text));
        Assert.False(page.BuyButton!.isEnabled);
        // Milestone 20 is claimable: the list springs to its place.
        Assert.Equal(140 + 30, page.ListPanel!.Node.GetComponent<Platform.UI.SpringPanel>()!.target.Y);
        // Inactive cells and cells without data are left out; keying by level lets the checks name
        // a milestone instead of a position.
        var cells = mWorld.Scene.Live<UIGrowthProjectRewardItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data != null)
            .ToDictionary(c => ((GrowthProjectItemValue)c.Data!).level);
        Assert.Equal(("已领取", false), (cells[10].ButtonLabel!.Text, cells[10].GetButton!.isEnabled));
        Assert.Equal(("领取", true), (cells[20].ButtonLabel!.Text, cells[20].GetButton!.isEnabled));
        Assert.Equal(("领取", false), (cells[30].ButtonLabel!.Text, cells[30].GetButton!.isEnabled));
        Assert.Equal("[990066]20级成长计划[-]", cells[20].NameLabel!.Text);
        Assert.StartsWith("[993300]达到20级即可领取200", cells[20].DescLabel!.Text);

        mWorld.Scene.Tap(cells[20].GetButton!.Node);
        var claim = mWorld.Player.Next(24, 8).Args!;
        // A claim names its milestone but not the gold amount.
        Assert.Equal((2, 20, 3, false), (Convert.ToInt32(claim["type"]), Convert.ToInt32(claim["level"]), Convert.ToInt32(claim["activity_id"]), claim.ContainsKey("gold")));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the gold");
        var gold = Assert.Single(RewardPopup.Instance!.Data);
        // Reads num by reflection, as a field or else as a property, so the check does not depend
        // on the reward's type.
        Assert.Equal(200L, Convert.ToInt64(gold.GetType().GetField("num")?.GetValue(gold) ?? gold.GetType().GetProperty("num")?.GetValue(gold)));
        Assert.Equal(3, Convert.ToInt32(mWorld.Player.Next(24, 7).Args!["activity_id"]));
    }

    /// <summary>
    /// Each pair brackets a plan's limit: 6 for plan 3, 7 for plan 79 and 9 for plan 80. The limit
    /// itself passes and one below is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(3, 6, false)]
    [InlineData(79, 6, true)]
    [InlineData(79, 7, false)]
    [InlineData(80, 8, true)]
    [InlineData(80, 9, false)]
    public void A_player_below_the_plans_VIP_level_gets_the_dialog_and_no_request(int plan, int vip, bool refused)
    {
        User.vip_lv = vip;
        // With no gold, a player who passes the VIP check stops at the gold check, so neither case
        // may send a purchase, and the alert that appears tells which check stopped it.
        User.gold = 0;
        var page = Open(plan);
        mWorld.Player.Drain();
        page.OnClickBuyProject();
        mWorld.Scene.Step();
        var alerts = mWorld.Scene.Live<Alert>();
        Assert.Equal(refused, alerts.Count == 1);
        // Past the gate the gold check comes next: without gold, the shortage alert.
        Assert.Equal(!refused, MoneyAlert.Instance != null);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 8));
        if (!refused) return;
        Assert.Equal($"需要VIP{GrowthProjectController.VipOf(plan)}才能购买，请提升VIP等级", alerts[0].uiText!.Text);
        alerts[0].OnClickYes();
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
    }

    [Fact]
    public void A_player_with_exactly_the_price_buys_plan_79_sees_its_toast_and_the_page_redraws()
    {
        User.vip_lv = 7;
        User.gold = 2000;
        var page = Open(79);
        Assert.Equal("VIP7玩家及以上可购买", page.ConditionLabel!.Text);
        Assert.True(page.BuyButton!.isEnabled);
        // Nothing claimed or claimable: the list stays at its first milestone.
        Assert.Equal(30, page.ListPanel!.Node.GetComponent<Platform.UI.SpringPanel>()!.target.Y);
        mWorld.Player.Drain();
        mWorld.Scene.Tap(page.BuyButton.Node);
        var buy = mWorld.Player.Next(24, 8).Args!;
        // A purchase carries no level, unlike a claim.
        Assert.Equal((1, 79, false), (Convert.ToInt32(buy["type"]), Convert.ToInt32(buy["activity_id"]), buy.ContainsKey("level")));
        mWorld.Player.Until(() => mWorld.Scene.Live<LabelAlert>().Count > 0, "the toast");
        Assert.Equal("购买成功\n\n[00FF00]成长基金[-]", mWorld.Scene.Live<LabelAlert>().Single().label!.Text);
        Assert.Equal(79, Convert.ToInt32(mWorld.Player.Next(24, 7).Args!["activity_id"]));
    }

    [Fact]
    public void A_double_tap_on_buy_buys_once_and_a_tap_after_the_hold_buys_again()
    {
        User.vip_lv = 7;
        User.gold = 5000;
        var page = Open(79);
        // The helper returns a purchase request, whose arguments are then checked like those of a
        // single tap.
        var buy = DoubleTap.SendsOnceThenAgainAfterTheHold(mWorld.Scene, mWorld.Player.Server, page.BuyButton!.Node, 24, 8);
        Assert.Equal((1, 79), (Convert.ToInt32(buy.Args!["type"]), Convert.ToInt32(buy.Args["activity_id"])));
    }

    [Fact]
    public void A_failed_purchase_raises_the_standard_alert_and_asks_nothing_again()
    {
        User.vip_lv = 9;
        User.gold = 5000;
        var page = Open(80);
        Assert.Equal("只需购买[ffff00]成长壕礼[-]，\n就可以获得高达[ffff00]5000元宝[-]的稳定返还~", page.DescLabel!.Text);
        // VIP 9 and 5000 gold pass the page's own checks, so the request goes out and the shortage
        // comes from the server's answer.
        mWorld.Fail(24, 8, 99902);
        using var hooks = new RecordingHooks();
        mWorld.Player.Drain();
        page.OnClickBuyProject();
        mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count == 1, "the shortage alert");
        // Allows time for a wrong state request to appear before the log is read.
        mWorld.Scene.StepFor(0.3f);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 7));
    }

    /// <summary>
    /// Status 1 is claimable and 2 is claimed. The first 1 wins; without one, the target is the
    /// place after the last 2, so 2,0,2,0 gives 3. It is held to the last index, so 2,2,2 gives 2,
    /// and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 2, 1, 1 }, 1)]
    [InlineData(new[] { 2, 0, 2, 0 }, 3)]
    [InlineData(new int[0], 0)]
    public void The_list_scrolls_to_the_first_claimable_or_past_the_last_claimed_milestone(int[] statuses, int target) =>
        Assert.Equal(target, GrowthProjectController.ScrollTarget(statuses));

    [Fact]
    public void Another_plan_keeps_the_templates_texts_and_a_malformed_milestone_is_left_out()
    {
        Assert.Null(GrowthProjectController.Texts(5, new ListCollection()));
        var model = ModelManager.GetModel<GrowthProjectModel>();
        // An entry needs three numeric parts, the first being the level. "oops" has too few and
        // "20|x|1" has a part that is no number, so levels 10 and 30 remain.
        model.growthProjectValue = new GrowthProjectValue { list = "10|100|2,oops,20|x|1,30|300|0" };
        Assert.Equal([10, 30], model.GetRewardListConllection()!.Cast<GrowthProjectItemValue>().Select(m => m.level));
    }
}
