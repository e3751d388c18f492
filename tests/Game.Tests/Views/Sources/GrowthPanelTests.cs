/*
 * Checks the panels used to advance and strengthen heroes, each built from its named template
 * inside a SourcesWorld. The tests set data on a panel and read back labels, sprites and active
 * flags; where a tap is involved they step the scene so that nodes are ready. Shown turns a cost
 * row into short strings, one per slot, which keeps the expected layouts readable. The world
 * belongs to the test instance and is disposed with it.
 */
using Game.PartHeroPopup;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Sources;

/// <summary>The hero advancement and strengthen panels over the content host's tables and the sample player.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GrowthPanelTests : IDisposable
{
    readonly SourcesWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    T Panel<T>(string template) where T : Component => mWorld.Panel<T>(template);

    /// <summary>
    /// Builds the data of one advancement row. The cost string holds entries parted by "|", each
    /// made of kind, id and count, so "6,12001,3" asks for three of item 12001. The owning hero is
    /// fixed at 1018.
    /// </summary>
    static ASObject Level(int level, string cost, string self) =>
        new() { ["level"] = level, ["cost"] = cost, ["self"] = self, ["own"] = XmlModel.Get<XmlHero>(1018) };

    static List<string> Shown(UIHeroReliveMaterialRender row)
    {
        var slots = new List<HeroReliveMaterial>();
        // Passing true includes inactive slots. Without them the hidden ones would drop out of the
        // list and the positions of the rest could not be checked.
        row.Node.GetComponentsInChildren(slots, true);
        return slots.Select(s => s.Node.ActiveSelf ? s.icon!.SpriteName + " " + s.number!.Text : "-").ToList();
    }

    /// <summary>
    /// Kind 9 takes no slot, so in the first row the item after it lands in slot one. An empty
    /// entry, the two-part "6,12001" and the kind 7 entry do use up a slot but leave it hidden: in
    /// the last two rows 烈散 still stands third. The hero's head appears in the fourth slot for
    /// "1,1" and stays hidden for the other self values here.
    /// </summary>
    [Theory]
    [InlineData("9,1,5000|6,12001,3", "0,0", "item_玄令 3|-|-|-")]
    [InlineData("9,1,10000|6,12001,5|3,5002,1", "1,1", "item_玄令 5|treasure_镜 1|-|head_周逊 1")]
    [InlineData("6,12001,8||6,12003,2", "2,4", "item_玄令 8|-|item_烈散 2|-")]
    [InlineData("6,12001|7,1018,1|6,12003,2", "1", "-|-|item_烈散 2|-")]
    public void An_advancement_level_walks_its_costs_where_resources_take_no_slot_and_the_hero_itself_takes_the_last(string cost, string self, string slots)
    {
        var row = Panel<UIHeroReliveMaterialRender>("HeroReliveMaterialRender");
        row.Data = Level(2, cost, self);
        Assert.Equal("+2", row.Node.Find("Level/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(slots.Split('|'), Shown(row));
    }

    [Fact]
    public void A_material_slot_takes_its_kinds_atlas_and_border_and_opens_the_kinds_detail()
    {
        var slot = Panel<HeroReliveMaterial>("HeroReliveMaterial");
        slot.SetIcon("d12001", 4, MajorType.Direct);
        Assert.Equal(("frame_color_4", "item_frame_4", "d12001", "DirectIcon"),
            (slot.color!.SpriteName, slot.border!.SpriteName, slot.icon!.SpriteName, slot.icon.Atlas!.Name));
        // An equipment fragment leaves the slot's colour and icon as they were, so the values set
        // by the call before are expected again.
        slot.SetIcon("x", 2, MajorType.EquipFragment);
        Assert.Equal(("frame_color_4", "d12001"), (slot.color.SpriteName, slot.icon.SpriteName));
        slot.SetIcon("h1018", 5, MajorType.Hero);
        Assert.Equal("hero_frame_5", slot.border.SpriteName);

        using var on = new LoggingOn();
        using var log = new LogCapture();
        slot.SetItem(1018, MajorType.Hero);
        mWorld.Scene.Tap(slot.Node);
        Assert.Equal((1018, "Back"), (HeroPopup.Instance?.Data?.hero_id, HeroPopup.Instance?.Flags));
        // The hero card is modal: it goes before the slot is tapped again.
        HeroPopup.Hide();
        mWorld.Scene.Step();
        slot.SetItem(5002, MajorType.Treasure);
        mWorld.Scene.Tap(slot.Node);
        // The treasure may open in either of two popups, and the test accepts whichever is there.
        // The cast gives both sides of ?? a common type.
        var shown = (TreasureDetailPopup?)TreasureUnionPopup.Instance ?? TreasureBasePopup.Instance;
        Assert.Equal(5002, shown?.Data?.item_id);
        // Both popups are hidden because the test does not track which one opened; a popup left up
        // could take later taps.
        TreasureUnionPopup.Hide();
        TreasureBasePopup.Hide();
        mWorld.Scene.Step();
        // The player gets seven of the item before the slot is set, so the slot's data must carry
        // the player's own count.
        mWorld.Player.Direct.Add(new DirectValue { item_id = 12001, num = 7 });
        slot.SetItem(12001, MajorType.Direct);
        Assert.Equal(7, Assert.IsType<DirectValue>(slot.mData).num);
    }

    [Fact]
    public void Strengthen_gains_are_whole_numbers_and_the_gain_switch_blinks_the_level()
    {
        var panel = Panel<HeroStrengthenAttribute>("HeroStrengthenAttribute");
        // The values test rounding to the nearest whole number: 12.6 gives +13, 3.4 gives +3, and
        // 1.5 gives +2 where cutting off would give +1. Zero still gets its plus sign.
        panel.SetAttributeChange(new AttributeValue { hp = 12.6f, damage = 3.4f, phyDefend = 0, magDefend = 1.5f });
        Assert.Equal(("+13", "+3", "+0", "+2"), (panel.changeHP!.Text, panel.changeDamage!.Text, panel.changePhyDefend!.Text, panel.changeMagDefend!.Text));
        panel.SetAttribute(new AttributeValue { hp = 900.4f, damage = 120, phyDefend = 30, magDefend = 20 });
        Assert.Equal(ColorConfig.GetAttribute("生命: ", "900"), panel.hp!.Text);
        // One switch governs three things together: the gain block's visibility, the level's tween
        // and the level's colour. Turning it off must restore all three, or the level would go on
        // blinking or stay green.
        panel.SetAttributeChangeActive(true);
        Assert.Equal((true, true, StrengthenBars.GainGreen), (panel.attributeChange!.ActiveSelf, panel.levelTween!.Enabled, panel.level!.Color));
        panel.SetAttributeChangeActive(false);
        Assert.Equal((false, false, ColorConfig.Minium), (panel.attributeChange.ActiveSelf, panel.levelTween.Enabled, panel.level.Color));
        panel.SetExpLight(0);
        Assert.False(panel.expLight!.Node.ActiveSelf);
    }

    [Fact]
    public void The_advancement_comparison_lines_up_the_gains_beside_the_attributes()
    {
        var panel = Panel<HeroReliveAttribute>("HeroReliveAttribute");
        panel.SetReliveLevel(3);
        panel.SetQualification(16);
        var before = new AttributeValue { hp = 1000, damage = 200, phyDefend = 50, magDefend = 40 };
        var after = new AttributeValue { hp = 1200.6f, damage = 230, phyDefend = 55, magDefend = 40 };
        panel.SetAttribute(30, before);
        panel.SetAttributeChange(before, after);
        Assert.Equal(("+3", "资质: 16"), (panel.reliveLevel!.Text, panel.qualification!.Text));
        Assert.StartsWith(ColorConfig.GetAttribute("等    级: ", 30) + "\n" + ColorConfig.GetAttribute("生    命: ", "1000"), panel.attribute!.Text);
        // The leading line break leaves the level's row empty, so every gain stands beside its own
        // attribute. The difference is rounded: 1200.6 - 1000 = 200.6 becomes +201. An unchanged
        // value shows +0.
        Assert.Equal("\n+201\n+30\n+5\n+0", panel.change!.Text);
        // The gains start 5 units right of the attribute text, so their position depends on how
        // wide that text has become.
        Assert.Equal(panel.attribute.Node.LocalPosition.X + panel.attribute.Width + 5, panel.change.Node.LocalPosition.X);
    }

    [Fact]
    public void The_soul_figures_and_the_material_cells_pass_their_inner_cells_events_on_as_Change()
    {
        var soul = Panel<HeroStrengthenSoulInfo>("HeroStrengthenSoulInfo");
        soul.SetSoulCost(40);
        soul.SetExpCount(900);
        Assert.Equal((ColorConfig.MiniumString + "升至下级需元气:", ColorConfig.BlackString + "40"), (soul.soulCostTitle!.Text, soul.soulCost!.Text));
        Assert.Equal(ColorConfig.MiniumString + "获得经验: " + ColorConfig.BlackString + "900", soul.expCount!.Text);

        // Both cells write to this one list, each passing on its own check value as the payload.
        var told = new List<(string, object?)>();
        var heroCell = Panel<UIHeroMaterialItemRenderer>("HeroMaterialItemRenderer");
        var hero = new HeroCheckValue { hero = mWorld.Player.Heroes[0] };
        heroCell.eventHandler = (type, data) => told.Add((type, data));
        heroCell.Data = hero;
        mWorld.Scene.Step();
        Assert.False(heroCell.Node.Find("HeroSellItemRenderer(Clone)/SilverCoin")!.ActiveSelf);
        Assert.Equal(HeroHelper.CalculateExperience(hero.hero!).ToString(), heroCell.Node.Find("Exp/Label")!.GetComponent<UILabel>()!.Text);
        // The checkbox belongs to the inner cell cloned into the material cell. Its tap must reach
        // the outer handler under the name "Change", with the check value that was assigned as
        // Data, already marked as selected.
        mWorld.Scene.Tap(heroCell.Node.Find("HeroSellItemRenderer(Clone)/CheckBox")!);
        Assert.Equal([("Change", (object?)hero)], told);
        Assert.True(hero.isSelected);

        var treasureCell = Panel<PartTreasurePopup.UITreasureMaterialItemRenderer>("TreasureMaterialItemRenderer");
        var treasure = new TreasureCheckValue { treasure = new TreasureValue { item_id = 5002, level = 3 } };
        treasureCell.eventHandler = (type, data) => told.Add((type, data));
        treasureCell.Data = treasure;
        mWorld.Scene.Step();
        mWorld.Scene.Tap(treasureCell.Node.Find("BagTreasureSellRenderer(Clone)/CheckBox")!);
        // The list still holds the hero cell's event, so the last entry is the one to look at.
        Assert.Equal(("Change", (object?)treasure), told[^1]);
        Assert.Equal("寒灵镜", treasureCell.Node.Find("BagTreasureSellRenderer(Clone)/Name")!.GetComponent<UILabel>()!.Text);
    }
}
