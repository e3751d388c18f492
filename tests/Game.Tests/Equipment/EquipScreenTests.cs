/*
 * Drives the equipment screen as a player would and checks what it shows and what it sends. Each
 * test gets its own EquipWorld, adds the pieces, fragments and rows it needs, and only then calls
 * Open, since the screen builds its lists from the player's data. Clicks go through the screen's
 * and cells' own handlers; requests are read with mWorld.Next and refusals with mWorld.Toasts.
 * Text, Shown and FirstCell look nodes up by path in the screen's tree, so renaming a node in the
 * template breaks them.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The equipment screen over the equipment world's test server: the tabs and the count line, buying capacity,
/// combining, the cells' figures, and the doors into the detail and growth popups.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipScreenTests : IDisposable
{
    /// <summary>
    /// The row 白木剑, quality 2 and slot 2: the low-quality piece that should sort last in the list.
    /// </summary>
    const int Stick = 3303;

    readonly EquipWorld mWorld = new();

    GlobalModel Player => mWorld.Player;

    public EquipScreenTests()
    {
        // The field initialiser has already built the world when this runs, so the player exists.
        // The hero wears the pieces at position 1: his htid 10001 equals the hero_id that
        // EquipRows.Own derives from hpos 1.
        mWorld.Scene.AddModuleLayer();
        Player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "[ff0000]赵云", hpos = 1, is_on = 1 });
        Player.User.max_equip = 50;
        Player.User.max_equip_expand = 200;
        // The collection tab's gate: open from level 60, with the wording the refusal toast is
        // built from.
        ConfigRows.Add(new XmlOpenConditions { id = EquipController.CollectFeature, name = "神兵图鉴", open_point = 60, point_out = "60级开启" });
    }

    public void Dispose()
    {
        // The popup is reached through a static Instance that would outlive this test, so it is
        // closed while the world it is drawn in still exists.
        EquipPromotePopup.Instance?.OnClose();
        mWorld.Dispose();
    }

    EquipController Open()
    {
        ModuleManager.Show(ModuleName.Equip);
        // The list is filled over several frames; reading cells before these steps could find them
        // missing.
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return ModuleManager.Current!.GetComponent<EquipController>()!;
    }

    static string Text(EquipController screen, string path) => screen.Node.Find(path)!.GetComponentInChildren<UILabel>(true)!.Text;

    static bool Shown(EquipController screen, string path) => screen.Node.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// Inactive children are skipped so that an unused cell is not mistaken for the first entry.
    /// First throws if the list is empty.
    /// </summary>
    static T FirstCell<T>(EquipController screen) where T : UIItemRenderer =>
        screen.Node.Find("ScrollView/EquipListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).First();

    [Fact]
    public void The_tabs_show_their_lists_and_the_collection_tab_is_refused_below_its_level()
    {
        EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        EquipRows.Own(Player, 1002, Stick, level: 2);
        EquipRows.Own(Player, 1003, 3304, level: 9);
        Player.EquipFragments.Add(new EquipFragmentValue { etid = 2101, item_id = EquipRows.SwordFragment, num = 6 });
        var screen = Open();
        // The worn sword leads although its quality is 4; then come the unworn pieces by falling
        // quality, 3304 with quality 5 before the Stick with quality 2. Insertion order was 1001,
        // 1002, 1003, so the list must really have been sorted.
        Assert.Equal([1001, 1003, 1002], screen.Shown!.item.OfType<CopyEquipValue>().Select(e => e.etid));
        Assert.Equal("携带数:[00CC00]3/50", Text(screen, "PlaidNumPanel"));
        Assert.True(Shown(screen, "Menu/ExpansionBtn"));

        screen.Tabs[1]!.OnClick();
        mWorld.Scene.Step();
        Assert.Equal(EquipModel.FragmentBid, screen.BagFlag);
        // The fragment tab swaps the list's contents: one stack gives one entry, and the count
        // line and capacity button, which belong to the equipment bag, are hidden.
        Assert.IsType<CopyEquipFragmentValue>(Assert.Single(screen.Shown!.item));
        Assert.False(Shown(screen, "PlaidNumPanel"));
        Assert.False(Shown(screen, "Menu/ExpansionBtn"));

        // Below level 60: the toast, the fragment tab lit again, no collection panel.
        screen.Tabs[2]!.OnClick();
        mWorld.Scene.Step();
        Assert.Equal(["神兵图鉴60级开启"], mWorld.Toasts());
        // Tab 1 was open before the refused click, so it has to be the lit one again; checking the
        // three values together also catches two tabs lit at once.
        Assert.Equal([false, true, false], screen.Tabs.Select(t => t!.value));
        Assert.True(screen.Tabs[1]!.Node.Find("LabelSelect")!.ActiveSelf);
        Assert.False(Shown(screen, "EquipCollectfPanel"));
        Assert.True(Shown(screen, "ScrollView"));

        // The level is read at the moment of the click, so raising it lets the same open screen
        // accept the tab without being reopened.
        Player.User.level = 60;
        screen.Tabs[2]!.OnClick();
        mWorld.Scene.Step();
        Assert.True(Shown(screen, "EquipCollectfPanel"));
        Assert.False(Shown(screen, "ScrollView"));
        Assert.False(Shown(screen, "Menu/SellBtn"));
    }

    /// <summary>The count line and the capacity and sell buttons stand under the list's frame, and the sell button
    /// inside it at the right: it used to sit on the frame's bottom right corner.</summary>
    [Fact]
    public void The_bottom_row_stands_clear_below_the_lists_frame()
    {
        var screen = Open();
        // Bounds are taken relative to the screen's node, which makes the frame and the rows
        // comparable. With y growing upwards, a frame bottom of -300 requires a row's top at -304
        // or lower, a gap of 4 units.
        var frame = UIBounds.Calculate(screen.Node, screen.Node.Find("Canvas")!);
        foreach (var path in new[] { "Menu/ExpansionBtn", "Menu/SellBtn", "PlaidNumPanel" })
        {
            var row = UIBounds.Calculate(screen.Node, screen.Node.Find(path)!);
            Assert.True(row.YMax <= frame.YMin - 4 && row.XMin >= frame.XMin && row.XMax <= frame.XMax,
                $"{path} at {row} is not under the list's frame {frame}");
        }
    }

    [Fact]
    public void Capacity_is_bought_at_the_price_of_the_next_step_and_the_count_line_follows()
    {
        // Each expand entry is "capacity,price". From a capacity of 50 and steps of 5 the next is
        // 55, so "55,100" applies and the dialog asks for 100.
        ConfigRows.Add(new XmlBagAdd { id = 1, name = "装备", max = 100, each = 5, expand = ["55,100", "60,200"] });
        EquipRows.Own(Player, 1002, Stick, level: 2);
        var screen = Open();
        screen.OnExpansion();
        mWorld.Scene.Step();
        var dialog = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal("购买5个装备背包携带数量\n需要花费100元宝", dialog.uiText!.Text);
        dialog.OnClickYes();
        var sent = mWorld.Next();
        // Bag 1 is the equipment bag, and the request names the bag but carries no price.
        Assert.Equal(("3-8", 1), (sent.Key, (int)sent.Args!["bid"]!));
        mWorld.Settle();
        ConfigRows.Add(new XmlBagAdd { id = 1, name = "装备", max = 100, each = 5, expand = ["55,100", "60,200"] });
        Assert.Equal("携带数:[00CC00]1/55", Text(screen, "PlaidNumPanel"));

        // No step for the capacity after the next purchase: no dialog.
        ConfigRows.Add(new XmlBagAdd { id = 1, name = "装备", max = 100, each = 5, expand = ["55,100"] });
        // The answered dialog is destroyed first; otherwise a leftover could make the emptiness
        // check below fail for the wrong reason.
        mWorld.Scene.Live<Alert>().ForEach(a => a.Node.Destroy());
        mWorld.Scene.Step();
        screen.OnExpansion();
        mWorld.Scene.Step();
        Assert.Empty(mWorld.Scene.Live<Alert>());

        // 100 is the row's max, so the refusal comes as a toast and not as the silence of a
        // missing step.
        Player.User.max_equip = 100;
        screen.OnExpansion();
        Assert.Equal(EquipController.CapacityFull, mWorld.Toasts().Last());
    }

    [Fact]
    public void A_complete_fragment_stack_combines_through_the_server()
    {
        // Five pieces is exactly the need_part of the sword's fragment row, the smallest stack
        // that may be combined.
        Player.EquipFragments.Add(new EquipFragmentValue { etid = 21001, item_id = EquipRows.SwordFragment, num = 5 });
        var screen = Open();
        screen.Tabs[1]!.OnClick();
        mWorld.Scene.Step();
        var cell = FirstCell<UIEquipFragmentItemRenderer>(screen);
        cell.OnClickComposite();
        // The request identifies the stack by its etid, 21001, and not by the fragment's item id.
        var sent = mWorld.Next();
        Assert.Equal(("3-7", 21001), (sent.Key, (int)sent.Args!["etid"]!));
    }

    [Fact]
    public void The_cells_buttons_open_the_growth_popup_behind_their_gates()
    {
        ConfigRows.Add(new XmlOpenConditions { id = "EquipSuccinct", name = "装备精炼", open_point = 20, point_out = "20级开启" });
        var sword = EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        // Registers the sword again under the same id with forge_able 1, before the screen is
        // opened.
        ConfigRows.Add(new XmlItemArm { id = EquipRows.Sword, name = "青锋剑", quality = 4, minor_type = 2, major_type = 1, forge_able = 1, head_icon = "equip_剑" });
        var screen = Open();
        var cell = FirstCell<UIEquipItemRenderer>(screen);
        // The hero's name holds a colour tag. It must appear as typed text, so the label is
        // expected to contain the escaped name and not a coloured one.
        Assert.Equal("@" + UILabel.Escape("[ff0000]赵云"), cell.Node.Find("SetupTips")!.GetComponent<UILabel>()!.Text);

        // The player is still below level 20 here, so the click yields just the toast; the same
        // cell is clicked again after the level is raised.
        cell.OnClickRefine();
        Assert.Equal(["装备精炼20级开启"], mWorld.Toasts());
        Player.User.level = 20;
        // A window name the screen does not know must open nothing, even with the gate now passed.
        screen.OnShowStrengthenWin("Other", sword);
        Assert.Null(EquipPromotePopup.Instance);
        cell.OnClickRefine();
        mWorld.Scene.Step();
        Assert.Equal(EquipPromoteType.Succinct, EquipPromotePopup.Instance!.OpenType);
        // Closing the popup between the two clicks makes the next check see one opened by the
        // strengthen button, not the refining one still standing.
        EquipPromotePopup.Instance.OnClose();
        mWorld.Scene.Step();
        cell.OnClickStrengthen();
        mWorld.Scene.Step();
        Assert.Equal(EquipPromoteType.Strengthen, EquipPromotePopup.Instance!.OpenType);
        Assert.Equal(sword.etid, ((EquipValue)EquipPromotePopup.Instance.ShownData!).etid);
    }

    [Fact]
    public void A_refined_piece_refreshes_its_entries_and_a_screen_opened_from_the_lineup_goes_back_there()
    {
        EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        var screen = Open();
        // A new record with the etid of the listed piece, as a reply would bring it. The entry
        // shown must take over refine 3, although the player's own piece was created with 0.
        var refined = new EquipValue { etid = 1001, item_id = EquipRows.Sword, level = 6, refine = 3, hpos = 1, hero_id = 10001, num = 1 };
        mWorld.Model.isShowFromFormation = false;
        screen.OnSucc(refined);
        Assert.Equal(3, screen.Shown!.item.OfType<CopyEquipValue>().Single().refine);
        Assert.Equal("+3", FirstCell<UIEquipItemRenderer>(screen).Node.Find("RefineLevel")!.GetComponent<UILabel>()!.Text);
        Assert.Same(screen.Node, ModuleManager.Current);

        // The flag is meant for one return trip: after the same success call it has to be cleared,
        // or a later refinement would leave the screen again.
        mWorld.Model.isShowFromFormation = true;
        screen.OnSucc(refined);
        Assert.False(mWorld.Model.isShowFromFormation);
    }

    [Fact]
    public void With_the_citys_equipment_dot_the_tabs_show_a_complete_stack_and_a_collection_entry_to_light()
    {
        // RulesHooks.Marks is global, so the old value is kept and put back in the finally block
        // even when an assertion fails.
        var before = RulesHooks.Marks;
        var marks = new DrawnMarks();
        RulesHooks.Marks = marks;
        try
        {
            Player.User.level = 60;
            // Gives both badges a cause: an entry with activate 1 and eight of item 12093 for the
            // collection, and a full stack of 5 fragments for the second tab.
            Player.Direct.Add(new DirectValue { etid = 901, item_id = 12093, num = 8, major_type = 6 });
            Player.EquipCollect.Add(new CollectInfoVO { id = EquipRows.Sword, activate = 1, type = "item" });
            Player.EquipFragments.Add(new EquipFragmentValue { etid = 21001, item_id = EquipRows.SwordFragment, num = 5 });
            marks.UpdateFlag("Equip", true, 0);
            var screen = Open();
            Assert.True(screen.Tabs[1]!.Node.Find(ToggleTabController.FlagName)!.ActiveSelf);
            Assert.True(screen.Tabs[2]!.Node.Find(ToggleTabController.FlagName)!.ActiveSelf);

            // Leaving clears the city's dot; without it the badges stay hidden.
            ModuleManager.Show(ModuleName.Home);
            mWorld.Scene.Step();
            Assert.False(marks.GetFlag("Equip"));
            screen = Open();
            Assert.False(screen.Tabs[1]!.Node.Find(ToggleTabController.FlagName)!.ActiveSelf);
        }
        finally
        {
            RulesHooks.Marks = before;
        }
    }

    [Fact]
    public void Opened_for_a_refine_the_screen_starts_on_the_growth_popups_refining_tab()
    {
        ConfigRows.Add(new XmlItemArm { id = EquipRows.Sword, name = "青锋剑", quality = 4, minor_type = 2, major_type = 1, forge_able = 1, head_icon = "equip_剑" });
        var sword = EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6, hpos: 1);
        // No call to Open is needed, because ShowSuccinct brings up the screen by itself. ShowType
        // must be back at 0 afterwards, so that the next ordinary opening does not start the popup
        // again.
        mWorld.Model.ShowSuccinct(sword, false);
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        Assert.Equal(EquipPromoteType.Succinct, EquipPromotePopup.Instance!.OpenType);
        Assert.Equal(0, mWorld.Model.ShowType);
    }
}
