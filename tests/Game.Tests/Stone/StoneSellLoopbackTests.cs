/*
 * Drives the stone sell page and the warehouse by clicks on a StoneScreen and checks labels,
 * toasts, listed entries and the requests that reach the sample player. xUnit builds a new
 * instance of the class per test, so a test starts with its own screen and Dispose drops it
 * afterwards. A test first opens its page through OpenSeller or OpenWarehouse, then works on the
 * view that the frame holds. Stones are edited in place in the player's state, and the page is
 * expected to pick the change up at the next tick or click.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>The sell page and the warehouse on loopback: ticking and the recount, the (3,5) text, the page
/// standing in for the tabs and the bag, and the warehouse's four ways on with their refusals.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneSellLoopbackTests : IDisposable
{
    readonly StoneScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    /// <summary>
    /// The Sell button lies under the Package panel, so the bag tab is switched on and the scene
    /// stepped before it is clicked.
    /// </summary>
    StoneSellerController OpenSeller()
    {
        mScreen.Frame.Node.Find("Menu/TabPackage")!.GetComponent<UIToggle>()!.value = true;
        mScreen.Scene.Step();
        mScreen.Click(mScreen.Frame, "Package/Menu/Sell");
        return mScreen.Frame.SellerView!;
    }

    static List<StoneCheckValue> Listed(StoneSellerController seller) => seller.Layout!.DataProvider!.Cast<StoneCheckValue>().ToList();

    /// <summary>
    /// Searches the cells the layout holds rather than the data, so First throws when the stone has
    /// no cell. Cells without an entry are passed over by the null checks.
    /// </summary>
    UIStoneSellRender Cell(StoneSellerController seller, int etid) =>
        seller.Layout!.Children.Select(c => c.GetComponent<UIStoneSellRender>()!).First(c => c.Entry?.stone?.etid == etid);

    /// <summary>
    /// Sets the check box value directly and steps the scene once, so the labels are read after the
    /// change has run through.
    /// </summary>
    void Tick(StoneSellerController seller, int etid, bool on)
    {
        Cell(seller, etid).CheckBox!.value = on;
        mScreen.Scene.Step();
    }

    /// <summary>
    /// Asks for activity in the whole hierarchy: a panel that is itself active under a hidden
    /// parent counts as not shown.
    /// </summary>
    bool Shown(string path) => mScreen.Frame.Node.Find(path)!.ActiveInHierarchy;

    [Fact]
    public void The_page_lists_unworn_sellable_stones_counts_the_ticked_ones_and_going_back_unticks_them()
    {
        var seller = OpenSeller();
        Assert.False(Shown("Menu"));
        Assert.False(Shown("Package"));
        Assert.True(Shown("Seller"));
        var listed = Listed(seller);
        var expected = mScreen.Global.Stones.Where(s => s.suit == 0 && XmlModel.Get<XmlFushi>(s.item_id)!.sell_able == 1).ToList();
        // Both sides are sorted, so this compares which stones are listed and says nothing about
        // their order.
        Assert.Equal(expected.Select(s => s.etid).Order(), listed.Select(e => e.stone!.etid).Order());
        // A stone with an added line is still offered for sale; such lines do not keep it off the
        // list.
        Assert.Contains(listed, e => e.stone!.stone_add_data!.Any(l => l != null));
        // Guards the comparison above: without an unworn stone that cannot be sold in the sample,
        // the sell_able condition would not be tested.
        Assert.Contains(mScreen.Global.Stones, s => s.suit == 0 && XmlModel.Get<XmlFushi>(s.item_id)!.sell_able != 1);

        var (a, b) = (listed[0].stone!, listed[1].stone!);
        // Set before the tick, so that the recount sees a stack of three. The stack is one entry
        // in the count and three pieces in the price.
        b.num = 3;
        Tick(seller, a.etid, true);
        Tick(seller, b.etid, true);
        // With unit prices of 10 for a and 20 for b this gives 10 + 3 * 20 = 70, while the count
        // label reads 2 and not 4.
        int price = XmlModel.Get<XmlFushi>(a.item_id)!.sell_num + 3 * XmlModel.Get<XmlFushi>(b.item_id)!.sell_num;
        Assert.Equal(("2", price.ToString()), (mScreen.Text(seller, "Bottom/Select/Label"), mScreen.Text(seller, "Bottom/Price/Label")));
        // A second "Change" for an entry already ticked counts it once.
        Cell(seller, a.etid).eventHandler!(UIStoneSellRender.Change, listed[0]);
        Assert.Equal([a.etid, b.etid], seller.SelectItems.Select(e => e.stone!.etid));
        Tick(seller, a.etid, false);
        Assert.Equal(("1", (3 * XmlModel.Get<XmlFushi>(b.item_id)!.sell_num).ToString()),
            (mScreen.Text(seller, "Bottom/Select/Label"), mScreen.Text(seller, "Bottom/Price/Label")));

        mScreen.Click(seller, "Menu/Back");
        Assert.True(Shown("Menu"));
        Assert.True(Shown("Package"));
        Assert.False(Shown("Seller"));
        // The reopened page is read through the reference taken at the first opening. Both the
        // entries' isSelected flags and the drawn check box must be clear, since either could keep
        // the old tick by itself.
        mScreen.Click(mScreen.Frame, "Package/Menu/Sell");
        Assert.All(Listed(seller), e => Assert.False(e.isSelected));
        Assert.False(Cell(seller, b.etid).CheckBox!.value);
        Assert.Empty(seller.SelectItems);
        Assert.Equal(("0", "0"), (mScreen.Text(seller, "Bottom/Select/Label"), mScreen.Text(seller, "Bottom/Price/Label")));
    }

    [Fact]
    public void Selling_two_sends_their_counts_and_leaves_neither_listed_nor_owned()
    {
        var seller = OpenSeller();
        // With nothing ticked the click ends in a toast, and no request with Dest 3 and Cmd 5 may
        // go out. The real sale below is awaited under that same pair.
        mScreen.Click(seller, "Bottom/Sell");
        Assert.Contains(StoneSellerController.NothingTicked, mScreen.Toasts());
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 3 && r.Cmd == 5);

        Tick(seller, 50110, true);
        Tick(seller, 50050, true);
        mScreen.Click(seller, "Bottom/Sell");
        var sent = mScreen.Player.Next(3, 5);
        // An entry is written as etid, colon, count and a closing bar, so the string ends in a bar
        // as well. The order here matches the ticks, 50110 first, and is not ascending by id.
        Assert.Equal((14, "50110:1|50050:1|"), (Convert.ToInt32(sent.Args!["bid"]), sent.Args["istr"]?.ToString()));
        mScreen.Replied();
        // The stones disappear through pushes and not at the reply itself, so the test waits for
        // one of them to go before it checks the list, the other stone and the labels.
        mScreen.Player.Until(() => mScreen.Global.GetStoneByTID(50050) == null, "the pushes of the sold stones");
        Assert.Null(mScreen.Global.GetStoneByTID(50110));
        Assert.Contains(StoneSellerController.Sold, mScreen.Toasts());
        Assert.DoesNotContain(Listed(seller), e => e.stone!.etid is 50110 or 50050);
        Assert.Empty(seller.SelectItems);
        Assert.Equal(("0", "0"), (mScreen.Text(seller, "Bottom/Select/Label"), mScreen.Text(seller, "Bottom/Price/Label")));
    }

    StoneWarehouseController OpenWarehouse()
    {
        mScreen.Click(mScreen.Insert, "Bottom/BtnPackage");
        return mScreen.Frame.WarehouseView!;
    }

    /// <summary>
    /// Gives the stones in the order of the list, which the tests rely on when they take the first
    /// one as the default choice.
    /// </summary>
    List<StoneValue> Stocked(StoneWarehouseController page) => page.ListView!.Layout!.DataProvider!.Cast<StoneValue>().ToList();

    [Fact]
    public void The_warehouse_shows_the_first_unworn_stone_and_a_click_moves_the_choice()
    {
        var page = OpenWarehouse();
        var stocked = Stocked(page);
        // Worn stones are left out, but there is no sell_able condition here, unlike on the sell
        // page.
        Assert.Equal(mScreen.Global.Stones.Count(s => s.suit == 0), stocked.Count);
        Assert.True(page.ListView!.Node.Find("Menu/Filter3")!.ActiveSelf);
        // No click has happened yet: the page picks the first stone itself on opening. Chosen, the
        // stone's own isSelect flag and the description panel's data must agree, and a click has
        // to move the flag from the old stone to the new one.
        Assert.Same(stocked[0], page.Chosen);
        Assert.True(stocked[0].isSelect);
        Assert.Same(stocked[0], page.DescView!.Data);
        Assert.True(page.DescView.Node.ActiveSelf);

        var cell = page.ListView!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemRender>()!).First(c => c.Stone == stocked[1]);
        cell.OnClick();
        mScreen.Scene.Step();
        Assert.Same(stocked[1], page.Chosen);
        Assert.False(stocked[0].isSelect);
        Assert.True(stocked[1].isSelect);

    }

    [Fact]
    public void With_no_stone_under_the_filters_only_decomposition_and_back_leave_the_warehouse()
    {
        // The level filter is set before the page opens, and no sample stone passes 99, so the
        // page starts with an empty list and no choice.
        mScreen.Model.SelectLevel = 99;
        var page = OpenWarehouse();
        Assert.Empty(Stocked(page));
        Assert.Null(page.Chosen);
        Assert.False(page.DescView!.Node.ActiveSelf);
        // The three buttons that need a stone each answer with the same toast, hence the count of
        // three. They must also leave the page open, or the click on Decom below would have
        // nothing to act on.
        foreach (var button in new[] { "Upgrade", "Wash", "Change" }) mScreen.Click(page, button);
        Assert.Equal(3, mScreen.Toasts().Count(t => t == StoneWarehouseController.NoStone));
        mScreen.Click(page, "Decom");
        Assert.NotNull(mScreen.Frame.DecomView);
        Assert.Null(mScreen.Frame.WarehouseView);
    }

    /// <summary>
    /// The rows stand in pairs on both sides of a limit: level 29 passes and 30 is refused for
    /// Upgrade, level 4 is refused and 5 passes for Wash, 4 stars are refused and 5 pass for
    /// Change. The last column is read only in rows without a refusal.
    /// </summary>
    public static TheoryData<string, int, int, string?, string> Ways => new()
    {
        // button, level, star, refusal or none, then the view the frame opens
        { "Upgrade", 30, 1, StoneWarehouseController.FullLevel, "" },
        { "Upgrade", 29, 1, null, "upgrade" },
        { "Wash", 4, 1, StoneWarehouseController.WashLevel, "" },
        { "Wash", 5, 1, null, "wash" },
        { "Change", 10, 4, StoneWarehouseController.ChangeStar, "" },
        { "Change", 10, 5, null, "change" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Each_way_on_tests_the_chosen_stone_and_then_closes_the_page(string button, int level, int star, string? refusal, string opened)
    {
        var page = OpenWarehouse();
        var chosen = page.Chosen!;
        // The chosen stone is altered after the page has opened, so the test depends on the button
        // reading the stone at the click. The star count belongs to the XmlFushi row, which is why
        // item_id is pointed at another row to change it.
        chosen.level = level;
        chosen.item_id = XmlModel.GetAll<XmlFushi>().First(r => r.star == star && r.sell_able == 1).id;
        mScreen.Click(page, button);
        if (refusal != null)
        {
            Assert.Contains(refusal, mScreen.Toasts());
            Assert.NotNull(mScreen.Frame.WarehouseView);
            return;
        }
        Assert.Null(mScreen.Frame.WarehouseView);
        // Upgrade and Wash open the same view, so the tab shown tells them apart; Change has a
        // view of its own and must receive the very stone that was chosen.
        if (opened == "change") Assert.Same(chosen, mScreen.Frame.ChangeView!.Data);
        else Assert.Equal(opened == "wash", mScreen.Frame.UpgradeView!.IsWashShown);
    }
}
