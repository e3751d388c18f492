/*
 * Drives the treasure panels' components directly, feeding them fetter ids, figures and item rows,
 * then reads back the texts, sprites, colours and active flags they leave on their nodes. A test
 * builds its panel from a named template in its own world, calls the setters, and runs some frames
 * where a result depends on time or on a tap. Several tests call one setter repeatedly, and there
 * the order matters, because the checks are about what the previous call left behind.
 */
using Game.PartTreasurePopup;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Sources;

/// <summary>The treasure detail panels over the content host's tables and the sample player (leader hero 1052, named "[ff0000]玩家").</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TreasurePanelTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for every test, so a test that edits the sample lineup works
    /// on its own world, which Dispose takes down afterwards.
    /// </summary>
    readonly SourcesWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    T Panel<T>(string template) where T : Component => mWorld.Panel<T>(template);

    /// <summary>
    /// Turns the visible rows into "hero|fetter|flag" in renderer order. Cells kept but hidden are
    /// filtered out, and a hidden flag gives an empty last part, so "赵懿|太平天书|" is a row without a
    /// flag.
    /// </summary>
    static List<string?> Rows(TreasureUnion union) =>
        union.mRenderers.Where(r => r.Node.ActiveSelf).Select(r => r.heroName!.Text + "|" + r.unionName!.Text + "|" + (r.flag!.Node.ActiveSelf ? r.flag.SpriteName : "")).ToList<string?>();

    [Fact]
    public void The_fetter_list_puts_the_leader_first_under_the_players_name_then_heroes_by_quality_and_id_with_their_flags()
    {
        var union = Panel<TreasureUnion>("TreasureUnion");
        // The player's name is expected with its opening bracket written as "[[]", so that the
        // name's own "[ff0000]" does not act as a colour tag in the label.
        union.SetUnions(XmlModel.Get<XmlItemTreasure>(5001)!.union_id);
        // The sample lineup holds the leader 1052 and the heroes 1018, 1050, 1053 and 1031.
        // Quality 5, then the two of quality 3 by id, then quality 1.
        Assert.Equal(["[[]ff0000]玩家|主公之道|being_fronted", "夏宁|太平天书|being_fronted", "周逊|太平天书|being_fronted",
            "赵逊|太平天书|being_fronted", "赵懿|太平天书|being_fronted"], Rows(union));
        // Index 0 is the leader, so index 1 is the hero of quality 5 and index 3 the second of the
        // two of quality 3.
        Assert.Equal(ColorConfig.GetColor(5), union.mRenderers[1].heroName!.Color);
        Assert.Equal("item_frame_3", union.mRenderers[3].headBorder!.SpriteName);

        // A hero owned but benched, and one not owned at all.
        mWorld.Player.Heroes.RemoveAll(h => h.hero_id is 1031 or 1050);
        // Hero 1050 returns with is_on 8 and its flag turns from being_fronted to being_have,
        // while 1031 stays removed and loses its flag. Neither row moves, so owning a hero plays
        // no part in the order.
        mWorld.Player.Heroes.Add(new HeroValue { htid = 99001, hero_id = 1050, is_on = 8 });
        union.SetUnions("2101");
        Assert.Equal(["夏宁|太平天书|being_have", "周逊|太平天书|being_fronted", "赵逊|太平天书|being_fronted", "赵懿|太平天书|"], Rows(union));
    }

    [Fact]
    public void Cells_shrink_from_the_last_and_an_empty_or_unmatched_list_clears_the_rows_but_keeps_the_cells()
    {
        var union = Panel<TreasureUnion>("TreasureUnion");
        union.SetUnions("2001,803");
        Assert.Equal(5, union.mRenderers.Count);
        // These two cells must survive the drop from five rows to two, in the same order.
        var kept = union.mRenderers.Take(2).ToList();
        // Two leader fetters: the later one ends up in front.
        union.SetUnions("803,804");
        mWorld.Scene.Step();
        Assert.Equal(kept, union.mRenderers);
        Assert.Equal(["[[]ff0000]玩家|主公之威|being_fronted", "[[]ff0000]玩家|主公之道|being_fronted"], Rows(union));
        Assert.Equal(2, union.grid!.Node.ChildCount);

        foreach (var ids in new[] { "", "9999" })
        {
            // No ids at all and an id that matches nothing end alike: both cells stay in the list
            // but are hidden.
            union.SetUnions(ids);
            Assert.Equal(2, union.mRenderers.Count);
            Assert.All(union.mRenderers, r => Assert.False(r.Node.ActiveSelf));
            union.SetUnions("2003");
            Assert.Equal(["夏宁|卧龙凤雏|being_fronted", "貂蝉|卧龙凤雏|", "黄宁|卧龙凤雏|being_fronted"], Rows(union));
            // Goes back from three rows to two, so the next pass again starts with two cells.
            union.SetUnions("803,804");
        }
    }

    [Fact]
    public void The_name_block_resizes_only_when_the_refine_section_changes_its_shown_state()
    {
        var panel = Panel<TreasureAttribute>("TreasureAttribute");
        panel.SetName("太平要术", 5);
        panel.SetAddition(3);
        panel.SetLevel(12);
        Assert.Equal(("太平要术", "+3", "等级: 12"), (panel.treasureName!.Text, panel.addition!.Text, panel.level!.Text));
        // 123 is a marker height that the panel's own sizes, 450 and 550, cannot be mistaken for.
        // It survives the first SetRefineActive(true) because the section is already shown.
        panel.background!.SetDimensions(560, 123);
        panel.SetRefineActive(true);
        Assert.Equal(123, panel.background.Height);
        panel.SetRefineActive(false);
        Assert.Equal((false, 450), (panel.refine!.ActiveSelf, panel.background.Height));
        panel.SetRefineActive(true);
        Assert.Equal((true, 550), (panel.refine.ActiveSelf, panel.background.Height));
    }

    [Fact]
    public void Strengthen_figures_show_Max_without_a_ceiling_and_blink_the_level_while_a_gain_is_shown()
    {
        var panel = Panel<TreasureStrengthenAttribute>("TreasureStrengthenAttribute");
        // A ceiling of 0 gives "Max" in place of "120/0".
        panel.SetExpLabel(120, 0);
        Assert.Equal("Max", panel.exp!.Text);
        panel.SetExpLabel(120, 300);
        Assert.Equal("120/300", panel.exp.Text);
        panel.SetExpLight(0);
        Assert.False(panel.expLight!.Node.ActiveSelf);
        panel.SetExpLight(0.4f);
        Assert.Equal((true, 0.4f), (panel.expLight.Node.ActiveSelf, panel.expLight.value));

        panel.SetAttributeChange("攻击+120");
        Assert.Equal((true, "攻击+120", true), (panel.attributeChange!.Node.ActiveSelf, panel.attributeChange.Text, panel.levelTween!.Enabled));
        Assert.Equal(StrengthenBars.GainGreen, panel.level!.Color);
        // Gives the blinking level time to move its alpha, so the check for 1 below shows that
        // clearing the gain restores it.
        mWorld.Scene.StepFor(0.3f);
        panel.SetAttributeChange(null);
        Assert.Equal((false, false, 1f), (panel.attributeChange.Node.ActiveSelf, panel.levelTween.Enabled, panel.level.Alpha));
        Assert.Equal(ColorConfig.Minium, panel.level.Color);
    }

    [Fact]
    public void The_refine_side_names_the_row_in_its_quality_tag_and_a_material_opens_its_treasure()
    {
        var side = Panel<TreasureRefineAttribute>("TreasureRefineAttribute");
        side.SetName(XmlModel.Get<XmlItemTreasure>(5002));
        side.SetRefine(4);
        Assert.Equal((ColorConfig.GetColorStr(3) + "寒灵镜", "+4"), (side.itemName!.Text, side.itemLevel!.Text));

        using var on = new LoggingOn();
        using var log = new LogCapture();
        var material = Panel<TreasureRefineMaterial>("TreasureRefineMaterial");
        // The quality passed here is 4 although row 5002 is named in the tag of quality 3 above,
        // which shows that the frames follow the argument and not the row.
        material.SetIcon("t5002", 4);
        material.SetNumber("2/3", ColorConfig.Red);
        material.SetItem(5002);
        Assert.Equal(("frame_color_4", "item_frame_4", "t5002"), (material.color!.SpriteName, material.border!.SpriteName, material.icon!.SpriteName));
        mWorld.Scene.Tap(material.Node);
        // Takes whichever of the two popups is open; the cast gives both sides of the ?? a common
        // type.
        var shown = (TreasureDetailPopup?)TreasureUnionPopup.Instance ?? TreasureBasePopup.Instance;
        Assert.Equal((5002, "Confirm"), (shown?.Data?.item_id, shown?.Flags));
    }
}
