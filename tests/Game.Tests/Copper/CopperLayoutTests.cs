/*
 * Calls CopperLayout's static methods directly with literal table strings and hand-built XmlPeento
 * rows, so it needs no scene, server or model. The expected values pin down how malformed, missing
 * and surplus table entries are read.
 */
namespace Game.Tests.Copper;

/// <summary>The orchard's readings of its tables: pages from the region layout, cost lookups, the income estimate
/// and the time-left text.</summary>
public sealed class CopperLayoutTests
{
    [Fact]
    public void Pages_come_from_the_layout_in_order_with_the_label_dropped_and_five_slots_at_most()
    {
        // The text before the underscore is dropped. Page c loses its sixth slot, d stays as an
        // empty page so later pages keep their index, and the unreadable x in e becomes 0 so the 2
        // keeps its position.
        var pages = CopperLayout.Pages("a_1,2,3,2,1|b_4,5,6|c_1,2,3,4,5,6|d_|e_x,2");
        Assert.Equal([[1, 2, 3, 2, 1], [4, 5, 6], [1, 2, 3, 4, 5], [], [0, 2]], pages);
        Assert.Empty(CopperLayout.Pages(""));
        Assert.Empty(CopperLayout.Pages((string?)null));
    }

    [Fact]
    public void An_empty_page_names_every_slot_of_the_layout_free()
    {
        var page = CopperLayout.EmptyPage(2, 3, [4, 5, 6]);
        Assert.Equal(3, page.id);
        // Slot positions count from 1, while the types are taken from the layout in order.
        Assert.Equal([(2, 3, 1, 4), (2, 3, 2, 5), (2, 3, 3, 6)], page.list.Select(s => (s.region_id, s.page_id, s.page_pos, s.type)));
        Assert.All(page.list, s => Assert.Equal(("空位", "", 0), (s.nickname, s.family_name, s.level)));
    }

    /// <summary>
    /// In the last row the entry without an amount and the one with z are both passed over, so the
    /// 7 stands; its leading x does not matter.
    /// </summary>
    [Theory]
    [InlineData("9,99905,5", 99905, 5)]
    [InlineData("9,99905,3|9,99905,5", 99905, 5)]
    [InlineData("9,99905,5|9,99902,250", 99902, 250)]
    [InlineData("9,99905,5", 99902, 0)]
    [InlineData("", 99905, 0)]
    [InlineData("9,99905|x,99905,7|9,99905,z", 99905, 7)]
    public void A_cost_is_the_last_entry_naming_the_resource_and_0_for_none(string consume, int id, int cost) =>
        Assert.Equal(cost, CopperLayout.Cost(consume, id));

    /// <summary>
    /// An extension adds another base_time except in region 3, which stays at 8 hours. The income
    /// is output times hours times 24, such as 100 × 16 × 24 = 38400.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 8, "19200")]
    [InlineData(1, 1, 16, "38400")]
    [InlineData(2, 1, 16, "38400")]
    [InlineData(3, 0, 8, "19200")]
    [InlineData(3, 1, 8, "19200")]
    public void The_income_estimate_grows_with_the_extensions_outside_the_gold_region(int region, int overtime, int hours, string income)
    {
        var tree = new XmlPeento { base_output = 100, base_time = 8 };
        Assert.Equal(hours, CopperLayout.Hours(tree, region, overtime));
        Assert.Equal(income, CopperLayout.Income(tree, region, overtime));
    }

    /// <summary>
    /// Exact arithmetic gives 7 × 3 × 24 = 504, so this text depends on the order of the
    /// floating-point steps and on writing the result unrounded; regrouping the formula can change
    /// it.
    /// </summary>
    [Fact]
    public void The_estimate_is_computed_in_its_order_and_written_as_the_double_it_is() =>
        Assert.Equal("503.9999999999999", CopperLayout.Income(new XmlPeento { base_output = 7, base_time = 3 }, 1, 0));

    /// <summary>
    /// Hours are neither wrapped at 24 nor cut to two digits: 442800 / 3600 gives 123.
    /// </summary>
    [Theory]
    [InlineData(32703, "09:05:03")]
    [InlineData(36000, "10:00:00")]
    [InlineData(442800, "123:00:00")]
    [InlineData(35999, "09:59:59")]
    [InlineData(1, "00:00:01")]
    [InlineData(0, "00:00:00")]
    public void The_time_left_pads_hours_below_ten(int seconds, string text) => Assert.Equal(text, CopperLayout.TimeLeft(seconds));

    /// <summary>
    /// An unknown region yields an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "[00ff00]普通区域[-]")]
    [InlineData(2, "[ff00ff]高级区域[-]")]
    [InlineData(3, "[ff6600]元宝区域[-]")]
    [InlineData(4, "")]
    public void Regions_are_named_in_their_colours(int region, string name) => Assert.Equal(name, CopperLayout.RegionName(region));
}
