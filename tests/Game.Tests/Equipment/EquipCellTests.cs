/*
 * Checks how equipment figures are turned into text. Most tests feed stats or rows straight into
 * static helpers of the two cells and of EquipWash, with theory tables giving input and expected
 * text. One test instantiates the list cell's template in a scene and assigns Data several times
 * to the same cell, so each assignment must also undo what the last one set.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The equipment list cell's and selling cell's figures: the stat columns, the wash degree and its ceilings,
/// and the buttons of worn pieces.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The last number tells the right column where to go on. With two stats drawn it is the place
    /// of the second in the order life, attack, physical defence, magic defence: attack and magic
    /// defence give 4. A lone stat gives 1, even when it is magic defence, and none gives 0.
    /// </summary>
    public static TheoryData<float, float, float, float, string, int> Columns => new()
    {
        { 0, 120.5f, 40, 0, "攻击: +120\n物防: +40\n", 3 },
        { 100, 200, 300, 400, "生命: +100\n攻击: +200\n", 2 },
        { 0, 0, 0, 7, "法防: +7\n", 1 },
        { 0, 0, 0, 0, "", 0 },
        { 0, 121.5f, 0, 9, "攻击: +122\n法防: +9\n", 4 },
    };

    /// <summary>
    /// The halves show the rounding: 120.5 goes down to 120 and 121.5 goes up to 122.
    /// </summary>
    [Theory, MemberData(nameof(Columns))]
    public void The_left_column_takes_the_first_two_stats_rounding_halves_to_even(float hp, float attack, float phy, float mag, string text, int index)
    {
        var stats = new AttributeValue { hp = hp, damage = attack, phyDefend = phy, magDefend = mag };
        Assert.Equal((text, index), UIEquipItemRenderer.LeftAttributeString(stats));
    }

    /// <summary>One ceiling of 200 (a step of 0 adds nothing to its base).</summary>
    public static TheoryData<int, string> Degrees => new()
    {
        { 0, "" },
        { 1, "洗练程度:1%" },      // 0.5 %
        { 100, "洗练程度:50%" },
        { 199, "洗练程度:99%" },   // 99.5 %
        { 200, "洗练程度:100%" },
    };

    /// <summary>
    /// The percentage is cut, not rounded, so 99.5 reads 99, but a bonus under one percent is
    /// raised to 1 so that it doesn't read as nothing. Without a bonus the text is empty.
    /// </summary>
    [Theory, MemberData(nameof(Degrees))]
    public void The_wash_degree_is_the_bonuses_against_the_ceilings(int washed, string text)
    {
        var row = new XmlItemArm { id = 3399, forge_able = 1, forge_hp_limit = "0,200,20" };
        var equip = new EquipValue { item_id = 3399, level = 35, property_add = new AttributeAddValue { hp_area = washed } };
        Assert.Equal(text, EquipWash.Degree(equip, row));
    }

    [Fact]
    public void Ceilings_read_step_base_and_increase_and_an_empty_or_zero_ceiling_leaves_the_degree_empty()
    {
        // At level 35 a step of 10 has been passed three times, so the ceiling is 100 + 3 × 20 =
        // 160.
        Assert.Equal(160, EquipWash.ComputingSuccinctCeiling("10,100,20", 35));
        // A step of 0 must not be divided by; the base stands alone.
        Assert.Equal(100, EquipWash.ComputingSuccinctCeiling("0,100,20", 35));
        Assert.Equal(0, EquipWash.ComputingSuccinctCeiling("", 35));
        Assert.Equal(0, EquipWash.ComputingSuccinctCeiling(null, 35));
        var equip = new EquipValue { level = 35, property_add = new AttributeAddValue { hp_area = 5 } };
        // No limit is set, so the ceilings add up to 0 and the bonus of 5 has nothing to be
        // measured against.
        Assert.Equal("", EquipWash.Degree(equip, new XmlItemArm { forge_able = 1 }));
        // The ceiling would be 1 + 35 × 1 = 36 here, so it is forge_able = 0 that empties the
        // text.
        Assert.Equal("", EquipWash.Degree(equip, new XmlItemArm { forge_able = 0, forge_hp_limit = "1,1,1" }));
    }

    [Fact]
    public void A_worn_piece_whose_hero_id_is_0_has_its_buttons_moved_but_disabled_and_the_right_column_lists_the_rest()
    {
        EquipRows.Add();
        var player = ModelManager.GetModel<GlobalModel>();
        player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "赵云", hpos = 1 });
        var cell = AssetManager.LoadAtModule(UIEquipItemRenderer.TemplateName, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<UIEquipItemRenderer>()!;
        mScene.Step();
        // hpos and hero_id disagree on purpose. The wearer's name is found through hpos 1, while
        // hero_id 0 is what goes with the disabled buttons.
        var armour = new CopyEquipValue { etid = 1, item_id = EquipRows.Armour, level = 2, hpos = 1, hero_id = 0, property_add = new AttributeAddValue() };
        cell.Data = armour;
        Assert.False(cell.Node.Find("ButtonStrengthen")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(-62, cell.Node.Find("ButtonStrengthen")!.LocalPosition.Y);
        Assert.Equal(-117, cell.Node.Find("ButtonRefine")!.LocalPosition.Y);
        Assert.Equal("@赵云", cell.Node.Find("SetupTips")!.GetComponent<UILabel>()!.Text);
        // Life and physical defence: the left column ends on the defence, nothing is left for the right.
        Assert.Equal(3, cell.DttributeIndex);
        Assert.Equal("", cell.GetRightAttributeString());

        // The opposite case on the same cell: with hpos 0 the button returns to -50 and the
        // wearer's tip goes, although hero_id is 5.
        cell.Data = new CopyEquipValue { etid = 2, item_id = EquipRows.Armour, level = 2, hpos = 0, hero_id = 5, property_add = new AttributeAddValue() };
        Assert.True(cell.Node.Find("ButtonStrengthen")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(-50, cell.Node.Find("ButtonStrengthen")!.LocalPosition.Y);
        Assert.False(cell.Node.Find("SetupTips")!.ActiveSelf);

        ConfigRows.Add(new XmlItemArm { id = 3398, name = "全能盔", quality = 3, minor_type = 1, base_hp = 10, base_attack = 20, base_physical_defend = 30, base_magic_defend = 40 });
        // All four stats are set and level 0 adds no growth, so the left column ends on attack and
        // the right one starts at physical defence.
        cell.Data = new CopyEquipValue { etid = 3, item_id = 3398, level = 0, property_add = new AttributeAddValue() };
        Assert.Equal("物防: +30\n法防: +40\n", cell.GetRightAttributeString());
    }

    /// <summary>
    /// The left column holds up to three lines. In these rows the two wash bonuses stay together:
    /// after one stat they fill the left column, after two stats both move to the right. Unlike the
    /// list cell, fractions are kept, so 12.5 stays 12.5.
    /// </summary>
    public static TheoryData<float, float, float, float, int, int, string, string> SellColumns => new()
    {
        { 10, 20, 30, 40, 0, 0, "生命: +10\n攻击: +20\n物防: +30\n", "法防: +40\n" },
        { 0, 20, 0, 40, 5, 6, "攻击: +20\n法防: +40\n", "最终免伤: +5\n最终伤害: +6\n" },
        { 0, 20, 0, 0, 5, 6, "攻击: +20\n最终免伤: +5\n最终伤害: +6\n", "" },
        { 12.5f, 0, 0, 0, 0, 0, "生命: +12.5\n", "" },
        // A figure reckoned in single precision next to 105.98 reads as 105.98.
        { 105.979996f, 0, 0, 0, 0, 0, "生命: +105.98\n", "" },
    };

    [Theory, MemberData(nameof(SellColumns))]
    public void The_selling_cell_splits_stats_and_wash_bonuses_into_two_columns(float hp, float attack, float phy, float mag, int reduce, int damage, string left, string right)
    {
        var stats = new AttributeValue { hp = hp, damage = attack, phyDefend = phy, magDefend = mag };
        Assert.Equal((left, right), UIEquipSellItemRenderer.Columns(stats, new AttributeAddValue { def_reduce = reduce, attack_add = damage }));
    }
}
