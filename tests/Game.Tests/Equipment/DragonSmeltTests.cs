/*
 * Drives the decompose panel of a forge hall that DragonWorld opens over its fixture rows. Each
 * test gives the player items first, opens the hall through Panel, then calls the panel's handlers
 * as a button or the popup would. Results are read back through Chosen for the instance ids, Slots
 * for what is drawn and CanSend for the button's state. The model and the open flag are global, so
 * the world is disposed after each test, and the collection keeps these tests from running beside
 * others that share that state.
 */
using System.Collections;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The decompose panel in the hall: the three fills and the add-many button, the popup's answer, the
/// five-star confirmation and what is sent.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonSmeltTests : IDisposable
{
    readonly DragonWorld w = new();

    /// <summary>
    /// The layer is added before a test can call Panel, so it is already in the scene when the hall
    /// module is shown.
    /// </summary>
    public DragonSmeltTests() => w.Scene.AddModuleLayer();

    /// <summary>
    /// Disposing the world also closes an open popup and puts the static OPEN_FLAG back to 1;
    /// otherwise a test that opened with 2 would pass its flag on.
    /// </summary>
    public void Dispose() => w.Dispose();

    /// <summary>
    /// Open writes the flag before it shows the module and then steps three frames, so the panel
    /// has been through its first frames when a test gets it.
    /// </summary>
    DragonSmeltController Panel(int flag = 1) => w.Open(flag).Smelt!;

    /// <summary>
    /// The choice is an untyped list that holds heroes, equipment or treasures, so InstanceId
    /// reduces each entry to its htid or etid.
    /// </summary>
    static IEnumerable<int> Chosen(DragonSmeltController panel) => panel.SelectItems.Cast<object>().Select(DragonSelectController.InstanceId);

    static bool CanSend(DragonSmeltController panel) => DragonWorld.Enabled(panel.Node, "Materials/btnPnl/BtnSmelt");

    /// <summary>
    /// Gives one entry per slot in child order, skipping children that are no slot. A slot whose
    /// item node is hidden counts as null whatever its Data holds, so leftover data cannot pass for
    /// a drawn item.
    /// </summary>
    static List<object?> Slots(DragonSmeltController panel) =>
        [.. panel.Node.Find("Materials")!.Children.Select(c => c.GetComponent<DragonMaterial>()).Where(s => s != null)
            .Select(s => s!.ItemRender!.Node.ActiveSelf ? s.ItemRender.Data : null)];

    [Fact]
    public void The_hero_fill_skips_locked_lineup_and_advanced_heroes_takes_the_lowest_aptitude_first_and_a_second_press_adds_nothing()
    {
        // These four share the lowest aptitude, 10, and are owned first, so if one of the filters
        // let its hero through, that hero would lead the expected list.
        w.OwnHero(1190, DragonWorld.Plain, locked: 1);
        w.OwnHero(1191, DragonWorld.Plain, isOn: 2);
        w.OwnHero(1192, DragonWorld.Plain, isOn: 4);
        w.OwnHero(1193, DragonWorld.Plain, relive: 2);
        int[] rows = [DragonWorld.Orange, DragonWorld.Purple, DragonWorld.Plain];
        // Gives five Orange (1201, 1204, ...), five Purple (1202, 1205, ...) and four Plain (1203,
        // 1206, ...). The ten places then take all 4 Plain and 5 Purple, which leaves room for one
        // Orange, 1201.
        for (int i = 0; i < 14; i++) w.OwnHero(1201 + i, rows[i % 3]);
        var panel = Panel();
        Assert.False(CanSend(panel));
        Assert.Equal("[00ff00]已进阶的英雄需先重铸才可分解", DragonWorld.Text(panel.Node, "Materials/Bg/Label"));

        panel.OnClickHero();
        // Aptitude 10 (1203, 1206, ...), then 12, then 15; equal keys keep the player's order.
        Assert.Equal([1203, 1206, 1209, 1212, 1202, 1205, 1208, 1211, 1214, 1201], Chosen(panel));
        Assert.Equal("1203,1206,1209,1212,1202,1205,1208,1211,1214,1201,", panel.SmeltList);
        Assert.Equal(1, panel.Type);
        Assert.True(CanSend(panel));
        // Equality here means exactly ten slots, all drawn, in the order of the choice.
        Assert.Equal(panel.SelectItems.Cast<object>(), Slots(panel));

        // With ten chosen there is no room left, and a full panel is not reported as having
        // nothing suitable: no toast appears although four heroes remain.
        panel.OnClickHero();
        Assert.Equal(10, panel.SelectItems.Count);
        Assert.Empty(w.World.Toasts());
    }

    [Fact]
    public void The_treasure_fill_takes_the_five_of_lowest_quality_and_replaces_the_choice()
    {
        w.OwnEquip(1301, DragonWorld.Blade);
        int[] rows = [DragonWorld.Pearl, DragonWorld.Seal, DragonWorld.Bead, DragonWorld.Mirror];
        // Each row is owned twice: Pearl 1401 and 1405, Seal 1402 and 1406, Bead 1403 and 1407,
        // Mirror 1404 and 1408. Five by quality are both Beads (2), both Seals (3) and the first
        // Mirror (4).
        for (int i = 0; i < 8; i++) w.OwnTreasure(1401 + i, rows[i % 4]);
        // The refined and the worn Bead have the lowest quality, so they would push 1406 and 1404
        // out if they were not skipped.
        w.OwnTreasure(1420, DragonWorld.Bead, refine: 1);
        w.OwnTreasure(1421, DragonWorld.Bead, hpos: 3);
        var panel = Panel(2);
        panel.OnClickEquip();
        Assert.Equal([1301], Chosen(panel));

        panel.OnClickTreasure();
        Assert.Equal([1403, 1407, 1402, 1406, 1404], Chosen(panel));
        Assert.Equal((3, ResourceType.TreasureBid), (panel.Type, panel.MojoyType));
        // A second press chooses the same five again; it neither adds the remaining three nor
        // empties the choice.
        panel.OnClickTreasure();
        Assert.Equal([1403, 1407, 1402, 1406, 1404], Chosen(panel));

        // The add-many button does nothing for treasures.
        panel.OnMutiAdd();
        Assert.Equal(5, panel.SelectItems.Count);
    }

    [Fact]
    public void Switching_kinds_empties_the_other_kind_and_add_many_fills_the_current_one()
    {
        w.OwnEquip(1301, DragonWorld.Blade);
        w.OwnEquip(1302, DragonWorld.Stick);
        w.OwnHero(1201, DragonWorld.Plain);
        w.OwnHero(1202, DragonWorld.Purple);
        var panel = Panel();
        panel.OnClickEquip();
        Assert.Equal([1301], Chosen(panel));
        Assert.IsType<CopyEquipValue>(panel.SelectItems[0]);
        Assert.Equal("", DragonWorld.Text(panel.Node, "Materials/Bg/Label"));

        // Stands in for the popup's answer: Heroes[1] is 1202, and a choice of another kind drops
        // the equipment chosen before.
        panel.OnSmelt(DragonEventType.Smelt, ResourceType.HeroBid, new ArrayList { w.Player.Heroes[1] });
        Assert.Equal([1202], Chosen(panel));
        // Add-many appends to the choice and does not sort it anew: 1201 has the lower aptitude
        // (10 against 12) yet stays behind 1202.
        panel.OnMutiAdd();
        Assert.Equal([1202, 1201], Chosen(panel));
        Assert.Equal("1202,1201,", panel.SmeltList);
        panel.OnClickEquip();
        Assert.Equal([1301], Chosen(panel));
    }

    [Theory]
    [InlineData(ResourceType.HeroBid, "目前没有符合分解条件的英雄")]
    [InlineData(ResourceType.EquipBid, "目前没有符合分解条件的装备")]
    [InlineData(ResourceType.TreasureBid, "目前没有符合分解条件的宝物")]
    public void An_empty_fill_toasts_and_keeps_the_button_disabled(int kind, string toast)
    {
        // The Stick and the Kept hero are owned but their rows forbid decomposing, and no treasure
        // is owned, so each kind comes up empty.
        w.OwnEquip(1302, DragonWorld.Stick);
        w.OwnHero(1207, DragonWorld.Kept);
        var panel = Panel();
        Action fill = kind switch { ResourceType.HeroBid => panel.OnClickHero, ResourceType.EquipBid => panel.OnClickEquip, _ => panel.OnClickTreasure };
        fill();
        Assert.Equal([toast], w.World.Toasts());
        Assert.False(CanSend(panel));
    }

    [Fact]
    public void Confirming_an_empty_choice_keeps_the_button_disabled_and_sends_nothing()
    {
        w.OwnHero(1201, DragonWorld.Plain);
        var panel = Panel();
        // One hero is chosen first, so the empty answer has to clear a filled slot and disable a
        // button that was enabled.
        panel.OnClickHero();
        panel.OnSmelt(DragonEventType.Smelt, ResourceType.HeroBid, new ArrayList());
        Assert.False(CanSend(panel));
        Assert.All(Slots(panel), Assert.Null);
        // The handler is called directly, past the disabled button, so it must itself refuse an
        // empty choice.
        panel.OnClickSmelt();
        w.Scene.Step();
        Assert.Equal(0, SocketManager.GetInstance().KeptRequestCount);
    }

    [Fact]
    public void Five_star_heroes_ask_first_with_their_names_drawn_literally_and_only_the_confirm_sends()
    {
        w.OwnHero(1201, DragonWorld.Orange);
        w.OwnHero(1202, DragonWorld.Plain);
        w.OwnHero(1203, DragonWorld.Tagged);
        var panel = Panel();
        panel.OnClickHero();
        // The three-star hero 1202 is in the choice too, but only the two five-star ones raise the
        // tip and are named in it.
        Assert.Equal(1, panel.NeedTip);
        // Both five-star names in orange, each bracketed and escaped, so the tag in the second shows as written.
        Assert.Equal("你要分解的是[ff6600]5星[-]英雄\n[ff6600][[]吕布][-],[ff6600][[][[]ff0000]貂蝉][-],\n多余的英雄可用于同名英雄的进阶，确定要分解吗?", panel.ConfirmText);

        panel.OnClickSmelt();
        w.Scene.Step();
        var dialog = Assert.Single(w.Scene.Live<Alert>());
        Assert.Equal(panel.ConfirmText, dialog.uiText!.Text);
        // Closing the question sends nothing and leaves the three heroes chosen, so the next press
        // can ask again.
        dialog.OnClickClose();
        w.Scene.Step();
        Assert.Equal(0, SocketManager.GetInstance().KeptRequestCount);
        Assert.Equal(3, panel.SelectItems.Count);

        panel.OnClickSmelt();
        w.Scene.Step();
        w.Scene.Live<Alert>().Single().OnClickYes();
        var sent = w.World.Next();
        // The ids go out in the order of the choice, by aptitude 10, 15 and 16, with a comma after
        // the last one as well.
        Assert.Equal(("26-3", 1, "1202,1201,1203,"), (sent.Key, (int)sent.Args!["type"]!, (string)sent.Args["smelt_list"]!));
        w.World.Settle();
    }

    [Fact]
    public void A_tap_on_a_slot_opens_the_choice_on_the_panels_kind_with_its_choice_ticked()
    {
        w.OwnEquip(1301, DragonWorld.Blade);
        var panel = Panel(2);
        panel.OnClickEquip();
        w.Tap(panel.Node.Find("Materials/Item3")!);
        var popup = DragonSelectController.Instance!;
        w.Scene.Step();
        Assert.Equal(ResourceType.EquipBid, popup.MajorType);
        // The piece already chosen is counted as ticked, so confirming without a change hands back
        // the same choice.
        Assert.Equal(1, popup.Num);
        popup.OnClickOK();
        Assert.Equal([1301], Chosen(panel));
        Assert.True(CanSend(panel));
    }
}
