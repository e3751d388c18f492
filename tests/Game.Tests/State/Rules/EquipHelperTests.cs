/*
 * Follows one piece of equipment from its configuration row to its stats and then to the printed
 * text. Strengthen level and refine level contribute separately and are added up for the total.
 * Growth is held in hundredths and refine percentages in thousandths, so the expected numbers
 * depend on these scales as well as on the XML rows. The text tests fix how fractions are shown,
 * which differs between stats and growth.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>Equipment stats at strengthen and refine levels, and the texts the cells print.</summary>
public sealed class EquipHelperTests : IDisposable
{
    readonly RulesWorld mWorld = new("equipment.xml");

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Item 201 gains 2.5 hp and 1.5 attack a level: at level 3 that is 100 + 7.5 and 20 + 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 20f)]
    [InlineData(3, 107.5f, 24.5f)]
    [InlineData(10, 125f, 35f)]
    public void Strengthen_adds_growth_in_hundredths_per_level(int level, float hp, float attack)
    {
        var value = EquipHelper.CalculateEquipAttribute(new EquipValue { item_id = 201, level = level });
        Assert.Equal(hp, value.hp);
        Assert.Equal(attack, value.damage);
        Assert.Equal(0f, value.phyDefend);
    }

    [Fact]
    public void Refine_adds_whole_products_to_the_four_stats_only()
    {
        var equip = new EquipValue { item_id = 201, level = 10, refine = 2 };

        var refine = EquipHelper.CalculateCurrentRefineAttribute(equip);
        // Refine is a plain product, 2 levels of 40 hp and 7 attack, and the strengthen level of
        // 10 adds nothing to it.
        Assert.Equal(80f, refine.hp);
        Assert.Equal(14f, refine.damage);

        var total = EquipHelper.CalculateAttribute(equip);
        Assert.Equal(125f + 80f, total.hp);
        Assert.Equal(35f + 14f, total.damage);
        Assert.Equal(total.hp, EquipHelper.CalculateCurrentSumAttribute(equip).hp);
        Assert.Equal(0f, EquipHelper.CalculateCurrentRefineAttribute(new EquipValue { item_id = 201, refine = 0 }).hp);
    }

    [Fact]
    public void Refine_extras_go_to_other_attributes_in_thousandths_for_the_full_list()
    {
        var map = AttributeMap.Create([1, 11, 21]);
        EquipHelper.CalculateDressCollectAttribute(new EquipValue { item_id = 201, refine = 2 }, map);
        // The hp bonus belongs to the four basic stats, so it must not show up here and be counted
        // twice. Attribute 11 gets 2 × 50 / 1000 = 0.1.
        Assert.Equal(0f, map[1]);
        Assert.Equal(0.1f, map[11]);

        EquipHelper.CalculateDressCollectAttribute(new EquipValue { item_id = 202, refine = 3 }, map);
        Assert.Equal(0.075f, map[21], 6);
    }

    [Fact]
    public void A_missing_row_gives_zero_stats_and_empty_texts()
    {
        // No row exists for 999, so even levels above zero must produce zeros and empty texts, not
        // an exception.
        var equip = new EquipValue { item_id = 999, level = 5, refine = 5 };
        Assert.Equal(0f, EquipHelper.CalculateAttribute(equip).hp);
        Assert.Equal("", EquipHelper.GetForgeAttributeString(equip));
        Assert.Equal("", EquipHelper.GetGrowAttributeString(equip));
    }

    /// <summary>
    /// 1650.5 goes down to 1650 and 1651.5 up to 1652, both to the even neighbour.
    /// </summary>
    public static TheoryData<float, float, float, float, string> StatTexts => new()
    {
        { 1650.5f, 0f, 0f, 0f, "生命: +1650" },
        { 1651.5f, 2.5f, 0f, 3.4999f, "生命: +1652\n攻击: +2\n法防: +3" },
        { 0f, 0f, 0f, 0f, "" },
        { 0f, 0f, 12.6f, 0f, "物防: +13" },
    };

    [Theory, MemberData(nameof(StatTexts))]
    public void Stat_text_rounds_halves_to_even_and_leaves_out_zero_stats(float hp, float damage, float phy, float mag, string expected) =>
        Assert.Equal(expected, EquipHelper.GetBaseAttributeString(new AttributeValue { hp = hp, damage = damage, phyDefend = phy, magDefend = mag }));

    [Fact]
    public void Growth_text_prints_whole_points_per_level()
    {
        // Growth is cut off, not rounded: 1.5 attack prints as 1, where rounding to even would
        // give 2.
        Assert.Equal("生命: +2\n攻击: +1", EquipHelper.GetGrowAttributeString(XmlModel.Get<XmlItemArm>(201)));
        Assert.Equal("物防: +0", EquipHelper.GetGrowAttributeString(new EquipValue { item_id = 202 }));
    }

    [Fact]
    public void Refine_text_prints_flat_products_and_percentages_without_trailing_zeros()
    {
        // Flat bonuses print as they are, while thousandths are divided by ten for the percentage:
        // 2 × 50 gives 10%.
        Assert.Equal("生命: +80\n生命%: +10%\n攻击: +14", EquipHelper.GetForgeAttributeString(new EquipValue { item_id = 201, refine = 2 }));
        Assert.Equal("暴击: +7.5%", EquipHelper.GetForgeAttributeString(new EquipValue { item_id = 202, refine = 3 }));
        Assert.Equal("", EquipHelper.GetForgeAttributeString(new EquipValue { item_id = 201, refine = 0 }));
    }

    [Fact]
    public void Bonus_list_counts_each_value_by_its_kind_and_drops_ids_the_map_lacks()
    {
        var map = AttributeMap.Create([1, 11, 39]);
        // Id 1 is taken as it stands, while 11 and 39 are divided by 1000. The closing 1 has no
        // value and must leave the 100 stored earlier untouched.
        EquipHelper.GetParameterAttribute("1,100|11,50|39,7|2,500|bad|1", map);
        Assert.Equal(100f, map[1]);
        Assert.Equal(0.05f, map[11]);
        Assert.Equal(0.007f, map[39]);
        Assert.False(map.ContainsKey(2));
    }
}
