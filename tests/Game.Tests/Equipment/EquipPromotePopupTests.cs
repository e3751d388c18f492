using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The growth popup over the equipment world: the head strip around the wearer, the tab check with each refusal
/// (toast, last accepted tab lit again, view unchanged), the strip's events, an item nobody wears, the static
/// entries with no popup open, and the treasure tabs sending their requests to the test server.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipPromotePopupTests : IDisposable
{
    const int Crown = 3304;
    const int Pearl = 7101, Jade = 7102, Bead = 7103;

    readonly EquipWorld mWorld = new();

    GlobalModel Player => mWorld.Player;

    public EquipPromotePopupTests()
    {
        ConfigRows.Add(
            new XmlItemTreasure { id = Pearl, name = "夜明珠", quality = 5, minor_type = 5, level_max = 10, refine_limitlv = 3, distillation_cost = 100, head_icon = "treasure_珠" },
            new XmlItemTreasure { id = Jade, name = "和氏璧", quality = 4, minor_type = 6, level_max = 10, refine_able = 1, head_icon = "treasure_璧" },
            new XmlItemTreasure { id = Bead, name = "琉璃珠", quality = 3, minor_type = 8, level_max = 10, head_icon = "treasure_珠" });
        Player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "赵云", hpos = 1, is_on = 1 });
        mWorld.Scene.AddModuleLayer();
    }

    public void Dispose()
    {
        EquipPromotePopup.Instance?.OnClose();
        mWorld.Dispose();
    }

    TreasureValue Treasure(int etid, int item, int level, int hpos = 1, int refine = 0)
    {
        var treasure = new TreasureValue { etid = etid, item_id = item, level = level, hpos = hpos, hero_id = hpos > 0 ? 10001 : 0, refine = refine, num = 1, major_type = 3 };
        Player.Treasures.Add(treasure);
        return treasure;
    }

    EquipPromotePopup Open(EquipPromoteType type, object data)
    {
        var popup = EquipPromotePopup.Show(type, data, null, null, 0)!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return popup;
    }

    static List<object?> Shown(EquipPromotePopup popup) =>
        [.. popup.Strip.Cast<object?>().Select(e => e is EquipPromoteItemValue item ? item.equip : e)];

    static string? Selected(UIToggle toggle) =>
        toggle.value && toggle.Node.Find("LabelSelect")!.ActiveSelf && !toggle.Node.Find("LabelNormal")!.ActiveSelf ? toggle.Node.Name : null;

    /// <summary>The growth views shown: they stand directly under the popup, beside its head and tabs.</summary>
    static List<string> ActiveViews(EquipPromotePopup popup) =>
        [.. popup.Node.Children.Where(v => v.ActiveSelf && v.Name.EndsWith("View", StringComparison.Ordinal)).Select(v => v.Name)];

    static string? LitTab(EquipPromotePopup popup) => popup.Toggles.Select(Selected).SingleOrDefault(n => n != null);

    [Fact]
    public void The_strip_lists_the_hero_then_equipment_by_slot_and_treasures_in_the_players_order()
    {
        var sword = EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        var crown = EquipRows.Own(Player, 1002, Crown, level: 3, hpos: 1);
        EquipRows.Own(Player, 1003, EquipRows.Armour, level: 3, hpos: 2);
        var popup = Open(EquipPromoteType.Strengthen, sword);
        Assert.Equal([Player.Heroes[0], crown, sword], Shown(popup));
        Assert.Equal([false, true], popup.Strip.OfType<EquipPromoteItemValue>().Select(e => e.isSelected));
        Assert.Equal("Strengthen", LitTab(popup));
        Assert.Equal("锻造", popup.Toggles[2].Node.Find("LabelNormal")!.GetComponent<UILabel>()!.Text);

        var jade = Treasure(2002, Jade, 6);
        var pearl = Treasure(2001, Pearl, 6);
        EquipPromotePopup.Show(EquipPromoteType.TreasureStrengthen, pearl, null, null, 0);
        Assert.Equal([Player.Heroes[0], jade, pearl], Shown(popup));
        Assert.Equal("升华", popup.Toggles[2].Node.Find("LabelSelect")!.GetComponent<UILabel>()!.Text);
        Assert.True(popup.Node.Find("TreasureStrengthenView")!.ActiveSelf);
        Assert.False(popup.Node.Find("EquipStrengthenView")!.ActiveSelf);
        // The guide finds the growth views directly under the popup; the five below the strip keep their smaller scale.
        foreach (var name in new[] { "EquipStrengthenView", "EquipSuccinctView", "TreasureStrengthenView", "TreasureRefineView", "TreasureUpgradeView" })
            Assert.Equal(new System.Numerics.Vector3(0.86f, 0.86f, 1), popup.Node.Find(name)!.LocalScale);
        Assert.NotNull(popup.Node.Find("ForgeEquipView"));
    }

    /// <summary>Each refused tap: its toast, the tab of the view shown lit again (also when the popup opened on
    /// another tab than the first), the view unchanged.</summary>
    public static TheoryData<string, int, int, string> Refusals => new()
    {
        { "equip", 4, 1, EquipPromotePopup.EquipRefineLevel },
        { "equip", 4, 2, EquipPromotePopup.EquipForgeLevel },
        { "unforgeable", 6, 2, EquipPromotePopup.EquipNotForgeable },
        { "refine-closed", 6, 1, "精炼10级开放" },
        { "pearl", 10, 0, EquipPromotePopup.TreasureStrengthenTop },
        { "pearl", 4, 1, EquipPromotePopup.TreasureRefineLevel },
        { "pearl-top", 6, 1, EquipPromotePopup.TreasureRefineTop },
        { "jade", 6, 1, EquipPromotePopup.TreasureNotRefinable },
        { "jade", 6, 2, EquipPromotePopup.OnlyOrangeUpgrade },
        { "pearl", 4, 2, EquipPromotePopup.TreasureUpgradeLevel },
    };

    [Theory]
    // Level 5 exactly opens an equipment's refine and forge tabs and a treasure's refine tab.
    [InlineData("equip", 1, EquipPromoteType.Succinct)]
    [InlineData("equip", 2, EquipPromoteType.Forge)]
    [InlineData("pearl", 1, EquipPromoteType.TreasureRefine)]
    public void At_exactly_level_five_the_growth_tabs_open(string item, int tab, EquipPromoteType opened)
    {
        ConfigRows.Add(new XmlOpenConditions { id = "EquipSuccinct", name = "精炼", open_point = 1, point_out = "" });
        object data = item == "equip" ? EquipRows.Own(Player, 1001, EquipRows.Sword, level: 5, hpos: 1) : Treasure(2001, Pearl, 5);
        var popup = Open(item == "equip" ? EquipPromoteType.Strengthen : EquipPromoteType.TreasureStrengthen, data);
        popup.Toggles[tab].OnClick();
        mWorld.Scene.Step();
        Assert.Empty(mWorld.Toasts());
        Assert.Equal(opened, popup.OpenType);
    }

    [Theory, MemberData(nameof(Refusals))]
    public void A_refused_tab_toasts_and_lights_the_last_accepted_tab_again(string item, int level, int tab, string toast)
    {
        ConfigRows.Add(new XmlOpenConditions { id = "EquipSuccinct", name = "精炼", open_point = item == "refine-closed" ? 11 : 1, point_out = "10级开放" });
        if (item == "unforgeable") ConfigRows.Add(new XmlItemArm { id = 3390, name = "木棍", quality = 2, minor_type = 2, major_type = 1 });
        object data = item switch
        {
            "equip" or "refine-closed" => EquipRows.Own(Player, 1001, EquipRows.Sword, level: level, hpos: 1),
            "unforgeable" => EquipRows.Own(Player, 1001, 3390, level: level, hpos: 1),
            "jade" => Treasure(2002, Jade, level),
            _ => Treasure(2001, Pearl, level, refine: item == "pearl-top" ? 3 : 0),
        };
        var type = data is EquipValue ? EquipPromoteType.Strengthen : tab == 0 ? EquipPromoteType.TreasureRefine : EquipPromoteType.TreasureStrengthen;
        var popup = Open(type, data);
        var first = LitTab(popup);
        var views = ActiveViews(popup);

        popup.Toggles[tab].OnClick();
        mWorld.Scene.Step();

        Assert.Equal([toast], mWorld.Toasts());
        Assert.Equal(first, LitTab(popup));
        Assert.Equal(type, popup.OpenType);
        Assert.Equal(views, ActiveViews(popup));
    }

    [Fact]
    public void Accepted_tabs_switch_the_view_and_the_strip_follows_taps_and_the_views_updates()
    {
        var sword = EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        var crown = EquipRows.Own(Player, 1002, Crown, level: 5, hpos: 1);
        var popup = Open(EquipPromoteType.Strengthen, sword);
        var refine = popup.Node.Find("EquipSuccinctView")!.GetComponent<EquipSuccinctController>()!;

        popup.Toggles[1].OnClick();
        mWorld.Scene.Step();
        Assert.Equal((EquipPromoteType.Succinct, 1, "Refine"), (popup.OpenType, popup.ToggleSelected, LitTab(popup)));
        Assert.True(refine.Node.ActiveSelf);
        Assert.Same(sword, refine.Data);

        // The hero entry is inert; an item entry becomes the one shown.
        popup.Handler(UIGoodsItemRenderer.ITEM_CLICK, Player.Heroes[0]);
        Assert.Same(sword, popup.ShownData);
        popup.Handler(UIGoodsItemRenderer.ITEM_CLICK, crown);
        Assert.Same(crown, refine.Data);
        Assert.Same(crown, popup.ShownData);
        Assert.Equal([true, false], popup.Strip.OfType<EquipPromoteItemValue>().Select(e => e.isSelected));

        // A view changed the sword: the strip takes the record now worn in its slot, selected.
        Player.Equips.Remove(sword);
        var better = EquipRows.Own(Player, 1001, EquipRows.Sword, level: 7, hpos: 1);
        popup.Handler(EquipPromotePopup.UpdateEquipItemCell, 1001);
        Assert.Equal([Player.Heroes[0], crown, better], Shown(popup));
        Assert.True(popup.Strip.OfType<EquipPromoteItemValue>().Single(e => e.equip == better).isSelected);
        Assert.Same(better, popup.ShownData);
        Assert.Empty(mWorld.Toasts());
    }

    [Fact]
    public void An_item_nobody_wears_is_its_own_strip_and_is_read_again_by_its_id()
    {
        var spare = EquipRows.Own(Player, 1009, EquipRows.Sword, level: 3, hpos: 0);
        var popup = Open(EquipPromoteType.Strengthen, spare);
        Assert.Equal([spare], Shown(popup));
        Assert.True(popup.Strip.OfType<EquipPromoteItemValue>().Single().isSelected);

        Player.Equips.Remove(spare);
        var raised = EquipRows.Own(Player, 1009, EquipRows.Sword, level: 4, hpos: 0);
        popup.Handler(EquipPromotePopup.UpdateEquipItemCell, 1009);
        Assert.Equal([raised], Shown(popup));
        Assert.Same(raised, popup.ShownData);
    }

    [Fact]
    public void Update_and_hide_act_on_the_open_popup_only_and_hide_tells_the_handler()
    {
        EquipPromotePopup.Update(new EquipValue());
        EquipPromotePopup.Hide();
        Assert.Null(EquipPromotePopup.Instance);

        var pearl = Treasure(2001, Pearl, 6);
        var raised = new TreasureValue { etid = 2001, item_id = Pearl, level = 7, hpos = 1 };
        var closed = 0;
        EquipPromotePopup.Show(EquipPromoteType.TreasureStrengthen, pearl, null, _ => closed++, 0);
        mWorld.Scene.Step();
        EquipPromotePopup.Update(raised);
        Assert.Same(raised, EquipPromotePopup.Instance!.ShownData);
        Assert.Same(raised, EquipPromotePopup.Instance.Node.Find("TreasureStrengthenView")!.GetComponent<TreasureStrengthenPopup>()!.Data);
        GrowthPopups.HideAll();
        mWorld.Scene.Step();
        Assert.Equal(1, closed);
        Assert.Null(EquipPromotePopup.Instance);
    }

    [Fact]
    public void The_treasure_tabs_send_strengthening_and_refining_to_the_server()
    {
        var pearl = Treasure(2001, Pearl, 6);
        var food = Treasure(2005, Bead, 0, hpos: 0);
        var popup = Open(EquipPromoteType.TreasureStrengthen, pearl);
        var strengthen = popup.Node.Find("TreasureStrengthenView")!.GetComponent<TreasureStrengthenPopup>()!;
        strengthen.OnClickAutoAdd();
        strengthen.OnClickStrengthen();
        var sent = mWorld.Next();
        Assert.Equal(("3-15", 2001, "2005"), (sent.Key, (int)sent.Args!["etid"]!, sent.Args["istr"]?.ToString()));

        popup.Toggles[1].OnClick();
        mWorld.Scene.Step();
        Assert.Equal(EquipPromoteType.TreasureRefine, popup.OpenType);
        Assert.Empty(strengthen.SelectItems);
        popup.Node.Find("TreasureRefineView")!.GetComponent<TreasureRefinePopup>()!.OnClickRefine();
        Assert.Equal("3-16", mWorld.Next().Key);
        Assert.NotNull(food);
    }

    /// <summary>Tapped where the player taps them, in the growth popup that hosts them: the picker shows above it and takes
    /// the next tap, with nothing to offer as well (its tips say where treasures come from).</summary>
    [Theory]
    [InlineData(0, "TreasureStrengthenView/Content/Material/Material1")]
    [InlineData(2, "TreasureUpgradeView/Bottom/Material/UpgradeMaterial/Add")]
    public void A_treasures_material_slot_opens_the_picker_above_the_growth_popup(int tab, string slot)
    {
        var pearl = Treasure(2001, Pearl, 6);
        var popup = Open(EquipPromoteType.TreasureStrengthen, pearl);
        if (tab != 0)
        {
            popup.Toggles[tab].OnClick();
            mWorld.Scene.Step();
        }

        var tapped = popup.Node.Find(slot)!;
        mWorld.Scene.Tap(tapped);
        mWorld.Scene.Step();

        var picker = Assert.Single(mWorld.Scene.Live<StrengthenMaterialPopup>());
        // The picker covers the popup: a second tap on the slot lands on the picker, not on the slot under it.
        var hit = mWorld.Scene.HitAt(new System.Numerics.Vector2(tapped.WorldPosition.X, tapped.WorldPosition.Y));
        Assert.True(hit != null && hit.Path.StartsWith(picker.Node.Path, StringComparison.Ordinal), "a tap there reaches " + hit?.Path);
        var back = picker.Node.Find("Top/Back")!;
        Assert.True(picker.Node.Find("JumpTipsView")!.ActiveInHierarchy);
        mWorld.Scene.Tap(back);
        Assert.Empty(mWorld.Scene.Live<StrengthenMaterialPopup>());
        Assert.Same(popup, EquipPromotePopup.Instance);
    }
}
