/*
 * Checks the treasure-map room's pure helpers, which turn config strings, names and power into
 * what is shown, with no scene or server.
 */
namespace Game.Tests.TreasureMap;

/// <summary>The room's texts and lists without a server.</summary>
public sealed class TreasureMapRulesTests
{
    /// <summary>
    /// Each opening bracket in a name becomes "[[]" so it is not read as a colour tag: "[b]" turns
    /// into "[[]b]" before the orange brackets go round it. An empty or null guild name leaves no
    /// line above the nickname.
    /// </summary>
    [Theory]
    [InlineData("百战军团", "勇者", "[ff7100][百战军团][-]\n勇者")]
    [InlineData("", "勇者", "勇者")]
    [InlineData(null, "[ff0000]红", "[[]ff0000]红")]
    [InlineData("[b]", "x", "[ff7100][[[]b]][-]\nx")]
    public void A_guild_name_stands_above_the_nickname_in_orange_brackets_and_both_are_literal(string? fname, string nickname, string text) =>
        Assert.Equal(text, TreasureMapUser.NameText(new TreasureMapUserValue { fname = fname, nickname = nickname }));

    /// <summary>
    /// Empty and non-numeric parts are dropped and the rest keep their order.
    /// </summary>
    [Theory]
    [InlineData("1001,1002,1003", new[] { 1001, 1002, 1003 })]
    [InlineData("", new int[0])]
    [InlineData("1001,,x,1004", new[] { 1001, 1004 })]
    public void The_enemy_is_the_dungeons_hero_ids(string armyShow, int[] ids) =>
        Assert.Equal(ids, TreasureMapDescription.HeroIds(new XmlWealth { army_show = armyShow }));

    [Fact]
    public void The_rewards_skip_entries_that_are_not_three_numbers()
    {
        // The middle entry has two numbers and is skipped without losing the valid ones after it.
        var rewards = TreasureMapController.Rewards(new XmlWealth { mission_rewards = "9,99901,50000|6,12202|6,12001,3" });
        Assert.Equal([(9, 99901, 50000L), (6, 12001, 3L)], rewards.Select(r => (r.bid, r.id, r.num)));
    }

    /// <summary>
    /// 523457 / 20 is 26172.85, which rounds up to 26173; zero power costs nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(523457, 26173)]
    [InlineData(0, 0)]
    public void A_summon_costs_a_silver_for_every_twenty_of_power_rounded_up(long power, long price) =>
        Assert.Equal(price, GrabTeamBuyPopup.Price(power));
}
