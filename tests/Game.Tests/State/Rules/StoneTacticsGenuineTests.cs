/*
 * Checks the bonus maps for stone sets, tactics and qi orbs, together with tactics experience and
 * the qi orb text. Stone tests first fill the model through Stone(), because StoneHelper is given
 * just a set number and finds the stones there. Tactics and qi orb tests pass their record
 * directly to the helper. Fractions are expected in thousandths, and the sums are written as float
 * additions so that they match the single-precision result exactly.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Rune stones and their sets, tactics and their experience, qi orbs.</summary>
public sealed class StoneTacticsGenuineTests : IDisposable
{
    readonly RulesWorld mWorld = new("stones.xml");

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Stores a stone with one main line and any number of washed lines, where a null stands for an
    /// empty slot.
    /// </summary>
    StoneValue Stone(int etid, int itemId, int suit, int type, float value, params StoneAddWashValue?[] washed)
    {
        var stone = new StoneValue { etid = etid, item_id = itemId, suit = suit, property_add = new TacticsAttributeValue { type = type, value = value }, stone_add_data = washed };
        mWorld.Model.Stones.Add(stone);
        return stone;
    }

    /// <summary>
    /// The main lines give 40 + 10 and the two-piece tier adds 100, hence 150. Id 2 must be absent,
    /// not zero, because its tier needs more pieces.
    /// </summary>
    [Fact]
    public void One_stone_of_a_set_gives_no_set_bonus_and_a_second_adds_the_two_piece_tiers()
    {
        Stone(1, 501, 3, 1, 40);
        Assert.Equal(40f, StoneHelper.CalculateAttribute(3)[1]);

        Stone(2, 502, 3, 1, 10);
        var map = StoneHelper.CalculateAttribute(3);
        Assert.Equal(150f, map[1]);
        Assert.Equal(0.03f, map[11]);
        Assert.False(map.ContainsKey(2));
    }

    [Fact]
    public void Main_lines_of_kind_two_count_flat_while_set_tiers_of_kind_two_count_in_thousandths()
    {
        Stone(1, 501, 2, 11, 30);
        Stone(2, 502, 2, 18, 30);
        var map = StoneHelper.CalculateAttribute(2);
        // The main line of 30 on id 11 counts as 30 and the tier adds 0.03. The main line of 30 on
        // id 18 comes out divided by 1000.
        Assert.Equal(30f + 0.03f, map[11]);
        Assert.Equal(0.03f, map[18]);
    }

    [Fact]
    public void Washed_lines_add_their_decimal_text_and_empty_slots_are_skipped()
    {
        Stone(1, 503, 4, 1, 5, new StoneAddWashValue { type = 2, value = "12.5" }, null, new StoneAddWashValue { type = 2, value = "" });
        // This stone belongs to set 5, so it must not count for set 4: id 1 stays at 5.
        Stone(2, 501, 5, 1, 5);
        var map = StoneHelper.CalculateAttribute(4);
        Assert.Equal(5f, map[1]);
        Assert.Equal(12.5f, map[2]);
    }

    [Fact]
    public void Six_pieces_of_a_set_give_every_tier_they_reach()
    {
        // Main lines are worth 0 here, so the totals come from the tiers alone. The item ids
        // alternate, three of each, and all six count towards the set.
        for (int i = 1; i <= 6; i++) Stone(i, i % 2 == 0 ? 501 : 502, 1, 1, 0);
        var map = StoneHelper.CalculateAttribute(1);
        Assert.Equal(100f, map[1]);
        Assert.Equal(50f, map[2]);
        Assert.Equal(0.02f, map[12]);
    }

    [Fact]
    public void Tactics_give_the_bonuses_their_level_reached()
    {
        var map = TacticsHelper.CalculateAttribute(new TacticsValue { fid = 701, level = 4 });
        // The exact key list shows that bonuses above level 4 leave no entry. An unknown tactics
        // id gives an empty map instead of failing.
        Assert.Equal([1, 12], map.Keys);
        Assert.Equal(200f, map[1]);
        Assert.Equal(0.03f, map[12]);
        Assert.Empty(TacticsHelper.CalculateAttribute(new TacticsValue { fid = 999, level = 4 }));
    }

    /// <summary>
    /// Level 3 adds 110 to the record's own 7. At level 1 there is nothing below to add, and
    /// tactics 702 gets nothing from the table even at level 3.
    /// </summary>
    [Theory]
    [InlineData(701, 1, 7, 7)]
    [InlineData(701, 3, 7, 117)]
    [InlineData(702, 3, 7, 7)]
    public void Tactics_experience_adds_the_table_below_the_level(int fid, int level, int exp, int expected) =>
        Assert.Equal(expected, TacticsHelper.CalculateExperience(new TacticsValue { fid = fid, level = level, exp = exp }));

    /// <summary>
    /// The 110 that level 3 is worth buys exactly two levels from level 1; 5000 stops at three,
    /// where the table ends.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 49, 0)]
    [InlineData(1, 0, 110, 2)]
    [InlineData(1, 0, 5000, 3)]
    public void Tactics_level_increase_follows_the_hero_rule(int level, int own, int exp, int expected) =>
        Assert.Equal(expected, TacticsHelper.CalculateLevelIncrease(new TacticsValue { fid = 701, level = level, exp = own }, exp));

    /// <summary>
    /// Level 4 counts three steps of 50 on top of 500.
    /// </summary>
    [Theory]
    [InlineData(1, 500f)]
    [InlineData(4, 650f)]
    public void A_qi_orb_adds_its_base_and_its_bonus_per_level_above_one(int level, float hp)
    {
        var map = new OrderedDictionary<int, float>();
        GenuineHelper.CalculateBaseAttribute(new GenuineValue { item_id = 801, level = level }, map);
        Assert.Equal(hp, map[1]);
    }

    /// <summary>
    /// The map starts empty, so the helper has to create the entries. Dividing before multiplying
    /// by the two levels could shift the last bits and fail the exact comparison.
    /// </summary>
    [Fact]
    public void Qi_orb_fractions_are_divided_after_the_level_product_and_create_entries()
    {
        var map = new OrderedDictionary<int, float>();
        GenuineHelper.CalculateBaseAttribute(new GenuineValue { item_id = 802, level = 3 }, map);
        Assert.Equal(0.02f + 0.01f, map[11]);
        Assert.Equal(0.006f, map[21]);
    }

    [Fact]
    public void Qi_orb_text_lists_positive_stats_each_with_its_line_break()
    {
        Assert.Equal("生命: +650\n法防: +12.5\n", GenuineHelper.GetAttributeString(new AttributeValue { hp = 650, magDefend = 12.5f }));
        Assert.Equal("", GenuineHelper.GetAttributeString(new AttributeValue()));
    }
}
