/*
 * Exercises the forge hall's choice popup in its two modes: "Smelt" takes up to ten items of one
 * kind, "Recast" takes one and offers tabs for four kinds. Show opens the popup with a callback
 * that stores each answer in mResults; Listed and Ticked read the popup's records, and Tick
 * changes one as a cell would. The four record types carry their item and tick under different
 * names, so each helper switches on the type. Items are owned through DragonWorld before the popup
 * opens, because it builds its list then.
 */
using System.Collections;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The forge hall's choice popup: what each mode lists, the limits with their toast, the tabs of "Recast",
/// what a confirmation returns and what a cancel leaves.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonSelectTests : IDisposable
{
    readonly DragonWorld w = new();
    /// <summary>
    /// Each confirmation adds one entry and a cancel adds none, so Assert.Single also proves that
    /// the popup answered exactly once.
    /// </summary>
    readonly List<(string Mode, object? Kind, ArrayList Items)> mResults = [];

    public DragonSelectTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    DragonSelectController Show(int kind, string mode, ArrayList? items = null)
    {
        // The optional items are the opener's earlier choice, which the popup ticks when it opens.
        var popup = DragonSelectController.Show(kind, (m, k, d) => mResults.Add((m, k, (ArrayList)d!)), mode, items)!;
        w.Scene.Step();
        w.Scene.Step();
        return popup;
    }

    /// <summary>
    /// Keeps the list's order. An unknown record type gives 0, which no test expects, so it shows
    /// up as a mismatch.
    /// </summary>
    static IEnumerable<int> Listed(DragonSelectController popup) => popup.List.Cast<object>().Select(r => r switch
    {
        HeroCheckValue h => h.hero!.htid,
        EquipSaleValue e => e.equip!.etid,
        TreasureCheckValue t => t.treasure!.etid,
        EquipDressSaleValue d => d.dress!.etid,
        _ => 0,
    });

    /// <summary>
    /// Reads the flags on the records and not the check boxes, so it also shows when the popup has
    /// taken a tick back.
    /// </summary>
    static IEnumerable<int> Ticked(DragonSelectController popup) => popup.List.Cast<object>().Where(r => r switch
    {
        HeroCheckValue h => h.isSelected,
        EquipSaleValue e => e.selectFalg,
        TreasureCheckValue t => t.isSelected,
        EquipDressSaleValue d => d.selectFalg,
        _ => false,
    }).Select(r => DragonSelectController.InstanceId(r switch
    {
        HeroCheckValue h => h.hero,
        EquipSaleValue e => e.equip,
        TreasureCheckValue t => t.treasure,
        EquipDressSaleValue d => (object?)d.dress,
        _ => null,
    }));

    /// <summary>Ticks the listed entry of <paramref name="id"/> as its cell does.</summary>
    static void Tick(DragonSelectController popup, int id, bool on = true)
    {
        // The flag is set before the popup is told, as the popup judges the record's new state and
        // may clear it again. Returning at once also ends the walk over the list before a change
        // could disturb it.
        foreach (var record in popup.List)
        {
            switch (record)
            {
                case HeroCheckValue h when h.hero!.htid == id: h.isSelected = on; popup.ChangeHero(h); return;
                case EquipSaleValue e when e.equip!.etid == id: e.selectFalg = on; popup.ChangeEquip(e); return;
                case TreasureCheckValue t when t.treasure!.etid == id: t.isSelected = on; popup.ChangeTreasure(t); return;
                case EquipDressSaleValue d when d.dress!.etid == id: d.selectFalg = on; popup.ChangeDress(d); return;
            }
        }
        // An id that is not listed stops the test here; otherwise a tick that never happened could
        // look like a refused one.
        throw new InvalidOperationException(id + " is not listed");
    }

    static string Label(DragonSelectController popup, string path) => DragonWorld.Text(popup.Node, "Bottom/Bottom/" + path);

    [Fact]
    public void Decomposing_lists_benched_unadvanced_decomposable_heroes_locked_ones_too_under_the_title_without_tabs()
    {
        // The lock does not keep 1201 out. Heroes 1203 to 1205 drop out for their isOn values,
        // 1206 for its relive and 1207 for its template.
        w.OwnHero(1201, DragonWorld.Plain, locked: 1);
        w.OwnHero(1202, DragonWorld.Orange, level: 5);
        w.OwnHero(1203, DragonWorld.Purple, isOn: 1);
        w.OwnHero(1204, DragonWorld.Purple, isOn: 2);
        w.OwnHero(1205, DragonWorld.Purple, isOn: 4);
        w.OwnHero(1206, DragonWorld.Purple, relive: 1);
        w.OwnHero(1207, DragonWorld.Kept);
        var popup = Show(ResourceType.HeroBid, DragonEventType.Smelt);

        // Higher level first (the hall's hero order).
        Assert.Equal([1202, 1201], Listed(popup));
        Assert.Equal("选择英雄", DragonWorld.Text(popup.Node, "Border/Title"));
        Assert.False(popup.Node.Find("Border/Tab")!.ActiveSelf);
        // Ten is the limit when decomposing, and nothing is ticked at the start.
        Assert.Equal(("已选择英雄", "0/10"), (Label(popup, "LabelDesc"), Label(popup, "LabelNum")));
        Assert.IsType<DragonHeroController>(popup.Node.Find("ListPanel/ListContent")!.GetComponentInChildren<DragonHeroController>());
    }

    [Fact]
    public void The_eleventh_tick_is_refused_with_its_toast_and_the_confirmed_list_keeps_the_tick_order()
    {
        // Eleven blades, 1301 to 1311, are one more than the limit. The stick and the worn blade
        // 1321 must not be listed.
        for (int i = 0; i < 11; i++) w.OwnEquip(1301 + i, DragonWorld.Blade);
        w.OwnEquip(1320, DragonWorld.Stick);
        w.OwnEquip(1321, DragonWorld.Blade, hpos: 1);
        var popup = Show(ResourceType.EquipBid, DragonEventType.Smelt);
        // Sorted before comparing, since the order of the list is not what this test is about.
        Assert.Equal(Enumerable.Range(1301, 11), Listed(popup).Order());
        Assert.Equal("选择装备", DragonWorld.Text(popup.Node, "Border/Title"));

        // Ticks from 1311 down to 1301, so 1301 is the eleventh and the one refused.
        for (int i = 10; i >= 0; i--) Tick(popup, 1301 + i);
        Assert.Equal(["最多选择10个"], w.World.Toasts());
        Assert.Equal("10/10", Label(popup, "LabelNum"));
        // Tick had set the flag on 1301, so the popup must have cleared it when refusing.
        Assert.DoesNotContain(1301, Ticked(popup));
        Tick(popup, 1305, on: false);
        Assert.Equal("9/10", Label(popup, "LabelNum"));

        popup.OnClickOK();
        var (mode, kind, items) = Assert.Single(mResults);
        Assert.Equal((DragonEventType.Smelt, (object)ResourceType.EquipBid), (mode, kind));
        // The answer follows the order of ticking, from 1311 down, with 1305 missing because it
        // was unticked. The pieces come back as CopyEquipValue snapshots.
        Assert.Equal([1311, 1310, 1309, 1308, 1307, 1306, 1304, 1303, 1302], items.Cast<CopyEquipValue>().Select(e => e.etid));
        Assert.Null(DragonSelectController.Instance);
    }

    [Fact]
    public void Treasure_decomposing_lists_nothing_and_confirms_an_empty_list()
    {
        // Owning a treasure makes no difference: this kind has nothing to list when decomposing.
        w.OwnTreasure(1401, DragonWorld.Seal);
        var popup = Show(ResourceType.TreasureBid, DragonEventType.Smelt);
        Assert.Empty(popup.List);
        // Confirming without a choice still calls back, with an empty list and not null.
        popup.OnClickOK();
        Assert.Empty(Assert.Single(mResults).Items);
    }

    [Fact]
    public void Recasting_takes_one_item_a_second_tick_replaces_the_first_and_another_tab_starts_unticked()
    {
        w.OwnHero(1201, DragonWorld.Purple, level: 3);
        w.OwnHero(1202, DragonWorld.Orange, level: 2);
        // Level 9 is not enough for this hero, as the Plain template needs favour or a race to be
        // recastable.
        w.OwnHero(1203, DragonWorld.Plain, level: 9);
        w.OwnEquip(1301, DragonWorld.Blade, level: 4);
        var popup = Show(ResourceType.HeroBid, DragonEventType.Recast);
        Assert.True(popup.Node.Find("Border/Tab")!.ActiveSelf);
        Assert.False(popup.Node.Find("Border/Title")!.ActiveSelf);
        Assert.True(popup.Tabs[3]!.Node.ActiveSelf);
        Assert.Equal([1201, 1202], Listed(popup));

        Tick(popup, 1201);
        // With a limit of one, a second tick moves the choice instead of being refused, so no
        // toast appears.
        Tick(popup, 1202);
        Assert.Equal([1202], Ticked(popup));
        Assert.Equal("1/1", Label(popup, "LabelNum"));
        Assert.Empty(w.World.Toasts());

        // Changing the tab drops the tick on 1202, and the count starts again at 0/1.
        popup.Tabs[1]!.value = true;
        w.Scene.Step();
        Assert.Equal(ResourceType.EquipBid, popup.MajorType);
        Assert.Equal([1301], Listed(popup));
        Assert.Empty(Ticked(popup));
        Assert.Equal(("已选择装备", "0/1"), (Label(popup, "LabelDesc"), Label(popup, "LabelNum")));
        popup.OnClickOK();
        var (_, kind, items) = Assert.Single(mResults);
        // The kind returned is that of the tab open at the confirmation, not the one the popup was
        // opened with.
        Assert.Equal((object)ResourceType.EquipBid, kind);
        Assert.Empty(items);
    }

    [Fact]
    public void Reopening_on_a_chosen_item_ticks_it_on_its_tab()
    {
        var treasure = w.OwnTreasure(1401, DragonWorld.Mirror, level: 3);
        // Also recastable through its refining, so the list has a second entry that must stay
        // unticked.
        w.OwnTreasure(1402, DragonWorld.Pearl, refine: 1);
        var popup = Show(ResourceType.TreasureBid, DragonEventType.Recast, [treasure]);
        // The kind alone picks the tab: TreasureBid opens tab 2.
        Assert.True(popup.Tabs[2]!.value);
        Assert.Equal([1401], Ticked(popup));
        Assert.Equal("1/1", Label(popup, "LabelNum"));
        popup.OnClickOK();
        // A treasure comes back as the very object passed in, whereas equipment is answered with
        // snapshots.
        Assert.Same(treasure, Assert.Single(Assert.Single(mResults).Items));
    }

    [Fact]
    public void Reopening_on_a_fashion_item_opens_its_tab_and_its_cell_ticks_through_its_own_check_box()
    {
        var robe = new EquipDressValue { etid = 1501, item_id = DragonWorld.Robe, level = 2 };
        w.Player.EquipDresses.Add(robe);
        w.Player.EquipDresses.Add(new EquipDressValue { etid = 1502, item_id = DragonWorld.Robe, level = 1 });
        var popup = Show(ResourceType.DressBid, DragonEventType.Recast, [robe]);
        w.Scene.Step();
        Assert.True(popup.Tabs[3]!.value);
        Assert.Equal([1501], Ticked(popup));
        Assert.Equal(("已选择时装", "1/1"), (Label(popup, "LabelDesc"), Label(popup, "LabelNum")));

        // Leaves out cells that are hidden or hold no record, so that Single below finds just the
        // one showing 1502.
        var cells = w.Scene.Live<DragonDressItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToList();
        var second = cells.Single(c => ((EquipDressSaleValue)c.Data!).dress!.etid == 1502);
        Assert.False(second.Node.Find("DressBackupItemRenderer(Clone)/Setup")!.ActiveSelf);
        // Goes through the cell's toggle instead of Tick, so the cell's own handler has to report
        // the change to the popup.
        second.Node.Find("CheckBox")!.GetComponent<UIToggle>()!.value = true;
        w.Scene.Step();
        // 1501 lost its tick to the new choice, as only one item may be recast.
        Assert.Equal([1502], Ticked(popup));
        popup.OnClickOK();
        Assert.Equal(1502, ((EquipDressValue)Assert.Single(Assert.Single(mResults).Items)!).etid);
    }

    [Fact]
    public void A_cancel_leaves_the_openers_list_as_it_was()
    {
        var heroes = Enumerable.Range(0, 3).Select(i => w.OwnHero(1201 + i, DragonWorld.Plain)).ToList();
        var chosen = new ArrayList { heroes[0], heroes[1] };
        var popup = Show(ResourceType.HeroBid, DragonEventType.Smelt, chosen);
        Assert.Equal([1201, 1202], Ticked(popup).Order());
        // One hero is added and another removed, so a popup that edited the opener's list in place
        // would be caught either way.
        Tick(popup, 1203);
        Tick(popup, 1201, on: false);
        popup.OnClickClose();
        Assert.Equal([heroes[0], heroes[1]], chosen.Cast<HeroValue>());
        // Closing by cancel does not call back at all, not even with an empty list.
        Assert.Empty(mResults);
    }

    /// <summary>
    /// The ids are in the order the popup has to list them, not just the set it may contain.
    /// </summary>
    public static TheoryData<string, int, int[]> RecastCandidates() => new()
    {
        // Benched, and levelled above purple, with favour or with a race.
        { "heroes", ResourceType.HeroBid, [1202, 1203, 1204] },
        // Unworn, recastable and above level 1.
        { "equipment", ResourceType.EquipBid, [1301] },
        // Unplaced, purple or better, recastable, refined or levelled; higher levels first.
        { "treasures", ResourceType.TreasureBid, [1401, 1402] },
        { "fashion", ResourceType.DressBid, [1501] },
    };

    [Theory]
    [MemberData(nameof(RecastCandidates))]
    public void Recasting_lists_only_what_can_be_reset(string what, int kind, int[] expected)
    {
        // The name only labels the case in the test report; the discard marks it as used.
        _ = what;
        // Plain heroes qualify by favour (1203) or race (1204), not by level, so 1201 stays out at
        // level 9. 1205 has the level and template but is not benched.
        w.OwnHero(1201, DragonWorld.Plain, level: 9);
        w.OwnHero(1202, DragonWorld.Purple, level: 2);
        w.OwnHero(1203, DragonWorld.Plain).daoheng_lv = 1;
        w.OwnHero(1204, DragonWorld.Plain).race_type = 1;
        w.OwnHero(1205, DragonWorld.Orange, level: 9, isOn: 2);
        // Only 1301 passes each rule: 1302 has not been levelled, 1303 is a stick and 1304 is
        // worn.
        w.OwnEquip(1301, DragonWorld.Blade, level: 2);
        w.OwnEquip(1302, DragonWorld.Blade);
        w.OwnEquip(1303, DragonWorld.Stick, level: 5);
        w.OwnEquip(1304, DragonWorld.Crown, level: 5, hpos: 1);
        // 1401 qualifies by its level and 1402 by refining; 1403 has neither, 1404 fails by its
        // template despite level 3, and 1405 is placed.
        w.OwnTreasure(1401, DragonWorld.Mirror, level: 1);
        w.OwnTreasure(1402, DragonWorld.Pearl, refine: 2);
        w.OwnTreasure(1403, DragonWorld.Pearl);
        w.OwnTreasure(1404, DragonWorld.Seal, level: 3);
        w.OwnTreasure(1405, DragonWorld.Pearl, level: 3, hpos: 2);
        // The same three cases for fashion: levelled, not levelled, and levelled but worn, of
        // which only 1501 remains.
        w.Player.EquipDresses.Add(new EquipDressValue { etid = 1501, item_id = DragonWorld.Robe, level = 2 });
        w.Player.EquipDresses.Add(new EquipDressValue { etid = 1502, item_id = DragonWorld.Robe, level = 0 });
        w.Player.EquipDresses.Add(new EquipDressValue { etid = 1503, item_id = DragonWorld.Robe, level = 3, hpos = 1 });
        // All items exist in each case and only the kind differs, so an item of another kind
        // slipping into the list would fail the test.
        var popup = Show(kind, DragonEventType.Recast);
        Assert.Equal(expected, Listed(popup));
    }
}
