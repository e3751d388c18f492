/*
 * Checks the guild dragon's number and text rules through static functions of its screen classes,
 * with no scene or server. The cases concentrate on the edges where a price or label changes:
 * rounding halves, caps, missing entries and malformed archive texts. Null stands for no text or
 * no price, which is distinct from zero.
 */
namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon's texts and prices that need no screen.</summary>
public sealed class DragonBossRulesTests
{
    /// <summary>
    /// 123450 is 12.345 wan and rounds to the even 12.34; likewise 1.5 and 2.5 both give 2, and 3.5
    /// gives 4. Trailing zeros are dropped, so 40000 reads 4万 even with two decimals.
    /// </summary>
    [Theory]
    [InlineData(9999L, 2, "9999")]
    [InlineData(98765L, 2, "9.88万")]
    [InlineData(40000L, 2, "4万")]
    [InlineData(123450L, 2, "12.34万")]
    [InlineData(15000L, 0, "2万")]
    [InlineData(25000L, 0, "2万")]
    [InlineData(35000L, 0, "4万")]
    [InlineData(0L, 0, "0")]
    public void Amounts_above_9999_read_in_wan_with_halves_to_even(long value, int decimals, string text) =>
        Assert.Equal(text, DragonGoods.Wan(value, decimals));

    [Theory]
    [InlineData(15000L, "2万")]
    [InlineData(25000L, "2万")]
    [InlineData(9999L, "9999")]
    public void The_damage_conversion_names_whole_wan(long need, string amount) => Assert.Equal(amount, DragonBossBattleLabelItemRenderer.Amount(need));

    /// <summary>
    /// 123456 seconds are 34 hours, 17 minutes and 36 seconds, so hours run past 24. Null tells the
    /// caller to leave its label untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 59, "准备时间  00:00:59")]
    [InlineData(2, 36000, "距离龙神消失  10:00:00")]
    [InlineData(2, 123456, "距离龙神消失  34:17:36")]
    [InlineData(2, -4, "距离龙神消失  00:00:00")]
    [InlineData(0, 60, null)]
    [InlineData(3, 60, null)]
    public void The_countdown_names_its_phase_and_leaves_other_states_alone(int status, int left, string? text) =>
        Assert.Equal(text, DragonBossBattleController.CountdownText(status, left));

    /// <summary>
    /// The count of inspires made is the entry's index, held at 2: five inspires still read the
    /// third entry, 60. With two entries, index 2 has no price and gives null.
    /// </summary>
    [Theory]
    [InlineData("3,0,20|3,0,40", 0, 20)]
    [InlineData("3,0,20|3,0,40", 1, 40)]
    [InlineData("3,0,20|3,0,40", 2, null)]
    [InlineData("3,0,20|3,0,40|3,0,60", 5, 60)]
    [InlineData("3,0", 0, null)]
    [InlineData("", 0, null)]
    [InlineData(null, 0, null)]
    public void The_inspire_price_is_the_amount_of_the_next_entry_then_of_the_third(string? prices, int inspired, int? price) =>
        Assert.Equal(price, DragonBossBattleAttack.InspirePrice(prices, inspired));

    /// <summary>
    /// The price is resetProc + 10 × revives, held at 50: 35 + 20 would be 55 and becomes 50. A
    /// base of 60 is brought down to 50 as well.
    /// </summary>
    [Theory]
    [InlineData(35, 1, 45)]
    [InlineData(35, 2, 50)]
    [InlineData(10, 3, 40)]
    [InlineData(60, 1, 50)]
    public void Each_revive_before_the_next_state_costs_10_more_up_to_50(int resetProc, int revives, int price) =>
        Assert.Equal(price, DragonBossBattleAttack.RevivePrice(resetProc, revives));

    /// <summary>
    /// The ball and count are the second and third fields; if either cannot be read, both come back
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData("9,99913,3", 99913, 3)]
    [InlineData("9,99913", 0, 0)]
    [InlineData("x,y,z", 0, 0)]
    [InlineData(null, 0, 0)]
    public void The_summon_cost_names_the_ball_and_its_count(string? ballneed, int ball, int count) =>
        Assert.Equal((ball, count), DragonBossBattleController.Ball(new XmlBoss { ballneed = ballneed }));
}
