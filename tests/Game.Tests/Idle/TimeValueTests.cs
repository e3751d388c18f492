/*
 * Pins down TimeValue, which keeps a total in seconds along with its hour, minute and second
 * parts, and the price rules of GuaJiShopValue. Everything is plain values, so no scene, server or
 * shared state is needed.
 */
namespace Game.Tests.Idle;

/// <summary>The night fair's countdown value: setting, borrowing on each second down, and its text forms; and the
/// offer's price factor and kind.</summary>
public sealed class TimeValueTests
{
    /// <summary>
    /// AllSecond is compared along with the parts, so a change that updates one and not the other
    /// is caught.
    /// </summary>
    static (int, int, int, int) Parts(TimeValue value) => (value.Hour, value.Minute, value.Second, value.AllSecond);

    [Fact]
    public void A_total_splits_into_hours_minutes_and_seconds_and_prints_days_from_a_day_on()
    {
        var value = new TimeValue();
        value.SetTime(3725);
        Assert.Equal((1, 2, 5, 3725), Parts(value));
        Assert.Equal("1:02:05", value.ToString());
        // The day exists only in the text: Hour itself runs past 24, as the countdown from 90061
        // shows with its 25.
        value.SetTime(86400 + 3600 + 61);
        Assert.Equal("1d:1:01:01", value.ToString());

        value.SetTime(100);
        // Set after 100 to show that a negative total clears the old value instead of leaving it.
        value.SetTime(-5);
        Assert.Equal((0, 0, 0, 0), Parts(value));
        Assert.True(value.IsEqualZero);

        // 75 minutes is out of range and becomes 0 with no carry into the hours, so the total is
        // 3600 + 30.
        value.SetTime(1, 75, 30);
        Assert.Equal((1, 0, 30, 3630), Parts(value));
        Assert.Equal((0, 0, 0, 0), Parts(new TimeValue(-1)));
        Assert.Equal((2, 3, 4, 7384), Parts(TimeValue.CalculateTime(7384)));
    }

    [Theory]
    [InlineData(3600, 0, 59, 59, 3599)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(90061, 25, 1, 0, 90060)]
    [InlineData(60, 0, 0, 59, 59)]
    public void Counting_down_borrows_from_the_minutes_and_hours_and_stops_at_zero(int total, int hour, int minute, int second, int left)
    {
        var value = new TimeValue(total);
        var same = value;
        value--;
        // The decrement changes the object itself, so other holders of it see the new time. From
        // 3600 it borrows down to 0:59:59, and at 0 it stays.
        Assert.Same(same, value);
        Assert.Equal((hour, minute, second, left), Parts(value));
    }

    [Theory]
    [InlineData(59, false, "0:59")]
    [InlineData(59, true, "0:00:59")]
    [InlineData(3725, false, "1:02:05")]
    [InlineData(90061, false, "1d:1:01:01")]
    [InlineData(-7, false, "0:00")]
    public void A_duration_prints_minutes_and_seconds_unless_it_has_hours_or_days(int seconds, bool hour, string text) =>
        Assert.Equal(text, TimeValue.FormatPrint(seconds, hour));

    /// <summary>
    /// Smaller units are cut off, not rounded: 3599 seconds is 59m although one second short of an
    /// hour.
    /// </summary>
    [Theory]
    [InlineData(3599, "59m")]
    [InlineData(3600, "1h")]
    [InlineData(59, "59s")]
    public void The_simple_form_keeps_only_the_largest_unit(int seconds, string text) => Assert.Equal(text, TimeValue.FormatSimpleTime(seconds));

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void Kinds_one_and_two_are_sold_for_gold_and_any_other_is_claimed_by_power(int kind, bool forGold) =>
        Assert.Equal(forGold, new GuaJiShopValue { choosetype = kind }.isCoinBuy);

    [Fact]
    public void The_discount_is_in_thousandths_and_exact() =>
        Assert.Equal(240m, 300 * new GuaJiShopValue { discount = 800 }.Discount);
}
