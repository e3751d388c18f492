/*
 * Opens the exchange shop and its quantity dialog from their templates under a host node named
 * like the stone module, without the stone screen itself. What the views report to their owner
 * lands in a list, so a test sees the trigger and then carries out the exchange through the model.
 * The countdown is driven by setting the model's ColdTime and calling OnTimer by hand, so no test
 * waits for real seconds. User, models and module manager are static and shared, which is why the
 * class sits in the common collection.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Explore;

/// <summary>The rune-stone exchange shop and its quantity dialog over the sample player (50 talisman paper) on loopback
/// and the play fixtures, made under a stand-in for the stone screen as it makes them: the goods and stone cells, the
/// automatic refresh, an exchange's effect on its cell, and the dialog's bounds.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExploreShopTests : IDisposable
{
    readonly ExploreWorld w = new(ExploreModel.ShopDest);
    /// <summary>
    /// Takes the place of the stone screen's handler: what a view opened here triggers is kept in
    /// order, for the test to read or clear.
    /// </summary>
    readonly List<(string Type, object? Data)> mTriggers = [];
    Node? mHost;

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Made at first use and then kept, so the views opened in one test share one parent. Falls
    /// back to the scene root when there is no module layer.
    /// </summary>
    Node Host => mHost ??= new Node(ModuleName.Stone, ModuleManager.Parent ?? w.Scene.Root);

    T Open<T>(string template, object? data) where T : UIScriptBehaviour
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Explore)!.Instantiate(Host);
        var view = node.GetComponent<T>()!;
        // Attached before the data is set, so that a trigger raised while the view fills itself is
        // recorded too.
        view.onTrigger = (type, d) => mTriggers.Add((type, d));
        view.Data = data;
        w.Settle();
        return view;
    }

    /// <summary>
    /// The 50 is handed in as the paper held, and the shop writes it into Fuzhi/Value.
    /// </summary>
    UIExploreShop OpenShop() => Open<UIExploreShop>(UIExploreShop.TemplateName, 50);

    static string Text(Component view, string path) => (view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)).GetComponent<UILabel>()!.Text;

    static string Sprite(Component view, string path) => view.Node.Find(path)!.GetComponent<UISprite>()!.SpriteName!;

    /// <summary>
    /// Matches on the shop row's id. The pattern passes over cells whose data is no shop value or
    /// has no row.
    /// </summary>
    static UIExploreShopRender Cell(UIExploreShop shop, int id) =>
        shop.Layout!.Children.Select(c => c.GetComponent<UIExploreShopRender>()!).First(c => c.Data is ExploreShopValue { xml.id: var i } && i == id);

    [Fact]
    public void Opening_asks_for_the_goods_and_draws_goods_for_paper_or_gold_and_stones_by_quality_and_attributes()
    {
        var shop = OpenShop();
        Assert.Equal(["31-14 {}"], w.Sent());
        Assert.Equal(7, shop.Cells!.Count);
        // the stone screen's guide finds the first cell's button by its path
        Assert.Same(Cell(shop, 1).Node.Find("Exchange"), shop.Node.Find("ScrollView/Layout/ExploreShopRender(Clone)/Exchange"));
        Assert.Equal("50", Text(shop, "Fuzhi/Value"));
        Assert.Equal("下次自动刷新：00:10:00", Text(shop, "Fuzhi/Time"));

        var paper = Cell(shop, 1);
        Assert.Equal(("fushi", "10", "item_精华", "cell_bg"), (Sprite(paper, "Cost"), Text(paper, "Need"), Sprite(paper, "Item/Icon"), Sprite(paper, "Background")));
        Assert.Equal("[4a190a]用于强化符石的珍贵材料", Text(paper, "Description"));
        Assert.Equal(ColorConfig.Blue, paper.Node.Find("Label")!.GetComponent<UILabel>()!.Color);
        // Six marks, of which the first three are lit for this item.
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(1, 6).Select(i => paper.Node.Find("Item/Quality/Sprite" + i)!.ActiveSelf));
        Assert.Equal(("gold", "10"), (Sprite(Cell(shop, 2), "Cost"), Text(Cell(shop, 2), "Need")));
        Assert.Equal("[4a190a]高阶符石\n[ff0000]80级才可以镶嵌", Text(Cell(shop, 3), "Description"));

        // stones 9002 (quality 3), 9007 and 9013 with one, two and three attributes: 100 × quality × count
        foreach (var (id, item, count) in new[] { (11, 9002, 1), (12, 9007, 2), (13, 9013, 3) })
        {
            var cell = Cell(shop, id);
            // The quality is read from the table so the expected price follows it: a stone of
            // quality 3 with one attribute costs 100 × 3 × 1 = 300.
            int quality = XmlModel.Get<XmlFushi>(item)!.quality;
            Assert.Equal(("gold", (100 * quality * count).ToString(), "fushi_2_1", "cell_bg1"),
                (Sprite(cell, "Cost"), Text(cell, "Need"), Sprite(cell, "Item/Icon"), Sprite(cell, "Background")));
            Assert.Equal(ColorConfig.Purple, cell.Node.Find("Label")!.GetComponent<UILabel>()!.Color);
            Assert.True(cell.Node.Find("Exchange")!.GetComponent<UIButton>()!.isEnabled);
        }
        // The first label takes two attributes, one to a line. The third attribute of stone 13
        // goes to the second label.
        Assert.Equal("[00ff00]攻击: +20\n[00ff00]暴击率: +0.4%", Text(Cell(shop, 12), "Attribute/Label1"));
        Assert.Equal("[00ff00]闪避率: +0.4%", Text(Cell(shop, 13), "Attribute/Label2"));
        // the currency icon stands at the price's left edge
        var need = Cell(shop, 1).Node.Find("Need")!;
        Assert.Equal(need.LocalPosition.X - need.GetComponent<UILabel>()!.Width / 2f, Cell(shop, 1).Node.Find("Cost")!.LocalPosition.X);
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void At_zero_the_countdown_asks_once_and_again_only_after_a_reply_set_a_new_countdown()
    {
        var shop = OpenShop();
        w.Sent();
        var model = ModelManager.GetModel<ExploreModel>();
        model.ColdTime = 1;
        // Only the first tick brings the countdown to zero and asks. The other two come before the
        // reply and must stay silent, or the shop would ask again on every tick until it arrived.
        shop.OnTimer();
        shop.OnTimer();
        shop.OnTimer();
        w.Settle();
        Assert.Equal(["31-14 {}"], w.Sent());
        // The reply sets 600 seconds, and the range allows for one second passing meanwhile.
        Assert.InRange(model.ColdTime, 599, 600);

        // The reply has started a new countdown, so reaching zero asks once more.
        model.ColdTime = 1;
        shop.OnTimer();
        w.Settle();
        Assert.Equal(["31-14 {}"], w.Sent());

        // A refresh by hand is another request, 31-16, and leaves the running countdown as it was.
        model.ColdTime = 30;
        w.Tap(shop.Node.Find("Fuzhi/Refresh"));
        Assert.Equal(["31-16 {}"], w.Sent());
        Assert.InRange(model.ColdTime, 29, 30);
    }

    [Fact]
    public void An_exchanged_stone_turns_only_its_cells_button_off_and_insert_and_back_close_the_panel_first()
    {
        var shop = OpenShop();
        w.Tap(Cell(shop, 11).Node.Find("Exchange"));
        var (type, data) = Assert.Single(mTriggers);
        Assert.Equal((ExploreEventType.CLICK_EXCHANGE, 11), (type, (data as ExploreShopValue)!.xml!.id));
        // The tap only reports the wish to the owner. The exchange is made here in its place, and
        // it must turn off stone 11's button while another stone and an ordinary good stay on
        // offer.
        ModelManager.GetModel<ExploreModel>().DoExchange(11, 1);
        w.Settle();
        Assert.NotNull(ExploreStonePopup.Instance);
        Assert.False(Cell(shop, 11).Node.Find("Exchange")!.GetComponent<UIButton>()!.isEnabled);
        Assert.True(Cell(shop, 12).Node.Find("Exchange")!.GetComponent<UIButton>()!.isEnabled);
        Assert.True(Cell(shop, 1).Node.Find("Exchange")!.GetComponent<UIButton>()!.isEnabled);

        ExploreStonePopup.Hide();
        w.Settle();
        // Drops the earlier click, so that the list below holds only what closing reports.
        mTriggers.Clear();
        w.Tap(shop.Node.Find("Back"));
        Assert.True(shop.Node.IsDestroyed || shop.Node.IsDestroying);
        Assert.Equal([StoneEventType.CLOSE_STONE_SELECT], mTriggers.Select(t => t.Type));
        // The model lives longer than the panel, so an observer left behind would be called on a
        // destroyed view.
        Assert.Equal(0, ModelManager.GetModel<ExploreModel>().Observers.Count(o => o.Observer.Target is UIExploreShop));
    }

    /// <summary>
    /// The currency follows from which of the two prices is above zero; a row may also leave both
    /// at zero.
    /// </summary>
    static ExploreShopValue Good(int paperCost, int goldCost) =>
        new() { xml = new XmlExploreShop { id = 1, purchase_type = 1, name = "强化精华", exchange_cost = paperCost, exchange_costyb = goldCost } };

    // paper held (-1: none), gold, paper price, gold price -> the largest count
    [Theory]
    [InlineData(45, 0, 10, 0, 4)]
    [InlineData(45, 1000, 0, 10, 20)]
    [InlineData(-1, 1000, 10, 0, 1)]
    [InlineData(45, 1000, 0, 0, 1)]
    [InlineData(5, 0, 10, 0, 1)]
    public void The_dialog_allows_what_the_budget_buys_at_the_price_from_one_to_twenty(int paper, int gold, int paperCost, int goldCost, int max)
    {
        var global = ModelManager.GetModel<GlobalModel>();
        // Removes the sample player's own paper, so the row's amount is all there is. At -1 no
        // entry is added, which tests a bag without the item rather than one holding zero.
        global.Direct.RemoveAll(d => d.item_id == ExploreModel.PaperItem);
        if (paper >= 0) global.Direct.Add(new DirectValue { etid = 9901, item_id = ExploreModel.PaperItem, num = paper });
        GlobalModel.GetUser().gold = gold;
        var dialog = Open<UIExploreExchange>(UIExploreExchange.TemplateName, Good(45, 0));
        // The dialog was opened with a good for 45 paper. Setting the data again must work out the
        // maximum anew for the row's own good.
        dialog.Data = Good(paperCost, goldCost);
        // The budget is divided by the price and held between 1 and 20: 45 / 10 gives 4, 1000 / 10
        // = 100 is cut to 20, and 5 / 10 = 0 is raised to 1. Missing paper or a price of zero also
        // gives 1.
        Assert.Equal(max, dialog.Max);
        Assert.Equal("1", dialog.Input!.value);
        Assert.Equal("强化精华", Text(dialog, "Form/Name"));
    }

    [Fact]
    public void The_dialogs_count_stays_within_one_and_its_maximum_whether_typed_or_pressed()
    {
        GlobalModel.GetUser().gold = 1000;
        var dialog = Open<UIExploreExchange>(UIExploreExchange.TemplateName, Good(0, 10));
        // Setting the value runs the same check as typing: below 1 or not a number becomes 1,
        // above the maximum of 20 becomes 20, and 7 stays.
        foreach (var (typed, kept) in new[] { ("0", "1"), ("-3", "1"), ("abc", "1"), ("50", "20"), ("7", "7") })
        {
            dialog.Input!.value = typed;
            Assert.Equal(kept, dialog.Input.value);
        }
        dialog.Input!.value = "1";
        // From 1 this button goes to the maximum of 20, not to 11. Then 20 - 10 - 1 = 9, and one
        // step up gives the 10 that Confirm sends.
        w.Tap(dialog.Node.Find("Form/Increase10"));
        Assert.Equal("20", dialog.Input.value);
        w.Tap(dialog.Node.Find("Form/Reduce10"));
        w.Tap(dialog.Node.Find("Form/Reduce"));
        Assert.Equal("9", dialog.Input.value);
        w.Tap(dialog.Node.Find("Form/Increase"));
        w.Tap(dialog.Node.Find("Confirm"));
        // Filtered to the exchange request, because the requests sent since the dialog opened have
        // not been dropped.
        Assert.Equal(["31-15 {etid: int 1, num: int 10}"], w.Sent().Where(s => s.StartsWith("31-15", StringComparison.Ordinal)));
        Assert.False(dialog.Node.ActiveSelf);

        // a stone slot: the first entry of its quality at its attribute count
        var stone = new StoneValue { item_id = 9002, is_can = 1, wash_add = [new TacticsAttributeValue { type = 1, value = 150 }] };
        var row = XmlModel.Get<XmlExploreShop>(11)!;
        // Confirm only hid the dialog, so the same one is shown again and given new data.
        dialog.Node.SetActive(true);
        dialog.Data = new ExploreShopValue { xml = row, stone = stone };
        int price = 100 * XmlModel.Get<XmlFushi>(9002)!.quality;
        // Whole-number division: at quality 3 the price is 300, and 1000 gold buys 3.
        Assert.Equal(Math.Min(20, 1000 / price), dialog.Max);
        Assert.Equal(XmlModel.Get<XmlFushi>(9002)!.name, Text(dialog, "Form/Name"));
    }
}
