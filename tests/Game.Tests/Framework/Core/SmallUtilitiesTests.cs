/*
 * Checks small stateless helpers: shortened numbers, a sum that cannot overflow, and the colours
 * and colour tags of qualities. The sum clamps after each addition and not at the end, so two
 * int.MaxValue followed by -10 give int.MaxValue - 10.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Core;

public class SmallUtilitiesTests
{
    /// <summary>
    /// The unit is chosen before rounding: 99999999 is still below the next unit, and 9999.9999
    /// rounds to 10000.0. Negative numbers are not shortened.
    /// </summary>
    [Theory]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "1.0万")]
    [InlineData(12345L, "1.2万")]
    [InlineData(-50000L, "-50000")]
    [InlineData(99999999L, "10000.0万")]
    [InlineData(100000000L, "1.0亿")]
    [InlineData(234567890L, "2.3亿")]
    [InlineData(10000000000L, "100.0亿")]
    public void Large_numbers_shorten_with_chinese_units(long value, string text)
    {
        Assert.Equal(text, StringHelper.FormatNumber(value));
        // The int overload must agree with the long one wherever the value fits.
        if (value is >= int.MinValue and <= int.MaxValue) Assert.Equal(text, StringHelper.FormatNumber((int)value));
    }

    /// <summary>Figures of garbled replies added up: LINQ's checked sum threw out of the reply handlers.</summary>
    [Theory]
    [InlineData(new[] { 4, 3 }, 7)]
    [InlineData(new[] { int.MaxValue, 1, 5 }, int.MaxValue)]
    [InlineData(new[] { int.MaxValue, int.MaxValue, -10 }, int.MaxValue - 10)]
    [InlineData(new[] { int.MinValue, -1 }, int.MinValue)]
    [InlineData(new int[0], 0)]
    public void A_saturating_sum_stops_at_the_ends_of_int(int[] figures, int sum) =>
        Assert.Equal(sum, Saturating.Sum(figures, f => f));

    /// <summary>
    /// Qualities outside the table take its ends: 0 gives the colour of 1, and 7 that of 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 0, 0.658f, 1)]
    [InlineData(4, 1, 0, 1)]
    [InlineData(5, 1, 0.4f, 0)]
    [InlineData(6, 1, 0, 0)]
    [InlineData(7, 1, 0, 0)]
    public void Quality_colours_count_zero_as_one_and_stop_at_red(int quality, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1), ColorConfig.GetColor(quality));

    /// <summary>
    /// Here 0 and 7 have tags of their own, unlike the colours above.
    /// </summary>
    [Theory]
    [InlineData(0, "[000000]")]
    [InlineData(1, "[ffffff]")]
    [InlineData(6, "[ff0000]")]
    [InlineData(7, "[ffff00]")]
    public void Quality_tags_are_indexed_by_the_quality_itself(int quality, string tag) =>
        Assert.Equal(tag, ColorConfig.GetColorStr(quality));

    [Fact]
    public void Texts_take_colour_tags()
    {
        // Without a tag the text comes back bare, with no closing [-] either.
        Assert.Equal("abc", ColorConfig.FormatText("abc", ""));
        Assert.Equal("abc", ColorConfig.FormatText("abc", null));
        Assert.Equal("[00ff00]abc[-]", ColorConfig.FormatText("abc", ColorConfig.GreenString));
        Assert.Equal("[4a190a]攻击[000000]1.5", ColorConfig.GetAttribute("攻击", 1.5f));
        Assert.Equal("[FFFF00]", ColorConfig.GetTresureStoneColorStr(3));
    }
}
