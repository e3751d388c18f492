/*
 * Pins down static calculations of the pearl snatch by calling them directly, with no server or
 * screen. The cases cover the mountain picture for a pearl count, the wording and time of a log
 * line, the scroll offset of a page and the price of a call. They sit at the borders, where a
 * changed comparison or rounding would show first.
 */
namespace Game.Tests.GrabPearl;

/// <summary>The pearl snatch's rules that need no screen: the guilds' mountains, the log's texts, the page offsets and
/// the silver call's price.</summary>
public sealed class GrabPearlRulesTests
{
    /// <summary>
    /// A rule is a list of "threshold,picture" pairs. With "10,2|30,3", 9 pearls stay on picture 1,
    /// 10 to 29 get picture 2, and 30 gets picture 3. Null, empty or malformed rules fall back to
    /// picture 1.
    /// </summary>
    [Theory]
    [InlineData("10,2|30,3", 9, "mountains1", "[00A2FF]")]
    [InlineData("10,2|30,3", 10, "mountains2", "[FF00C6]")]
    [InlineData("10,2|30,3", 29, "mountains2", "[FF00C6]")]
    [InlineData("10,2|30,3", 30, "mountains3", "[FFAE00]")]
    [InlineData("0,5|30,3", 3, "mountains5", "[00A2FF]")]
    [InlineData("", 50, "mountains1", "[00A2FF]")]
    [InlineData("x,2|bad", 50, "mountains1", "[00A2FF]")]
    [InlineData(null, 0, "mountains1", "[00A2FF]")]
    public void A_guilds_mountain_is_the_last_threshold_its_pearls_reach(string? rule, int pearls, string picture, string colour) =>
        Assert.Equal((picture, colour), UIMountainsItemRenderer.Mountain(rule, pearls));

    /// <summary>
    /// The % marks where the pearl's name goes. For "ak" the win flag changes nothing, while "df"
    /// has one text for 1 and another for 0. The guild name's own bracket is escaped as "[[]", so
    /// it cannot act as a colour tag.
    /// </summary>
    [Theory]
    [InlineData("ak", 0, "[42FF00]本帮派成员[FFAE00]关云[-]向[FFAE00][[]ff0000]赤焰盟[-]帮派发起了进攻，成功夺得了[FF00C6]%[-][-]")]
    [InlineData("ak", 1, "[42FF00]本帮派成员[FFAE00]关云[-]向[FFAE00][[]ff0000]赤焰盟[-]帮派发起了进攻，成功夺得了[FF00C6]%[-][-]")]
    [InlineData("df", 1, "[FF0000][FFAE00][[]ff0000]赤焰盟[-]帮派的成员[FFAE00]关云[-]向我们发起了进攻，夺走了[FF00C6]%[-][-]")]
    [InlineData("df", 0, "[00A2FF][FFAE00][[]ff0000]赤焰盟[-]帮派的成员[FFAE00]关云[-]向我们发起了进攻，企图夺走龙珠，但被我们成功击退了！[-]")]
    public void A_log_line_reads_our_attacks_as_won_and_tells_the_others_by_their_outcome(string side, int win, string text)
    {
        // no configuration here: the pearl's name is empty
        var line = new GrabLogValue { fight_side = side, win_flag = win, nickname = "关云", enemy_family_name = "[ff0000]赤焰盟", dragon_type = 99913 };
        Assert.Equal(text.Replace("%", ""), UISnatchLogItemRenderer.Text(line));
    }

    [Fact]
    public void A_log_time_is_the_local_date_and_time_without_leading_zeros()
    {
        // The local offset of that very date is used, so the expected text holds in any time zone.
        var t = new DateTimeOffset(2026, 1, 5, 8, 3, 9, TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 1, 5, 8, 3, 9)));
        Assert.Equal("1月5日8:3:9", UISnatchLogItemRenderer.Time((int)t.ToUnixTimeSeconds()));
    }

    /// <summary>
    /// The offset is (page - 1) times the cell width, limited to the total width less the view and
    /// not below 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 2, 640)]
    [InlineData(2, 3, 640)]
    [InlineData(3, 3, 1280)]
    [InlineData(1, 0, 0)]
    public void A_page_lies_at_the_left_or_the_last_against_the_right_edge_and_no_page_at_the_start(int page, int pages, float offset) =>
        Assert.Equal(offset, GrabPearlController.Offset(page, pages, 640, 640));

    /// <summary>
    /// Four cells of 300 make 1200, so a view of 800 can move by 400 at most: page 3 would want 600
    /// and page 4 would want 900, and both stop at 400.
    /// </summary>
    [Fact]
    public void A_narrow_cell_puts_the_last_pages_against_the_right_edge() =>
        Assert.Equal([0f, 300, 400, 400], new[] { 1, 2, 3, 4 }.Select(p => GrabPearlController.Offset(p, 4, 300, 800)));

    /// <summary>
    /// A part of a silver piece rounds up: 20 / 20 is exactly 1, 21 / 20 becomes 2, and 1000001 /
    /// 20 = 50000.05 becomes 50001.
    /// </summary>
    [Theory]
    [InlineData(1000001, 50001)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(16777217, 838861)]
    public void A_silver_call_costs_the_whole_ceiling_of_a_twentieth_of_the_power(long power, long silver) =>
        Assert.Equal(silver, GrabTeamBuyPopup.Price(power));
}
