/*
 * Drives the sell popup through its real templates, tapping check boxes, filters and buttons and
 * then reading the labels and the chosen records. The constructor adds the priced rows of
 * SellRows, Open shows the popup with a callback that records each sale in mSold, and Tick and
 * Sums act on and read the result. Expected sums follow from the prices in SellRows, so changing a
 * price there changes the numbers here. No server is involved: a sale ends at the callback.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The tests touch static state such as SellItemPopup.Instance, Config.RealHeight and
/// ModuleManager.CityBottom. xUnit does not run classes of one collection in parallel, which keeps
/// them from disturbing each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SellItemPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Each press of Sell adds one inner list, so the index is the number of the sale and the inner
    /// order is the order handed over.
    /// </summary>
    readonly List<List<object>> mSold = [];

    public SellItemPopupTests() => SellRows.Add();

    public void Dispose() => mScene.Dispose();

    static ListCollection Rows(params object[] rows) => new(rows);

    SellItemPopup Open(ListCollection rows, int kind, string cell, string module)
    {
        var popup = SellItemPopup.Show(rows, AssetManager.LoadAtModule(cell, module), kind, sold => mSold.Add((List<object>)sold!))!;
        // The scene is stepped before returning, because Tick needs the list's cells to exist.
        mScene.Step();
        mScene.Step();
        return popup;
    }

    static string Text(SellItemPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The sums are compared as label text, in the order count, silver, souls.
    /// </summary>
    static (string count, string price, string souls) Sums(SellItemPopup popup) =>
        (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Price/Label"), Text(popup, "Bottom/Soul/Label"));

    /// <summary>Ticks a row through its cell's check box, as the player does.</summary>
    void Tick(SellItemPopup popup, object row)
    {
        var list = popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!;
        // The cell is found by reference to its row object, so a test must pass the same instance
        // it put in the list; First throws if no cell shows it.
        var cell = list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == row);
        mScene.Tap(cell.Find("CheckBox")!);
    }

    [Fact]
    public void A_hero_stack_of_two_adds_twice_its_silver_and_souls_and_unticking_restores_the_sums()
    {
        // Hero 2001 sells for 500 silver and 10 souls, so a stack of two gives 1000 and 20. The
        // count label still says 1, because it counts chosen rows and not pieces.
        var pair = new HeroCheckValue { hero = new HeroValue { htid = 11, hero_id = 2001, num = 2, hero_level = 1 } };
        var other = new HeroCheckValue { hero = new HeroValue { htid = 12, hero_id = 2002, num = 1, hero_level = 1 } };
        var popup = Open(Rows(pair, other), SellItemPopup.Hero, "HeroSellItemRenderer", "Hero");
        Assert.True(popup.Node.Find("Top/Filter")!.ActiveSelf);

        Tick(popup, pair);
        Assert.Equal(("1", "1000", "20"), Sums(popup));
        // Hero 2002 adds 800 silver and 15 souls: 1000 + 800 = 1800 and 20 + 15 = 35.
        Tick(popup, other);
        Assert.Equal(("2", "1800", "35"), Sums(popup));
        Tick(popup, other);
        Assert.Equal(("1", "1000", "20"), Sums(popup));
        Assert.Equal([pair.hero!], popup.SelectItems);
    }

    [Fact]
    public void Sell_hands_the_chosen_records_in_choice_order_and_reset_keeps_the_souls()
    {
        var rows = new[] { 11, 12, 13 }.Select(id => new HeroCheckValue { hero = new HeroValue { htid = id, hero_id = 2001, num = 1 } }).ToArray();
        var popup = Open(Rows(rows), SellItemPopup.Hero, "HeroSellItemRenderer", "Hero");
        // Pressing Sell with nothing ticked still calls the callback, with an empty list; that is
        // why the real sale below is mSold[1].
        mScene.Tap(popup.Node.Find("Bottom/Sell")!);
        Assert.Empty(Assert.Single(mSold));

        // Ticked last row first, so that choice order and list order differ and the assertion can
        // tell them apart.
        Tick(popup, rows[2]);
        Tick(popup, rows[0]);
        mScene.Tap(popup.Node.Find("Bottom/Sell")!);
        Assert.Equal([rows[2].hero!, rows[0].hero!], mSold[1]);
        // Selling does not close the popup; it stays open until it is reset or hidden.
        Assert.NotNull(SellItemPopup.Instance);

        SellItemPopup.Reset();
        // Two heroes 2001 had brought 2 x 10 = 20 souls. Reset sets the count and silver to 0 but
        // leaves that soul label standing.
        Assert.Equal(("0", "0", "20"), Sums(popup));
        Assert.Empty(popup.SelectItems);
        // A row the sale kept is unticked with the sums: ticking it again chooses it.
        Assert.All(rows, r => Assert.False(r.isSelected));
        mScene.Step();
        Tick(popup, rows[0]);
        Assert.Equal([rows[0].hero!], popup.SelectItems);
    }

    [Fact]
    public void The_items_list_has_no_filter_and_prices_each_piece()
    {
        // Three pieces at 50 silver each make the 150 expected below, while the stack counts as
        // one choice.
        var stack = new DirectCheckValue { direct = new DirectValue { etid = 7, item_id = 12020, num = 3 } };
        var popup = Open(Rows(stack), SellItemPopup.Direct, "BagDirectSellRenderer", "Bag");
        Assert.False(popup.Node.Find("Top/Filter")!.ActiveSelf);
        Assert.False(popup.Node.Find("Bottom/Soul")!.ActiveSelf);
        Tick(popup, stack);
        // The soul label can still be read although its parent node is inactive, and it shows 0
        // for items.
        Assert.Equal(("1", "150", "0"), Sums(popup));
    }

    [Fact]
    public void A_treasure_filter_on_the_first_toggle_chooses_exactly_the_blue_treasures()
    {
        TreasureCheckValue Row(int etid, int item, bool selected = false) =>
            new() { treasure = new TreasureValue { etid = etid, item_id = item, num = 1 }, isSelected = selected };
        var blue = Row(1, 5101);
        var purple = Row(2, 5102);
        var orange = Row(3, 5103);
        // Id 9999 has no row in SellRows, so this covers a treasure whose config cannot be found;
        // the filter must pass over it without failing.
        var unknown = Row(4, 9999);
        var blue2 = Row(5, 5101);
        var popup = Open(Rows(blue, purple, orange, unknown, blue2), SellItemPopup.Treasure, "BagTreasureSellRenderer", "Bag");
        // Both are ticked by hand first to show that confirming the filter replaces the earlier
        // choice and does not add to it.
        Tick(popup, orange);
        Tick(popup, unknown);

        mScene.Tap(popup.Node.Find("Top/Filter")!);
        var panel = popup.Node.Find("TreasureSellFilterPanel")!;
        Assert.True(panel.ActiveInHierarchy);
        // The treasure list opens its own panel; the one used for heroes must not have been
        // created.
        Assert.Null(popup.Node.Find("SellFilterPanel"));
        // The first toggle matches quality 3, which here is item 5101 alone, so etids 1 and 5 are
        // chosen for 2 x 400 = 800 silver.
        mScene.Tap(panel.Find("Toggles/Toggle1")!);
        mScene.Tap(panel.Find("Confirm")!);

        Assert.False(panel.ActiveSelf);
        Assert.Equal([true, false, false, false, true], new[] { blue, purple, orange, unknown, blue2 }.Select(r => r.isSelected));
        Assert.Equal([blue.treasure!, blue2.treasure!], popup.SelectItems);
        Assert.Equal(("2", "800", "0"), Sums(popup));
        // The visible marks are checked as well as the flags, because the filter changes rows
        // without a tap on their cells. Inactive children are left out.
        var marks = popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!.Children
            .Where(c => c.ActiveSelf).Select(c => c.Find("CheckBox/Mark")!.ActiveSelf);
        Assert.Equal([true, false, false, false, true], marks);
    }

    [Fact]
    public void Select_all_on_the_hero_filter_chooses_every_hero_of_qualities_one_to_four()
    {
        // The three heroes have qualities 1, 2 and 4. Silver is 500 + 800 + 3000 = 4300 and souls
        // 10 + 15 + 0 = 25, since hero 2003 has no soul part.
        var rows = new[] { 2001, 2002, 2003 }.Select((id, i) => new HeroCheckValue { hero = new HeroValue { htid = i, hero_id = id, num = 1 } }).ToArray();
        var popup = Open(Rows(rows), SellItemPopup.Hero, "HeroSellItemRenderer", "Hero");
        mScene.Tap(popup.Node.Find("Top/Filter")!);
        var panel = popup.Node.Find("SellFilterPanel")!;
        mScene.Tap(panel.Find("SelectAll")!);
        mScene.Tap(panel.Find("Confirm")!);
        Assert.All(rows, r => Assert.True(r.isSelected));
        Assert.Equal(("3", "4300", "25"), Sums(popup));
    }

    [Fact]
    public void Back_closes_and_shows_the_city_bar_again_and_without_a_city_nothing_fails()
    {
        var bar = new Node("CityBottom", mScene.Root);
        ModuleManager.CityBottom = bar;
        var popup = Open(Rows(), SellItemPopup.Direct, "BagDirectSellRenderer", "Bag");
        Assert.False(bar.ActiveSelf);
        // While a popup is open, Show returns that same instance, even when given another kind and
        // no cell or callback.
        Assert.Same(popup, SellItemPopup.Show(Rows(), null, SellItemPopup.Treasure, null));
        mScene.Tap(popup.Node.Find("Top/Back")!);
        Assert.True(bar.ActiveSelf);
        Assert.Null(SellItemPopup.Instance);

        // Clearing the static also keeps this scene's bar from being seen by later tests.
        ModuleManager.CityBottom = null;
        Open(Rows(), SellItemPopup.Direct, "BagDirectSellRenderer", "Bag");
        SellItemPopup.Hide();
        mScene.Step();
        Assert.Empty(mScene.Live<SellItemPopup>());
    }

    /// <summary>The list's clip grows with the screen; on a 1136-high one it reached 13 units into the sums' plate,
    /// where the last row was drawn over the plate, and on a taller one the plate stayed put while the list ran on.</summary>
    [Theory]
    [InlineData(1136)]
    [InlineData(1422)]
    public void The_list_ends_where_the_sums_plate_begins_and_the_plate_reaches_the_screens_bottom(float height)
    {
        var kept = Config.RealHeight;
        // The height is set before the popup opens, so the layout is made for it; the old value is
        // put back in the finally block even when an assertion fails.
        Config.RealHeight = height;
        try
        {
            var rows = Enumerable.Range(1, 12).Select(i => (object)new DirectCheckValue { direct = new DirectValue { etid = i, item_id = 12020, num = i } });
            var popup = Open(new ListCollection(rows.ToList()), SellItemPopup.Direct, "BagDirectSellRenderer", "Bag");
            // A popup's origin is the centre of the screen.
            var scroll = popup.Node.Find("ScrollView")!;
            var clip = scroll.GetComponent<UIPanel>()!.LocalClipRect;
            // The clip rectangle is relative to the scroll node, so the node's own Y is added to
            // bring it into the popup's space, where the plate and header are measured.
            float clipBottom = scroll.LocalPosition.Y + clip.YMin, clipTop = scroll.LocalPosition.Y + clip.YMax;
            var plate = UIBounds.Calculate(popup.Node, popup.Node.Find("Bottom/Back")!);
            var header = UIBounds.Calculate(popup.Node, popup.Node.Find("Top/TitleBg")!);
            Assert.InRange(plate.YMax - clipBottom, -1, 1);
            // With the origin at the centre, the bottom edge is minus half the height: -568 for
            // 1136 and -711 for 1422.
            Assert.True(plate.YMin <= -height / 2, $"the plate ends at {plate.YMin} above the screen's bottom {-height / 2}");
            Assert.True(header.YMin >= clipTop && header.YMax <= height / 2, $"the header {header.YMin}..{header.YMax}, the list's top {clipTop}");
        }
        finally
        {
            Config.RealHeight = kept;
        }
    }

    /// <summary>
    /// From "9,2,500|9,30,10" the third fields 500 and 10 become silver and souls. A single part
    /// leaves souls at 0, and a part with fewer than three fields, or an empty string, counts as 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("9,2,500|9,30,10", 500, 10)]
    [InlineData("9,2,3000", 3000, 0)]
    [InlineData("9,2|x", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_hero_sale_reads_the_third_field_of_each_part(string sellNum, int silver, int souls) =>
        Assert.Equal((silver, souls), SellItemPopup.HeroSale(sellNum));
}
