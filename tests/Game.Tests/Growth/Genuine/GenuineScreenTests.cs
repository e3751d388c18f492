/*
 * Checks the qi-orb screen's tabs, store list and list rows against a sample player held by
 * GenuineWorld. Some tests open the whole screen and read its views; the row tests leave it closed
 * and let MakeCell put a single row under the scene root. Cell, Label and Shown then read a row
 * through the "BagTreasureRenderer(Clone)" child that holds its labels and buttons. User, models
 * and module manager are reached through statics, so the tests share one collection and each
 * disposes its own world before the next begins.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>The qi-orb screen over the sample player: its tabs and opening tab, the store and the list cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineScreenTests
{
    [Fact]
    public void The_screen_asks_for_the_draw_state_and_the_offers_and_opens_on_the_draw_tab()
    {
        // The world starts closed so that logging and the capture are in place before the screen
        // loads; otherwise the final check for missing nodes and failed loads would miss messages
        // written while opening.
        using var world = new GenuineWorld(open: false);
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        world.Open();
        Assert.Equal(["练气", "兑换", "真气仓库"], world.Node("Border/Tab").Children.Select(t => t.GetComponent<ToggleTabController>()!.Data as string));
        Assert.True(world.Draw.Node.ActiveSelf);
        Assert.False(world.Store.Node.ActiveSelf);
        Assert.Equal(world.Global.GetBackupGenuines().Count, world.Draw.Shown.Count);
        Assert.NotEmpty(world.Screen.Offers);
        Assert.All(world.Screen.Offers.Cast<GenuineValue>(), o => Assert.Equal((1, 0), (o.shop, o.item_type)));
        Assert.DoesNotContain(log.Messages(), m => m.Contains("not found") || m.Contains("Load Failed"));
    }

    [Fact]
    public void An_open_type_of_2_opens_the_store_once_and_the_next_opening_starts_on_drawing()
    {
        // OpenType has to be set before the screen opens, because opening reads it and puts it
        // back to 0. That reset is why the second opening, after a visit to Home, lands on the
        // draw tab again.
        using var world = new GenuineWorld(open: false);
        world.Model.OpenType = 2;
        world.Open();
        Assert.True(world.Store.Node.ActiveSelf);
        Assert.False(world.Draw.Node.ActiveSelf);
        Assert.Equal(0, world.Model.OpenType);

        ModuleManager.Show(ModuleName.Home);
        world.Open();
        Assert.True(world.Draw.Node.ActiveSelf);
    }

    [Fact]
    public void The_store_lists_every_owned_orb_worn_first_with_the_wearer_and_counts_them_against_the_capacity()
    {
        using var world = new GenuineWorld();
        world.Tap(world.Tab("真气仓库"));
        var listed = world.Store.Listed.Cast<GenuineValue>().ToList();
        Assert.Equal(world.Global.Genuines.Count, listed.Count);
        Assert.Equal("携带数: [00ff00]" + listed.Count + "/" + GlobalModel.GetUser().max_genuine, world.Text("GenuineBag/Bottom/LabelCapacity"));
        // TakeWhile counts the unbroken run of worn orbs at the head and Count counts them
        // wherever they stand. The two agree exactly when no worn orb follows an unworn one.
        Assert.True(listed.TakeWhile(o => o.hpos > 0).Count() == listed.Count(o => o.hpos > 0), "worn orbs come first");
        Assert.All(listed, o => Assert.Equal((0, 0, 0, false), (o.back, o.item_type, o.shop, o.check)));

        // The sample player wears 48 orbs, so with worn orbs first, listed[0] has a position above
        // 0 and a wearer can be looked up by it.
        var first = Cell(world.Store.Node, listed[0]);
        var wearer = world.Global.GetHeroByHPos(listed[0].hpos)!;
        Assert.Equal("@" + wearer.hero_name, Label(first, "SetupTips"));
        Assert.True(first.Node.Find("BagTreasureRenderer(Clone)/SetupTips")!.ActiveSelf);
    }

    /// <summary>
    /// Finds the row that shows a given orb by comparing Data with the value passed in, so pass the
    /// object taken from Listed. First throws when no row under the node holds it.
    /// </summary>
    static GenuineEquipItemRenderer Cell(Node list, GenuineValue orb)
    {
        var cells = new List<GenuineEquipItemRenderer>();
        list.GetComponentsInChildren(cells);
        return cells.First(c => c.Data == orb);
    }

    static string Label(GenuineEquipItemRenderer cell, string path) => OndraHelper.GetLabel(cell.Node.Find("BagTreasureRenderer(Clone)")!, path)!.Text;

    static bool Shown(GenuineEquipItemRenderer cell, string button) => cell.Node.Find("BagTreasureRenderer(Clone)/" + button)!.ActiveSelf;

    /// <summary>
    /// The last three rows each change one thing from the first: the kind to 8008, back to 1, or
    /// shop to 1. Growing needs all three as in the first row, while exchanging follows shop.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, bool> Rows => new()
    {
        // kind, shop, back: strengthen and advance, exchange
        { "owned", 8009, 0, 0, true, false },
        { "experience orb", 8008, 0, 0, false, false },
        { "lineup's list", 8009, 0, 1, false, false },
        { "offer", 8009, 1, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_the_buttons_its_orb_allows(string what, int item, int shop, int back, bool grows, bool exchanges)
    {
        using var world = new GenuineWorld(open: false);
        var cell = MakeCell(world, new GenuineValue { etid = 1, item_id = item, level = 3, shop = shop, back = back });
        // Guards the "experience orb" case: if the table gave 8008 another minor_type, that row
        // would no longer test what its name says.
        Assert.True(XmlModel.Get<XmlZhenqi>(8008)!.minor_type == 7, "8008 is an experience orb");
        Assert.Equal((grows, grows, exchanges), (Shown(cell, "ButtonStrengthen"), Shown(cell, "ButtonSuccint"), Shown(cell, "ButtonRefine")));
        // Compares two booleans, so the price line must be present on an offer and absent from the
        // other rows.
        Assert.Equal(exchanges, Label(cell, "Attribute/Base").Contains("\n需要碎片：" + XmlModel.Get<XmlZhenqi>(item)!.exchange_cost));
        Assert.True(cell.Node.ActiveSelf, what);
    }

    [Fact]
    public void The_row_draws_without_the_bags_own_script_item_kind_and_level()
    {
        using var world = new GenuineWorld(open: false);
        var cell = MakeCell(world, new GenuineValue { etid = 1, item_id = 8009, level = 3 });
        var row = cell.Node.Find("BagTreasureRenderer(Clone)")!;
        Assert.Null(row.GetComponent<UIBagTreasureRenderer>());
        Assert.All(new[] { "Item", "Type", "Level" }, name => Assert.Null(row.Find(name)));
        Assert.Equal("兑换", OndraHelper.GetLabel(row, "ButtonRefine/Label")!.Text);
        // The orb was made with level 3, so the "4" read here is the quality of kind 8009 and not
        // its level.
        Assert.Equal(("[ff00ff]" + XmlModel.Get<XmlZhenqi>(8009)!.name + "[-]", "4"), (Label(cell, "Name"), Label(cell, "Quality/Label")));
        Assert.Equal(8009, ((GenuineValue)cell.Node.GetComponentInChildren<GenuineItemRenderer>()!.Data!).item_id);
    }

    /// <summary>
    /// Builds one row from the module's template without opening the screen. Data is set before the
    /// two steps, so the row has had frames to draw it by the time a test reads labels or button
    /// states.
    /// </summary>
    static GenuineEquipItemRenderer MakeCell(GenuineWorld world, GenuineValue orb)
    {
        var node = AssetManager.LoadAtModule(GenuineEquipItemRenderer.TemplateName, ModuleName.Genuine)!.Instantiate(world.Scene.Root);
        var cell = node.GetComponent<GenuineEquipItemRenderer>()!;
        cell.Data = orb;
        world.Scene.Step();
        world.Scene.Step();
        return cell;
    }

    /// <summary>
    /// Both cases expect a toast and no growth popup. The strengthening case puts 8005 exactly at
    /// its level_limit; the advancing case swaps in 8004, a kind expected to have no next quality,
    /// at level 1 so that its level is not at issue.
    /// </summary>
    [Theory]
    [InlineData(true, GenuineEquipItemRenderer.TopLevelText)]
    [InlineData(false, GenuineStrengController.CannotAdvanceText)]
    public void A_row_refuses_to_strengthen_an_orb_at_its_limit_and_to_advance_one_without_a_next_quality(bool strengthen, string toast)
    {
        using var world = new GenuineWorld(open: false);
        var row = XmlModel.Get<XmlZhenqi>(8005)!;
        var cell = MakeCell(world, new GenuineValue { etid = 1, item_id = 8005, level = row.level_limit });
        if (strengthen) cell.OnClickStreng();
        else
        {
            cell.Data = new GenuineValue { etid = 1, item_id = 8004, level = 1 };
            cell.OnClickSuccint();
        }
        // Toasted is filled from the labels alive at the moment of Collect, so without this call
        // the set would lack the new toast.
        world.Collect();
        Assert.Contains(toast, world.Toasted);
        Assert.Null(GenuineStrengController.Instance);
    }

    [Fact]
    public void An_offer_sends_its_exchange_while_the_pieces_pay_for_it_and_then_says_they_are_short()
    {
        using var world = new GenuineWorld(open: false);
        // This reply brings the piece count the exchange is checked against. It starts at 320, and
        // the offer costs 200, so one exchange leaves 120 and a second cannot be paid.
        world.Model.DoOpenChangeEnergyRequest();
        world.Replied();
        Assert.Equal(320, world.Model.Piece);
        var cell = MakeCell(world, new GenuineValue { item_id = 8004, level = 1, shop = 1 });
        var button = cell.Node.Find("BagTreasureRenderer(Clone)/ButtonRefine")!;
        // Empties the requests received so far, so that the later checks concern what the taps
        // send.
        world.Player.Drain();
        world.Scene.Tap(button);
        Assert.Equal(8004, Convert.ToInt32(world.Sent(6, 5).Args!["item_id"]));
        world.Replied();
        Assert.Equal(120, world.Model.Piece);

        // 120 pieces do not pay the 200 of the offer.
        world.Scene.StepFor(ReplyGate.HoldSeconds);
        world.Scene.Tap(button);
        world.Scene.StepFor(0.2f);
        world.Collect();
        Assert.Contains(GenuineEquipItemRenderer.PieceShortageText, world.Toasted);
        // The shortage has to be caught before sending: neither a (6,5) request nor a change in
        // the pieces may follow the second tap.
        Assert.DoesNotContain(world.Player.Drain(), r => r.Dest == 6 && r.Cmd == 5);
        Assert.Equal(120, world.Model.Piece);
    }
}
