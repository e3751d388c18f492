/*
 * Checks the static helpers of BossBattleController and BossBattleAttack on plain numbers, without
 * a scene or server. The rows concentrate on the edges: zero, negative and overfull values, exact
 * halves and the price cap.
 */
namespace Game.Tests.BossBattle;

/// <summary>The boss screens' arithmetic: times, shares, the fill and the revive price.</summary>
public sealed class BossTablesTests
{
    /// <summary>
    /// 3661 seconds is 1 hour, 1 minute and 1 second, and the cool-down keeps only 01:01. At 36000
    /// it therefore reads 00:00. Negative left time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(59, "00:00:59", "00:59")]
    [InlineData(3661, "01:01:01", "01:01")]
    [InlineData(35999, "09:59:59", "59:59")]
    [InlineData(36000, "10:00:00", "00:00")]
    [InlineData(-3, "00:00:00", null)]
    public void Left_time_shows_hours_and_the_cool_down_drops_them(int seconds, string left, string? cool)
    {
        Assert.Equal(left, BossBattleController.LeftTimeText(seconds));
        // A cool-down below 1 is never formatted: the panel shows "攻击" or nothing instead.
        if (cool != null) Assert.Equal(cool, BossBattleAttack.FormatTime(seconds));
    }

    /// <summary>
    /// 1 of 800 is 0.125 percent and goes to the even 0.12, while 3 of 800 is 0.375 and goes to
    /// 0.38. Damage too small to round up still shows 0.01, and negative damage counts by its size.
    /// </summary>
    [Theory]
    [InlineData(0L, 10000000000L, "0.00")]
    [InlineData(1L, 100000000L, "0.01")]
    [InlineData(123456L, 10000000000L, "0.01")]
    [InlineData(1L, 800L, "0.12")]
    [InlineData(3L, 800L, "0.38")]
    [InlineData(50L, 100L, "50.00")]
    [InlineData(-50L, 100L, "50.00")]
    [InlineData(7L, 0L, "0.00")]
    [InlineData(7L, -5L, "0.00")]
    public void The_damage_share_rounds_halves_to_even_shows_any_damage_and_survives_a_boss_without_hit_points(long damage, long max, string share) =>
        Assert.Equal(share, BossBattleAttack.Share(damage, max));

    /// <summary>
    /// Fractions are cut, so 366.4 gives 366. A maximum of zero gives an empty bar instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(500L, 500L, 560, 560)]
    [InlineData(250L, 500L, 560, 280)]
    [InlineData(6543210000L, 10000000000L, 560, 366)]
    [InlineData(0L, 500L, 560, 0)]
    [InlineData(500L, 0L, 560, 0)]
    [InlineData(600L, 500L, 560, 560)]
    public void The_fill_spans_the_share_of_its_background_and_stays_inside_it(long hp, long max, int full, int width) =>
        Assert.Equal(width, BossBattleController.FillWidth(hp, max, full));

    /// <summary>
    /// The third revive would cost 500 + 600 = 1100 and is held at 1000.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(500, 1, 700)]
    [InlineData(500, 2, 900)]
    [InlineData(500, 3, 1000)]
    [InlineData(500, 9, 1000)]
    public void Each_revive_raises_the_price_by_200_up_to_1000(int reset, int revives, int price) =>
        Assert.Equal(price, BossBattleAttack.RevivePrice(reset, revives));
}
