/*
 * Opens the popup without a parent view and checks its two level cards, its silver cost, its
 * refusal at the top level and the reuse of one popup instance. The constructor supplies one item
 * row and one treasure row, whose attribute strings both point at the numeric row with id 2. Each
 * test hands Show an entry and steps the scene twice before reading the nodes.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>The collection level-up popup opened on its own (the collector's road) over rows put in by hand.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelUpPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public LevelUpPopupTests()
    {
        ConfigRows.Add(new XmlNumericBaseCell { id = 2, display = "攻击", display_st = "攻击", num_type = 1 });
        // In "2,30" the 2 is the id of the numeric row above, which supplies the name 攻击, and 30
        // is the amount. Level 6 is the top level that the closing test relies on.
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青龙剑", quality = 4, list_attribute3 = "2,30", level_attribute = 6, cost_attribute = "9,99901,7000|6,12093,2|1,3001,1" });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "镇魂印", quality = 4, list_attribute1 = "2,100", add_attribute = "2,20", level_attribute = 6, cost_attribute = "9,99901,9000" });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The item grows by 30 a level: 30 × 3 = 90, then 120. The treasure starts at 100 and adds 20
    /// for each level after the first: 100 + 20 × 2 = 140, then 160. The silver is the last number
    /// of the 99901 cost entry and is not multiplied by the level.
    /// </summary>
    [Theory]
    [InlineData("item", 3001, "当前属性: [00ff00]攻击+90", "当前属性: [00ff00]攻击+120", "[ffff00]7000")]
    [InlineData("treasure", 5001, "当前属性: [00ff00]攻击+140", "当前属性: [00ff00]攻击+160", "[ffff00]9000")]
    public void A_level_three_entry_shows_itself_at_three_and_four_and_the_silver_of_one_level(string type, int id, string now, string next, string silver)
    {
        var popup = EquipBuffUpController.Show(new CollectInfoVO { id = id, type = type, level = 3, activate = 2 })!;
        mScene.Step();
        mScene.Step();

        var cards = popup.Node.Find("Content/Card")!.Children;
        Assert.Equal(("收集等级: [00ff00]3级", now), (Text(cards[0], "LabelLevel"), Text(cards[0], "LabelBuff")));
        Assert.Equal(("收集等级: [00ff00]4级", next), (Text(cards[1], "LabelLevel"), Text(cards[1], "LabelBuff")));
        Assert.Equal((-120f, 120f), (cards[0].LocalPosition.X, cards[1].LocalPosition.X));
        Assert.Equal(silver, Text(popup.Node, "Content/Silver/Label/Sprite/Label"));
        // Show on an open popup returns the same instance and does not build a second one.
        Assert.Same(popup, EquipBuffUpController.Show(popup.Data));
    }

    [Fact]
    public void An_entry_at_its_top_level_closes_the_popup_with_the_top_level_toast_at_once()
    {
        var popup = EquipBuffUpController.Show(new CollectInfoVO { id = 3001, type = "item", level = 6, activate = 2 })!;
        mScene.Step();
        mScene.Step();

        // The popup is hidden, not destroyed, so its node can still be read here.
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(EquipBuffUpController.TopToast, mScene.Live<LabelAlert>().Single().label!.Text);
    }

    [Fact]
    public void The_standalone_popup_is_shown_again_by_show_after_a_close_and_open_attaches_it_again()
    {
        var entry = new CollectInfoVO { id = 3001, type = "item", level = 2, activate = 2 };
        var popup = EquipBuffUpController.Show(entry)!;
        mScene.Step();
        mScene.Step();
        // Close only deactivates the node. No step runs between here and the end, so Show and Open
        // must take effect at once.
        popup.Close();
        Assert.False(popup.Node.ActiveSelf);
        Assert.Same(popup, EquipBuffUpController.Show(entry));
        Assert.True(popup.Node.ActiveSelf);
        popup.Open();
        Assert.Same(mScene.Root, popup.Node.Parent);
        Assert.True(popup.Node.ActiveSelf);
    }
}
