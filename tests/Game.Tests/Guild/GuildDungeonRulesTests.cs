/*
 * Checks small calculations of the guild dungeon windows by calling them directly, with no scene
 * and no server. BossOrder gets hand-made boss records whose opend value (0 locked, 1 open, 2
 * killed) decides what is listed; Share, Price and Entries get plain numbers and strings. The test
 * with an open boss also needs a configuration row, which it adds to a shared table before it
 * calls BossOrder.
 */
namespace Game.Tests.Guild;

/// <summary>The guild dungeon's rules that need no screen: which bosses the window lists, the bars' share and the VIP
/// price lists.</summary>
[Collection(Framework.Core.GlobalStateCollection.Name)]
public sealed class GuildDungeonRulesTests
{
    static FamilyBpBossListVO Boss(int id, int opend) => new() { fuben_id = id, opend = opend, hp = 1, maxhp = 2 };

    [Fact]
    public void Without_an_open_boss_only_the_killed_ones_are_listed_in_the_replys_order()
    {
        var killed = new[] { Boss(3, 2), Boss(1, 2), Boss(2, 2) };
        Assert.Equal([3, 1, 2], ArmyCopyWin.BossOrder(killed).Select(b => b.fuben_id));
        Assert.Equal([5], ArmyCopyWin.BossOrder([Boss(4, 0), Boss(5, 2), Boss(6, 0)]).Select(b => b.fuben_id));
        Assert.Empty(ArmyCopyWin.BossOrder([]));
        Assert.Empty(ArmyCopyWin.BossOrder(null));
    }

    [Fact]
    public void The_locked_boss_listed_is_the_one_the_open_boss_names_as_next()
    {
        // The sample's row: 800002's next is 800003 (as the archive has it).
        Views.ConfigRows.Add(new XmlBpDungeon { id = 800002, next_eliteid = 800003 });
        // With 800002 open, its next_eliteid picks 800003, although the other locked boss 800004
        // stands first in the reply; 800004 is left out.
        var bosses = new[] { Boss(800004, 0), Boss(800003, 0), Boss(800002, 1), Boss(800001, 2) };
        Assert.Equal([800002, 800003, 800001], ArmyCopyWin.BossOrder(bosses).Select(b => b.fuben_id));
    }

    /// <summary>
    /// A maximum of zero or less gives 0 instead of a division, and 200 of 100 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1800000L, 3000000L, 0.6f)]
    [InlineData(5L, 0L, 0f)]
    [InlineData(5L, -3L, 0f)]
    [InlineData(0L, 100L, 0f)]
    [InlineData(200L, 100L, 1f)]
    public void The_hit_point_bar_is_the_share_of_the_maximum_and_empty_without_one(long hp, long maxhp, float share) =>
        Assert.Equal(share, UIArmyCopyItemRenderer.Share(hp, maxhp), 5);

    /// <summary>
    /// The index counts from zero, so index 2 gives 60. A malformed entry gives null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("1,20|2,40|3,60", 0, 20)]
    [InlineData("1,20|2,40|3,60", 2, 60)]
    [InlineData("1,20|2,40|3,60", 3, null)]
    [InlineData("1,20|2,40", -1, null)]
    [InlineData("1|2,40", 0, null)]
    [InlineData("1,x", 0, null)]
    [InlineData("", 0, null)]
    [InlineData(null, 0, null)]
    public void A_price_is_the_second_number_of_the_entry_of_the_next_purchase_and_none_past_the_list(string? list, int index, int? price) =>
        Assert.Equal(price, ArmyCopyFightWin.Price(list, index, "bpfb_cost"));

    [Theory]
    [InlineData("1,20|2,40|3,60", 3)]
    [InlineData("1,20", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_price_list_counts_its_entries(string? list, int entries) => Assert.Equal(entries, ArmyCopyFightWin.Entries(list));
}
