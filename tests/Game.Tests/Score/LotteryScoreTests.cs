using Game.Tests.Framework.Core;

namespace Game.Tests.Score;

/// <summary>
/// The lotteries and timed gifts through the real client against the test server that keeps score: a draw, wish or
/// offering takes its price and pays what it shows, within its uses of the day, and a gift of a time of day or a plan's
/// milestone pays once.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LotteryScoreTests
{
    static long Gold => GlobalModel.GetUser().gold;

    static int HeldItem(int item) => ScoreWorld.Player.GetDirectByID(item)?.num ?? 0;

    [Fact]
    public void A_wish_takes_its_price_less_a_bought_discount_and_pays_its_rewards_and_a_milestone_once()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var wishes = ModelManager.GetModel<GodWishingModel>();
        int stones = HeldItem(12139);
        wishes.DoProcWish(0);
        world.Until(() => Gold == 500 && HeldItem(12139) == stones + 5, "the wish's price and stones");
        // The 80% card costs 80 gold; the next wish 400, and one more is beyond the 20 left.
        wishes.DoBuyDiscountWish(1);
        world.Until(() => Gold == 420, "the card's price");
        wishes.DoProcWish(0);
        world.Until(() => Gold == 20 && HeldItem(12139) == stones + 10, "the discounted wish");
        using var alerts = new State.RecordingHooks();
        wishes.DoProcWish(0);
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the wish beyond the gold");

        // Day-wish milestone 2 is claimable: 50 of item 12138, five of 12001 and 100 gold, once; milestone 1 is claimed.
        int coins = HeldItem(12138);
        wishes.DoDayWishProc(2);
        world.Until(() => HeldItem(12138) == coins + 50 && Gold == 120, "the milestone's reward");
        foreach (int claimed in new[] { 2, 1 }) wishes.DoDayWishProc(claimed);
        world.Until(() => alerts.Calls.Count(c => c == "ShowMessage:已经领取过了") == 2, "the claimed milestones refused");
        Assert.Equal(120, Gold);
    }

    [Fact]
    public void A_luxury_draw_takes_its_tiers_price_within_its_draws_and_the_final_gift_pays_once_at_its_points()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var draw = ModelManager.GetModel<LuxuryDrawModel>();
        // Tier 2: 50 gold and 3 points a draw, 2 of 10 drawn; the day's points 40 of 100.
        using var alerts = new State.RecordingHooks();
        draw.DoLuxuryDrawGiftRequest(new ASObject { ["activity_id"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:积分不足"), "the final gift below its points");
        int prize = HeldItem(12113);
        draw.DoLuxuryDrawAwardRequest(new ASObject { ["ltype"] = 2, ["activity_id"] = 1, ["ten"] = 0 });
        world.Until(() => Gold == 950 && HeldItem(12113) == prize + 26, "the draw's price and prize");
        // Tier 3: 200 gold and 10 points a draw: six more draws reach the points, a seventh with too little gold is refused.
        world.Book.Play("hero01", (state, profile) => { state.Set("gold", 1250, 0); return ""; });
        for (int i = 0; i < 6; i++) draw.DoLuxuryDrawAwardRequest(new ASObject { ["ltype"] = 3, ["activity_id"] = 1, ["ten"] = 0 });
        world.Until(() => HeldItem(12113) == prize + 26 * 7, "the six draws");
        draw.DoLuxuryDrawAwardRequest(new ASObject { ["ltype"] = 3, ["activity_id"] = 1, ["ten"] = 0 });
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the draw beyond the gold");
        draw.DoLuxuryDrawGiftRequest(new ASObject { ["activity_id"] = 1 });
        world.Until(() => HeldItem(12113) == prize + 26 * 7 + 20, "the final gift");
        draw.DoLuxuryDrawGiftRequest(new ASObject { ["activity_id"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:今日大礼已领取"), "the second gift refused");
    }

    [Fact]
    public void The_limited_hero_draws_once_free_then_for_gold_and_the_gold_offering_takes_its_rising_price()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var hero = ModelManager.GetModel<LimitHeroModel>();
        int heroes = ScoreWorld.Player.Heroes.Count;
        hero.DoBuy(1);
        world.Until(() => ScoreWorld.Player.Heroes.Count == heroes + 1, "the free draw's hero");
        using var alerts = new State.RecordingHooks();
        hero.DoBuy(1);
        world.Until(() => alerts.Calls.Any(c => c.Contains("免费次数尚未恢复")), "the second free draw refused");
        hero.DoBuy(2);
        world.Until(() => Gold == 720 && ScoreWorld.Player.Heroes.Count == heroes + 2, "the paid draw");

        // The offering: 100 gold, returning 2500; the next costs 200.
        var offering = ModelManager.GetModel<WishingModel>();
        offering.DoGetWishingAward(9);
        world.Until(() => Gold == 720 - 100 + 2500, "the first offering");
        offering.DoGetWishingAward(9);
        world.Until(() => Gold == 3120 - 200 + 2500, "the second offering");
    }

    [Fact]
    public void The_meal_pays_its_stamina_once_and_a_growth_plans_reached_milestone_pays_its_gold_once()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var meal = ModelManager.GetModel<EatFruitModel>();
        meal.DoEatFruit();
        world.Until(() => GlobalModel.GetUser().orders == 69 && Gold == 1020, "the meal's stamina and gold");
        using var alerts = new State.RecordingHooks();
        meal.DoEatFruit();
        world.Until(() => alerts.Calls.Any(c => c.Contains("还没到吃饭的时间")), "the second meal refused");

        // Plan 3 is bought: its level 20 milestone (200 gold) is ready, level 30's reached at level 44.
        var plan = ModelManager.GetModel<GrowthProjectModel>();
        plan.DoGetGrowTreasure(2, 20, 200, 3);
        world.Until(() => Gold == 1220, "the milestone's gold");
        plan.DoGetGrowTreasure(2, 30, 300, 3);
        world.Until(() => Gold == 1520, "the reached milestone's gold");
        plan.DoGetGrowTreasure(2, 20, 200, 3);
        world.Until(() => alerts.Calls.Any(c => c.Contains("已经领取过了")), "the second claim refused");
        // Plan 79 is not bought yet: 2000 gold is more than the player holds.
        plan.DoGetGrowTreasure(1, 0, 0, 79);
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the plan beyond the gold");
        Assert.Equal(1520, Gold);
    }

    [Fact]
    public void The_special_month_cards_rewards_of_a_level_reached_and_a_day_run_pay_once_and_later_ones_wait()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var card = ModelManager.GetModel<SpecialMonthCardModel>();
        // Bought 3 days ago, levels 10 and 20 and days 1 and 2 claimed; level 30 (1200 of item 12010) and day 3 (450) are due.
        int held = HeldItem(12010);
        card.DoGetSpecialMonthCard(1, 30);
        world.Until(() => HeldItem(12010) == held + 1200, "the level reward");
        card.DoGetSpecialMonthCard(2, 3);
        world.Until(() => HeldItem(12010) == held + 1650, "the day reward");
        using var alerts = new State.RecordingHooks();
        foreach (var (type, id) in new[] { (1, 30), (2, 1) }) card.DoGetSpecialMonthCard(type, id);
        world.Until(() => alerts.Calls.Count(c => c == "ShowToast:已经领取过了") == 2, "the claimed rewards refused");
        foreach (var (type, id) in new[] { (1, 50), (2, 4) }) card.DoGetSpecialMonthCard(type, id);
        world.Until(() => alerts.Calls.Count(c => c == "ShowToast:尚未达到领取条件") == 2, "the rewards not yet due refused");
        card.DoBuySpecialMonthCard();
        world.Until(() => alerts.Calls.Contains("ShowToast:已经购买过了"), "the card bought already");
        Assert.Equal(1000, Gold);
    }
}
