/*
 * Covers both directions of number handling: printing a float for the player and reading id,value
 * pairs out of a configuration text. Neither may depend on the current culture, and one bad entry
 * must not cost the others.
 */
using Game;
using Game.Tests.Framework.Core;
using System.Globalization;
using Platform.Diagnostics;

namespace Game.Tests.State.Rules;

/// <summary>Numbers inside configuration texts and numbers printed for the player.</summary>
public sealed class ConfigurationTextTests : IDisposable
{
    readonly RulesWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Theory]
    [InlineData(7.5f, "7.5")]
    [InlineData(12f, "12")]
    [InlineData(0.05f, "0.05")]
    [InlineData(1650.0001f, "1650.0001")]
    [InlineData(12000000f, "12000000")]
    [InlineData(-3.25f, "-3.25")]
    public void Printed_numbers_are_plain_decimals_with_a_point_and_no_exponent(float value, string expected) =>
        Assert.Equal(expected, RuleText.Plain(value));

    [Fact]
    public void Decimals_in_configuration_read_with_a_point_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture is read-only, so a clone is changed. With the point as group
            // separator, a culture-bound parse would read "2.5" as 25.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            var map = AttributeMap.Create([1]);
            EquipHelper.GetParameterAttribute("1,2.5", map);
            Assert.Equal(2.5f, map[1]);
            Assert.Equal("2.5", RuleText.Plain(2.5f));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread doesn't
            // inherit the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_malformed_number_skips_its_entry_with_a_warning_and_keeps_the_rest()
    {
        using var log = new LogCapture();
        var map = AttributeMap.Create([1, 2, 6]);

        // Only 2,40 is stored. 12x5 and x are warned about, the empty entry is passed over, and 6
        // without a value stays at 0.
        EquipHelper.GetParameterAttribute("1,12x5|2,40||x,3|6,", map);

        Assert.Equal((0f, 40f, 0f), (map[1], map[2], map[6]));
        Assert.True(log.Mentions(LogLevel.Warning, "\"12x5\""));
        Assert.True(log.Mentions(LogLevel.Warning, "\"x\""));
    }
}
