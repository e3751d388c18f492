/*
 * Checks the forging cell and popups without a server: the tests put heroes, pieces and config
 * rows straight into the shared model and tables, build a view and step scene time by hand. Cell
 * makes a list cell, and LevelUp opens the level-up popup for a piece before and after forging.
 * The animation tests read the starting state first, then step a few seconds and compare, since
 * the popup takes a closing tap only after its animation has settled.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The forging list's cell and the level-up popup's animation, drawn from the shipped templates in the module frame.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ForgePopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();

    public ForgePopupTests()
    {
        EquipRows.Add();
        ForgeRows.Add();
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        mScene.AddModuleLayer();
    }

    public void Dispose() => mScene.Dispose();

    static string Text(Node node, string path) => node.Find(path)!.GetComponent<UILabel>()!.Text;

    UIForgeEquipListItemRenderer Cell(EquipValue equip)
    {
        var cell = AssetManager.LoadAtModule(UIForgeEquipListItemRenderer.TemplateName, ModuleName.ForgeEquip)!.Instantiate(mScene.Root).GetComponent<UIForgeEquipListItemRenderer>()!;
        cell.Data = equip;
        mScene.Step();
        mScene.Step();
        return cell;
    }

    [Fact]
    public void A_list_cell_names_the_wearer_escaped_and_lists_the_stats_in_their_shortest_form()
    {
        mPlayer.Heroes.Add(new HeroValue { htid = 1, hero_id = 1001, hero_name = "[关]羽", hpos = 3, is_on = 2 });
        ConfigRows.Add(new XmlItemArm { id = 3490, name = "偃月刀", quality = 5, qualifications = 14, minor_type = 2, base_attack = 100, grow_attack = 410, head_icon = "equip_刀" });
        // Hero and piece share position 3, while the spare piece below has no position set and
        // shows no wearer. The name's opening bracket becomes [[] so that the label does not take
        // [关] for markup. Attack is 100 + 410 × 5 / 100 = 120.5, with the fraction kept.
        var worn = Cell(new EquipValue { etid = 1, item_id = 3490, level = 5, hpos = 3, refine = 0 });
        Assert.Equal((true, "@[[]关]羽"), (worn.Node.Find("LineupTips")!.ActiveSelf, Text(worn.Node, "LineupTips")));
        Assert.Equal("[4A190A]攻击: +120.5\n", Text(worn.Node, "AttributeLeft"));
        Assert.Equal(("[4A190A]5", "5"), (Text(worn.Node, "Quality/Label"), Text(worn.Node, "Level")));
        Assert.Equal(("qualification_14", "equiptype_2"), (worn.Node.Find("Qualification/Label")!.GetComponent<UISprite>()!.SpriteName,
            worn.Node.Find("Type/Icon")!.GetComponent<UISprite>()!.SpriteName));
        var spare = Cell(new EquipValue { etid = 2, item_id = EquipRows.Armour, level = 2, refine = 1 });
        Assert.False(spare.Node.Find("LineupTips")!.ActiveSelf);
        // The refine bonus counts in: attack comes before physical defence.
        Assert.Equal("[4A190A]生命: +1041\n攻击: +30\n", Text(spare.Node, "AttributeLeft"));
        Assert.Equal("[4A190A]攻击: +30\n暴击: +1.5%", Text(spare.Node, "AttributeRight"));
    }

    [Fact]
    public void The_list_popup_fits_its_list_to_the_screen_and_its_back_closes_it_without_a_choice()
    {
        var chosen = new List<object?>();
        var popup = ForgeEquipListPopup.Show(new ListCollection(new[] { new EquipValue { etid = 1, item_id = ForgeRows.Blade, level = 3 } }), chosen.Add, ModuleManager.Parent)!;
        mScene.Step();
        // The node carries the bare template name, without the (Clone) ending that the
        // strengthening popup has under its lineup.
        Assert.Equal(ForgeEquipListPopup.TemplateName, popup.Node.Name);
        var clip = popup.Node.Find("ScrollPanel")!.GetComponent<UIPanel>()!.ClipRegion;
        // With W as the height and Y as the centre, the list's top edge stays at 0 and the height
        // grows downwards: a RealHeight of 1031 would give 800 and -400.
        Assert.Equal((Config.RealHeight - 231, -(Config.RealHeight - 231) / 2), (clip.W, clip.Y));
        mScene.Tap(popup.Node.Find("Top/Back")!);
        Assert.Null(ForgeEquipListPopup.Instance);
        Assert.Empty(chosen);
    }

    /// <summary>
    /// The player's list receives the piece as it is after forging, under the same etid, before the
    /// popup opens; old carries the state before. Only one frame is stepped, so a test can still
    /// read the starting mark and card position. A null award becomes an empty list.
    /// </summary>
    ForgeEquipLevelUpEffectPopup LevelUp(EquipValue old, int item, int level, List<ForgeEquipReturnMaterialItemValue>? award = null, Action? closed = null)
    {
        mPlayer.Equips.Add(new EquipValue { etid = old.etid, item_id = item, level = old.level, evolve_lv = level, num = 1 });
        var state = new ForgeEquipBaseValue { item_evolve = new ForgeEquipItemEvolveValue { etid = old.etid, item_id = item, evolve_lv = level, award = award ?? [] } };
        var popup = ForgeEquipLevelUpEffectPopup.Show(old, state, _ => closed?.Invoke(), ModuleManager.Parent)!;
        mScene.Step();
        return popup;
    }

    static string Picture(ForgeEquipLevelUpEffectPopup popup) => popup.Node.Find("EquipBodyRender/Body")!.GetComponent<UITexture>()!.TexturePath!;

    [Fact]
    public void A_level_without_evolution_keeps_the_picture_animates_the_mark_and_closes_only_once_it_has_settled()
    {
        var closed = 0;
        var popup = LevelUp(new EquipValue { etid = 7, item_id = ForgeRows.Blade, level = 10, evolve_lv = 1 }, ForgeRows.Blade, 2, closed: () => closed++);
        var mark = popup.Node.Find("Quality")!.GetComponent<UISprite>()!;
        Assert.Equal("evolve_1", mark.SpriteName);
        Assert.Equal(-0.5f * Config.RealHeight, popup.Node.Find("EquipBodyRender")!.LocalPosition.Y);
        var hint = popup.Node.Find("Hint")!;
        mScene.StepFor(2.5f);
        // At 2.5 s the animation has not settled, so this tap is ignored. The same tap at 4 s
        // closes the popup.
        mScene.Tap(popup.Node.Find("Overlay")!);
        Assert.Equal(0, closed);
        Assert.False(popup.IsEvolve);
        Assert.False(hint.ActiveSelf, "the close hint before the popup can close");
        mScene.StepFor(1.5f);
        // The sprite fetched before the animation is read again here, so the popup has to change
        // the name on that same component.
        Assert.Equal(("evolve_2", "Sprite/Equip/equip_3401"), (mark.SpriteName, Picture(popup)));
        Assert.True(popup.CanClose);
        Assert.True(hint.ActiveSelf, "no close hint once the popup can close");
        Assert.Empty(popup.Returned);
        Assert.False(popup.Node.Find("ReturnMaterial")!.ActiveSelf);
        mScene.Tap(popup.Node.Find("Overlay")!);
        Assert.Equal(1, closed);
        Assert.Null(ForgeEquipLevelUpEffectPopup.Instance);
    }

    [Fact]
    public void An_evolution_into_a_higher_quality_turns_the_card_lifts_it_and_fades_in_the_returned_materials()
    {
        var popup = LevelUp(new EquipValue { etid = 8, item_id = 3405, level = 10, evolve_lv = 2 }, 3406, 0,
            [new() { type = 6, id = 12061, num = 5 }, new() { type = 1, id = 3301, num = 0 }, new() { type = 6, id = 12062, num = 2 }]);
        var card = popup.Node.Find("EquipBodyRender")!;
        // Taken before any long step, because the lift is measured from here: going from quality 4
        // to 5, the card ends 105 higher.
        var start = card.LocalPosition.Y;
        mScene.StepFor(4);
        Assert.True(popup.IsEvolve);
        Assert.Equal("Sprite/Equip/equip_3406", Picture(popup));
        Assert.Equal(start + 105, card.LocalPosition.Y, 1);
        var panel = popup.Node.Find("ReturnMaterial")!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<UIPanel>()!.Alpha, 2);
        Assert.Equal(card.LocalPosition.Y - 280, panel.LocalPosition.Y, 1);
        // The award with num 0 is left out, so two of the three remain, in their given order. The
        // 4 in the tip matches the quality of the old piece 3405; 3406 has 5.
        Assert.Equal([12061, 12062], popup.Returned.Cast<DirectValue>().Select(d => d.item_id));
        Assert.Equal("铸造后返还4星装备强化材料", Text(popup.Node, "ReturnMaterial/Tips"));
        Assert.False(popup.Node.Find("Tips")!.ActiveSelf);
        Assert.True(popup.CanClose);
    }

    [Fact]
    public void An_evolution_of_the_same_quality_shows_the_tip_and_awards_all_of_none_show_none()
    {
        // Pieces 3403 and 3404 both have quality 4, so the tip shows and the card ends at the
        // height it started from. The sole award has num 0, which leaves the list empty and shows
        // None instead.
        var popup = LevelUp(new EquipValue { etid = 9, item_id = 3403, level = 10, evolve_lv = 2 }, 3404, 0, [new() { type = 6, id = 12061, num = 0 }]);
        var card = popup.Node.Find("EquipBodyRender")!;
        var start = card.LocalPosition.Y;
        mScene.StepFor(4);
        Assert.True(popup.Node.Find("Tips")!.ActiveSelf);
        Assert.Equal(start, card.LocalPosition.Y);
        Assert.Empty(popup.Returned);
        Assert.True(popup.Node.Find("ReturnMaterial/None")!.ActiveSelf);
    }
}
