/*
 * Tests selling from the equipment screen and choosing what to sell by star. The window tests own
 * pieces first, open the Equip module, press its sell button, then set the cells' toggles and
 * compare the labels, the request and the player's bag. The star popup is tested both from the
 * window's batch button and on its own with hand-made entries. The two windows work on the same
 * entries, whose priceValue flag holds the tick, so a change in one shows in the other. The popup
 * is reached through a static Instance and has to be closed before the next test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The equipment screen's selling window and the selection-by-star popup over the equipment world's test server:
/// what is offered and in which order, ticks and totals, the sale string and the removals after the sale, a batch
/// by star, and the star buttons a list gives.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SellWindowTests : IDisposable
{
    /// <summary>
    /// Their sell prices, 100, 300 and 250, and their qualities, 2, 3 and 3, are set in the
    /// constructor. The totals and star buttons expected below are worked out from them.
    /// </summary>
    const int Stick = 3303, Club = 3305, Bow = 3306;

    readonly EquipWorld mWorld = new();

    GlobalModel Player => mWorld.Player;

    public SellWindowTests()
    {
        mWorld.Scene.AddModuleLayer();
        ConfigRows.Add(
            new XmlItemArm { id = Club, name = "铁棒", head_icon = "equip_棒", major_type = 1, minor_type = 2, quality = 3, qualifications = 9, sell_num = 300 },
            new XmlItemArm { id = Bow, name = "木弓", head_icon = "equip_弓", major_type = 1, minor_type = 2, quality = 3, qualifications = 9, sell_num = 250 });
        ConfigRows.Add(new XmlItemArm { id = Stick, name = "白木剑", head_icon = "equip_剑", major_type = 1, minor_type = 2, quality = 2, qualifications = 8, sell_num = 100 });
        Player.User.max_equip = 50;
    }

    public void Dispose()
    {
        // A test that fails before closing the popup would leave it in the static Instance for the
        // next one. It is closed while the world still exists; where none is open the call does
        // nothing.
        StarToSellWin.Instance?.OnClose();
        mWorld.Dispose();
    }

    /// <summary>
    /// Opens the Equip module, presses its sell button and returns the window. Callers add their
    /// pieces first, so they are in the bag when the list is filled. The steps between let the
    /// module and then the window's cells come up.
    /// </summary>
    SellItemWin OpenSell(EquipController? screen = null)
    {
        ModuleManager.Show(ModuleName.Equip);
        for (int i = 0; i < 3; i++) mWorld.Scene.Step();
        screen = ModuleManager.Current!.GetComponent<EquipController>()!;
        screen.OnSell();
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return screen.Node.Find("SellItemWin")!.GetComponent<SellItemWin>()!;
    }

    /// <summary>
    /// Takes only active children, so cells the list keeps switched off are not counted. The result
    /// is a snapshot in the order the entries are shown.
    /// </summary>
    static List<UISellTickRenderer> Cells(SellItemWin win) =>
        [.. win.Node.Find("ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UISellTickRenderer>()!)];

    static UIToggle Tick(UISellTickRenderer cell) => cell.Node.Find("CheckToggle")!.GetComponent<UIToggle>()!;

    [Fact]
    public void Only_spare_pieces_up_to_quality_3_are_offered_cheapest_first_and_highest_level_among_equals()
    {
        EquipRows.Own(Player, 1001, EquipRows.Sword, level: 6);
        EquipRows.Own(Player, 1002, Club, level: 3);
        EquipRows.Own(Player, 1003, Club, level: 9);
        EquipRows.Own(Player, 1004, Stick, level: 1);
        EquipRows.Own(Player, 1005, Stick, level: 5, hpos: 1);
        var win = OpenSell();
        // The worn stick 1005 is not offered, nor is the sword. The stick of quality 2 comes
        // before the clubs of quality 3, and of the clubs level 9 comes before level 3. Price does
        // not set the order: in the next test the club at 300 stands ahead of the bow at 250.
        Assert.Equal([1004, 1003, 1002], win.ShownList.OfType<CopyEquipValue>().Select(e => e.etid));
        Assert.True(win.batchBtn!.Node.ActiveSelf);
    }

    [Fact]
    public void Ticks_keep_the_count_and_sum_an_untick_of_an_unselected_entry_changes_nothing_and_the_sale_removes_what_was_sold()
    {
        var a = EquipRows.Own(Player, 1002, Club, level: 3);
        EquipRows.Own(Player, 1003, Bow, level: 3);
        EquipRows.Own(Player, 1004, Stick, level: 1);
        // A price of the piece's own, added to the item's: this club sells for 300 + 50 = 350.
        a.sellPrice = 50;
        var win = OpenSell();
        var cells = Cells(win);
        Assert.Equal(3, cells.Count);

        // A cell reporting its unticked state (as drawing does) for an entry that was never ticked.
        Tick(cells[2]).value = true;
        Tick(cells[2]).value = false;
        Tick(cells[1]).value = false;
        // Both totals must return to exactly 0. If unticking an entry that was never selected were
        // subtracted, they would fall below it.
        Assert.Equal(("0", "0"), (win.itemNumLabel!.Text, win.priceNumLabel!.Text));

        Tick(cells[0]).value = true; // the stick: 100
        Tick(cells[1]).value = true; // the club at 300 + its own 50
        Tick(cells[2]).value = true; // the bow: 250
        // 100 + 350 + 250 = 700; unticking the bow takes off its 250 and leaves 450.
        Assert.Equal(("3", "700"), (win.itemNumLabel.Text, win.priceNumLabel.Text));
        Tick(cells[2]).value = false;
        Assert.Equal(("2", "450"), (win.itemNumLabel.Text, win.priceNumLabel.Text));

        win.OnClickSell();
        var sent = mWorld.Next();
        Assert.Equal(("3-5", 1), (sent.Key, (int)sent.Args!["bid"]!));
        // Each sold entry is written as etid:count and joined by a bar. The bid is 1 for equipment
        // and 2 for fragments, as the fragment test shows.
        Assert.Equal("1004:1|1002:1", sent.Args["istr"]!.ToString());
        mWorld.Settle();
        // The pieces leave the bag only after the reply has settled; the unsold bow stays, and the
        // window lists it alone with its totals back at 0.
        Assert.Null(Player.GetEquipByTID(1004));
        Assert.Null(Player.GetEquipByTID(1002));
        Assert.NotNull(Player.GetEquipByTID(1003));
        Assert.Equal([1003], win.ShownList.OfType<CopyEquipValue>().Select(e => e.etid));
        Assert.Equal(("0", "0"), (win.itemNumLabel.Text, win.priceNumLabel.Text));
        // The 2000 differs from the 450 the window had added up, so the toast does not repeat the
        // label's sum.
        Assert.Contains("出售成功，获得2000银币", mWorld.Toasts());
    }

    [Fact]
    public void Selling_nothing_asks_for_a_choice_and_sends_nothing()
    {
        EquipRows.Own(Player, 1004, Stick, level: 1);
        var win = OpenSell();
        win.OnClickSell();
        mWorld.Scene.Step();
        // Assert.Single demands exactly one live alert and returns it, so the number of alerts and
        // the text are checked together.
        Assert.Equal(SellItemWin.NothingChosen, Assert.Single(mWorld.Scene.Live<Alert>()).uiText!.Text);
        Assert.Empty(win.Selection);
    }

    [Fact]
    public void A_fragment_stack_is_sold_whole()
    {
        ConfigRows.Add(new XmlItemFragment { id = 3503, name = "铁棒碎片", info = "集齐可合成铁棒", head_icon = "equip_frag", quality = 3, need_part = 40, compose = Club, sell_num = 50, major_type = 2 });
        Player.EquipFragments.Add(new EquipFragmentValue { etid = 21003, item_id = 3503, num = 30 });
        ModuleManager.Show(ModuleName.Equip);
        for (int i = 0; i < 3; i++) mWorld.Scene.Step();
        var screen = ModuleManager.Current!.GetComponent<EquipController>()!;
        // The tab is switched before selling starts, because the window offers what the current
        // tab holds. OpenSell leaves no room for this step, so the opening is written out here.
        screen.Tabs[1]!.OnClick();
        mWorld.Scene.Step();
        screen.OnSell();
        mWorld.Scene.Step();
        var win = screen.Node.Find("SellItemWin")!.GetComponent<SellItemWin>()!;
        Assert.False(win.batchBtn!.Node.ActiveSelf);
        Tick(Cells(win).Single()).value = true;
        // One tick takes the whole stack: 30 fragments at 50 each make 1500, and the request
        // carries the count 30.
        Assert.Equal("1500", win.priceNumLabel!.Text);
        win.OnClickSell();
        var sent = mWorld.Next();
        Assert.Equal((2, "21003:30"), ((int)sent.Args!["bid"]!, sent.Args["istr"]!.ToString()));
        mWorld.Settle();
        Assert.Empty(Player.EquipFragments);
    }

    [Fact]
    public void A_batch_by_star_ticks_every_entry_of_the_chosen_stars_and_returns_the_list()
    {
        EquipRows.Own(Player, 1002, Club, level: 3);
        EquipRows.Own(Player, 1003, Bow, level: 3);
        EquipRows.Own(Player, 1004, Stick, level: 1);
        var win = OpenSell();
        // A tick by hand, made only so that opening the batch popup has something to clear.
        Tick(Cells(win)[0]).value = true;
        win.OnClickBatch();
        mWorld.Scene.Step();
        var stars = StarToSellWin.Instance!;
        // Opening cleared the hand tick; the list has stars 2 and 3: the buttons are 1, 2 and 3.
        Assert.All(win.ShownList.OfType<CopyEquipValue>(), e => Assert.False(e.priceValue));
        Assert.Equal([1, 2, 3], stars.Buttons.OfType<StarBtnValue>().Select(b => b.quality));

        var cells = stars.Node.GetComponentInChildren<UIListLayout>()!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIStarBtnItemRenderer>()!).ToList();
        // The button is picked by its star and not by its place, so the test does not depend on
        // the layout.
        cells.Single(c => ((StarBtnValue)c.Data!).quality == 3).OnClickStar();
        stars.OnClickYes();
        mWorld.Scene.Step();
        Assert.Null(StarToSellWin.Instance);
        // Sorted and reversed to descending ids, so the order in which the batch selected the
        // pieces does not matter. Club and bow are the two of star 3, giving 300 + 250 = 550.
        Assert.Equal([1003, 1002], win.Selection.Select(s => s.itid).Order().Reverse());
        Assert.Equal(("2", "550"), (win.itemNumLabel!.Text, win.priceNumLabel!.Text));
        Assert.Equal(1, win.BagFlag);
    }

    /// <summary>
    /// Equipment gives its own stars joined with 1 to 3, sorted and without repeats: 4 and 2 become
    /// 1, 2, 3, 4. An empty list still gives three buttons. For orbs, stars 1 and 7 get no button,
    /// so 1, 5 and 7 leave 2, 3 and 5.
    /// </summary>
    public static TheoryData<string, int[], int[]> StarLists => new()
    {
        { "equipment of stars 4 and 2", [4, 2], [1, 2, 3, 4] },
        { "an empty list", [], [1, 2, 3] },
        { "qi orbs of stars 1, 5 and 7", [1, 5, 7], [2, 3, 5] },
    };

    [Theory, MemberData(nameof(StarLists))]
    public void The_star_buttons_cover_the_lists_stars_and_one_to_three(string list, int[] qualities, int[] buttons)
    {
        var entries = new List<object?>();
        for (int i = 0; i < qualities.Length; i++)
        {
            // The kind of entry is chosen by the start of the case's description, so rewording
            // that text would change what is tested.
            if (list.StartsWith("qi orbs"))
            {
                ConfigRows.Add(new XmlZhenqi { id = 8100 + i, quality = qualities[i] });
                // Both kinds start out ticked, so it shows afterwards whether StarsOf cleared the
                // flag.
                entries.Add(new GenuineValue { item_id = 8100 + i, check = true });
            }
            else
            {
                ConfigRows.Add(new XmlItemArm { id = 3380 + i, quality = qualities[i] });
                entries.Add(new CopyEquipValue { etid = i, item_id = 3380 + i, priceValue = true });
            }
        }
        Assert.Equal(buttons, StarToSellWin.StarsOf(entries));
        // Hand ticks on equipment are cleared; an orb keeps its flag.
        Assert.All(entries, e => Assert.Equal(e is GenuineValue, e is GenuineValue g ? g.check : ((CopyEquipValue)e!).priceValue));
    }

    [Fact]
    public void Stars_and_select_all_set_only_their_entries_and_all_twice_clears_everything()
    {
        ConfigRows.Add(new XmlItemArm { id = 3382, quality = 2 }, new XmlItemArm { id = 3383, quality = 3 });
        var two = new CopyEquipValue { etid = 1, item_id = 3382 };
        var three = new CopyEquipValue { etid = 2, item_id = 3383 };
        // The popup works on these very objects, so the test reads the ticks straight from two and
        // three, with no selling window involved.
        StarToSellWin.Show(new ListCollection(new[] { two, three }), "按星级选择", null, null);
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        var stars = StarToSellWin.Instance!;
        Assert.Equal("按星级选择", stars.Node.Find("Title/Label")!.GetComponent<UILabel>()!.Text);
        var cells = stars.Node.GetComponentInChildren<UIListLayout>()!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIStarBtnItemRenderer>()!).ToList();
        UIStarBtnItemRenderer Star(int q) => cells.Single(c => ((StarBtnValue)c.Data!).quality == q);
        Star(2).OnClickStar();
        Star(3).OnClickStar();
        Assert.True(two.priceValue && three.priceValue);
        // A second click on a star takes back that star's entries only.
        Star(2).OnClickStar();
        Assert.False(two.priceValue);
        Assert.True(three.priceValue);

        // The ticks are mixed at this point, 2 off and 3 on, so the first click has to set every
        // entry and not just flip each one. The second, with all of them set, clears the entries
        // and the buttons' own select flags.
        stars.OnClickAll();
        Assert.True(two.priceValue && three.priceValue);
        stars.OnClickAll();
        Assert.False(two.priceValue || three.priceValue);
        Assert.All(stars.Buttons.OfType<StarBtnValue>(), b => Assert.False(b.select));
        stars.OnClose();
    }

    [Theory]
    [InlineData(new int[0])]         // the three buttons every list has
    [InlineData(new[] { 4 })]        // a full first row
    [InlineData(new[] { 4, 5, 6 })]  // a second row below a full one
    public void The_star_buttons_first_row_stands_in_the_middle_of_the_board(int[] qualities)
    {
        // Item and entry ids are built from the same index, so each entry finds its row. With no
        // qualities both lists are empty and the three standard buttons remain.
        for (int i = 0; i < qualities.Length; i++) ConfigRows.Add(new XmlItemArm { id = 3390 + i, quality = qualities[i] });
        StarToSellWin.Show(new ListCollection(qualities.Select((_, i) => new CopyEquipValue { etid = i, item_id = 3390 + i }).ToArray()), null, null, null);
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        var stars = StarToSellWin.Instance!;
        var board = stars.Node.Find("Background")!.GetComponent<UISprite>()!.WorldCorners;
        // Keeps the first row only: buttons whose top edge lies at most 200 units below the
        // board's top. A second row may be shorter and would say nothing about how the first is
        // centred.
        var row = stars.Node.GetComponentInChildren<UIListLayout>()!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.Find("BlueBtn")!.GetComponent<UISprite>()!.WorldCorners).Where(c => c.Max(p => p.Y) >= board.Max(p => p.Y) - 200).ToList();
        // Measures the free space on each side, from the board's edge to the nearest button. A
        // board from -300 to 300 with buttons from -240 to 240 leaves 60 on both sides; a
        // difference of up to one unit is accepted.
        float left = row.Min(c => c.Min(p => p.X)) - board.Min(p => p.X), right = board.Max(p => p.X) - row.Max(c => c.Max(p => p.X));
        Assert.InRange(left - right, -1f, 1f);
        stars.OnClose();
    }
}
