/*
 * Opens the prison merchant and checks its cells, texts, countdown, purchases and refreshes, along
 * with the rules of its model. Screen actions are tapped and the requests they cause are compared
 * with their arguments, while model rules are tested by calling the model directly. The
 * constructor puts observers for three events on the model and gathers their names in mEvents;
 * since opening the store raises an event itself, tests clear that list before counting. A
 * successful purchase or refresh is followed by a new store request, and the screen is redrawn
 * from its reply.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HellBattle;

/// <summary>The prison merchant opened by name over the sample player (41 of the currency 12093) and the test server's
/// merchant (eight goods, the third bought, a free refresh countdown of 3 seconds, two free refreshes): the cells and
/// their slide, the texts, the countdown and its new request, buying, refreshing, and the model's rules.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellMerchantTests : IDisposable
{
    readonly HellWorld w = new(watch: false);
    readonly List<string> mEvents = [];

    public HellMerchantTests()
    {
        foreach (var name in new[] { HellStoreEventType.OPEN_HELL_STORE_SUCCEED, HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, HellStoreEventType.REFRESH_HELL_STORE_ITEM_SUCCEED })
            Model.AddObserver(name, _ => mEvents.Add(name));
    }

    /// <summary>
    /// The merchant's model is destroyed and removed here, so the next test begins with a new one
    /// that has neither this test's goods nor its observers. Nothing is done if it was never made.
    /// </summary>
    public void Dispose()
    {
        ModelManager.GetInstance().Get(nameof(HellStoreModel))?.Destroy();
        ModelManager.RemoveModel<HellStoreModel>();
        w.Dispose();
    }

    /// <summary>
    /// Looked up on every use, not held in a field, so it gives the model that is registered at
    /// that moment.
    /// </summary>
    static HellStoreModel Model => ModelManager.GetModel<HellStoreModel>();

    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Draining empties the player's record, so each call returns what came since the last one.
    /// Requests to other destinations are drained and dropped as well.
    /// </summary>
    List<(string Key, string Args)> Sent() =>
        [.. w.Player.Drain().Where(r => r.Dest == HellStoreModel.Dest).Select(r => (r.Key, Amf3Text.Describe(r.Args)))];

    HellStoreController Open()
    {
        ModuleManager.Show(ModuleName.HellStore);
        var screen = ModuleManager.Current!.GetComponent<HellStoreController>()!;
        w.Settle();
        return screen;
    }

    [Fact]
    public void Opening_asks_the_store_slides_eight_cells_together_and_draws_prices_stock_and_refreshes()
    {
        // Shown without the Open helper, because the cells' places have to be read before Settle
        // lets the slide finish.
        ModuleManager.Show(ModuleName.HellStore);
        var screen = ModuleManager.Current!.GetComponent<HellStoreController>()!;
        w.Scene.Step();
        w.Scene.Step();
        var cells = screen.Cells;
        Assert.Equal(8, cells.Count);
        var apart = cells.Select(c => c.Node.LocalPosition.X).ToList();
        w.Settle();

        Assert.Equal([("33-10", "{}")], Sent());
        Assert.True(cells.All(c => c.Node.ActiveSelf));
        // Cells with an even index move 150 to the right and those with an odd index 150 to the
        // left, so the two columns close in on each other. Cell 0 ends at its first x + 150, cell
        // 1 at its first x - 150.
        Assert.Equal(apart.Select((x, i) => x + (i % 2 == 0 ? 150 : -150)), cells.Select(c => c.Node.LocalPosition.X));
        Assert.Equal(("监狱商人", "[FFFF00]您当前养魂木数:", "[FFFF00]41[-]"),
            (Text(screen, "TopInfo/Title"), Text(screen, "TopInfo/Jingyuan"), Text(screen, "TopInfo/JingyuanValue")));
        Assert.Equal("item_养魂木", Part(screen, "TopInfo/JingyuanIcon").GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(("可免费刷新[00FF00]2[-]次", "[FFFFFF]使用[-][00FF00]10[-][FFFFFF]养魂木可以刷新一次[-]"),
            (Text(screen, "BottomInfo/RefreshTime"), Text(screen, "BottomInfo/RefreshTip")));
        Assert.False(Part(screen, "TopInfo/Dragon").ActiveSelf);
        Assert.True(Part(screen, "Back").ActiveSelf);

        string? Icon(int i) => Part(cells[i], "ItemPrice/TypeIcon").GetComponent<UISprite>()!.SpriteName;
        Assert.Equal(("daoju_yanghun", "daoju_05", "daoju_01"), (Icon(0), Icon(5), Icon(7)));
        Assert.Equal(["10", "100", "50000"], new[] { 0, 5, 7 }.Select(i => Text(cells[i], "ItemPrice/Price")));
        // The third of the goods is already bought, so its button is the disabled one.
        Assert.Equal([true, true, false, true], cells.Take(4).Select(c => Part(c, "Buy").GetComponent<UIButton>()!.isEnabled));
        Assert.Contains(XmlModel.Get<XmlItemDirect>(12001)!.name, Text(cells[0], "ItemName"));
    }

    [Fact]
    public void The_countdown_runs_from_the_replys_seconds_to_zero_and_a_second_later_asks_the_store_again()
    {
        var screen = Open();
        Sent();
        var shown = new List<string>();
        // Four steps, because the reading after the first second is still 00:00:03 and zero is
        // reached at the fourth.
        for (int i = 0; i < 4; i++)
        {
            w.Scene.StepFor(1f);
            shown.Add(Text(screen, "BottomInfo/RefreshCountDown"));
        }
        // The new request is due after zero is reached, so its reply is awaited before the
        // requests are read.
        w.Replied();

        Assert.Equal(["00:00:03", "00:00:02", "00:00:01", "00:00:00"], shown.Select(t => t.Replace("下次获得免费刷新时间：[00FF00]", "").Replace("[-]", "")));
        Assert.Equal([("33-10", "{}")], Sent());
    }

    [Fact]
    public void Buying_sends_the_slot_and_goods_then_asks_the_store_and_the_bought_row_comes_back_disabled()
    {
        var screen = Open();
        Sent();
        w.Tap(Part(screen.Cells[0], "Buy"));

        // The slot and the goods id come from the tapped cell. The store request follows the
        // purchase, and its reply is what the cell is drawn from afterwards.
        Assert.Equal([("33-11", "{sid: int 1, id: int 12001}"), ("33-10", "{}")], Sent());
        Assert.Contains("toast:兑换成功", w.Alerts.Shown);
        Assert.False(Part(screen.Cells[0], "Buy").GetComponent<UIButton>()!.isEnabled);
        // Counted by name, because the list also holds the events of the store replies.
        Assert.Equal(1, mEvents.Count(e => e == HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED));
    }

    [Fact]
    public void A_refresh_sends_from_0_asks_the_store_again_and_announces_nothing_of_its_own()
    {
        var screen = Open();
        Sent();
        // Removes the event of the opening, so that the check below sees what the refresh alone
        // brought about.
        mEvents.Clear();
        w.Tap(Part(screen, "BottomInfo/Refresh"));

        Assert.Equal([("33-12", "{from: int 0}"), ("33-10", "{}")], Sent());
        Assert.Contains("toast:刷新成功", w.Alerts.Shown);
        // The refresh event is observed too, and its absence here is part of the check: what
        // listeners hear is the store's open reply.
        Assert.Equal([HellStoreEventType.OPEN_HELL_STORE_SUCCEED], mEvents);
        Assert.Equal("可免费刷新[00FF00]1[-]次", Text(screen, "BottomInfo/RefreshTime"));
        // This row was the bought one on opening; after the refresh it can be bought again.
        Assert.True(Part(screen.Cells[2], "Buy").GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void A_refused_buy_marks_no_row_and_a_buy_reply_with_no_row_chosen_still_asks_the_store_again()
    {
        var screen = Open();
        Sent();
        w.AnswerBody(33, 11, "{\"result\": 0, \"status\": 0, \"msg\": \"养魂木不足\"}");
        w.Tap(Part(screen.Cells[0], "Buy"));
        // A refusal ends there: no 33-10 follows, and the has values below stay 0, 0, 1.
        Assert.Equal([("33-11", "{sid: int 1, id: int 12001}")], Sent());
        Assert.Contains("toast:养魂木不足", w.Alerts.Shown);
        Assert.Equal([0, 0, 1], Model.HellStoreValue!.shopList!.Take(3).Select(g => g.has));
        Assert.DoesNotContain(HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, mEvents);

        w.AnswerBody(33, 11, "{\"result\": 1}");
        // Clears the chosen row before the model is called directly, so a successful reply finds
        // no row to mark. It must still ask the store again and announce the purchase.
        Model.UpdateSelected(null);
        Model.DoBuyHellStoreItem(2, 3501);
        w.Settle();
        Assert.Equal([("33-11", "{sid: int 2, id: int 3501}"), ("33-10", "{}")], Sent());
        Assert.Contains(HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, mEvents);
        Assert.Equal([0, 0, 1], Model.HellStoreValue!.shopList!.Take(3).Select(g => g.has));
    }

    [Fact]
    public void Each_read_of_the_goods_is_a_new_list_and_empties_the_one_read_before()
    {
        // Before the first store reply there is no list at all, so callers have to expect null and
        // not an empty one.
        Assert.Null(Model.HellStoreItemCollection);
        Open();
        var first = Model.HellStoreItemCollection!;
        Assert.Equal(8, first.Count);
        // The read itself has an effect: it empties the list handed out before. Code that needs
        // the goods more than once must keep one list and not read the property again while using
        // it.
        var second = Model.HellStoreItemCollection!;

        Assert.NotSame(first, second);
        Assert.Empty(first);
        Assert.Equal(8, second.Count);
    }

    [Fact]
    public void The_open_reply_reaches_the_model_once_while_a_screen_is_open_and_not_after_it_closed()
    {
        // Three rounds of opening and closing come first, so a handler left behind by any of them
        // would make the one reply below count more than once.
        for (int i = 0; i < 3; i++)
        {
            Open();
            ModuleManager.Hide();
            w.Settle();
        }
        Open();
        mEvents.Clear();
        Model.DoOpenHellStore();
        w.Settle();
        Assert.Equal([HellStoreEventType.OPEN_HELL_STORE_SUCCEED], mEvents);

        ModuleManager.Hide();
        w.Settle();
        mEvents.Clear();
        Model.DoOpenHellStore();
        w.Settle();
        // The test's observers are still on the model, so an empty list means that the reply no
        // longer reached it once the screen was closed.
        Assert.Empty(mEvents);
    }

    [Fact]
    public void More_than_eight_goods_show_the_first_eight_and_fewer_leave_the_other_cells_as_they_were()
    {
        var screen = Open();
        // Makes n goods whose ids are 12000 plus a running number that starts at from: Goods(2,
        // 20) gives 12020 and 12021.
        string Goods(int n, int from) => string.Join(", ", Enumerable.Range(from, n).Select(i => $"{{\"bid\": 6, \"id\": {12000 + i}, \"sid\": 1, \"num\": {i}, \"has\": 0}}"));
        w.AnswerBody(33, 10, $"{{\"actionResult\": {{\"result\": 1}}, \"shopList\": [{Goods(10, 1)}], \"ctime\": 0, \"fcount\": 0}}");
        Model.DoOpenHellStore();
        w.Settle();
        // Ten goods, 12001 to 12010, are sent for eight cells; the last two are not shown.
        Assert.Equal(Enumerable.Range(12001, 8), screen.Cells.Select(c => ((HellStoreItemValue)c.Data!).id));

        w.AnswerBody(33, 10, $"{{\"actionResult\": {{\"result\": 1}}, \"shopList\": [{Goods(2, 20)}], \"ctime\": 0, \"fcount\": 0}}");
        Model.DoOpenHellStore();
        w.Settle();
        // The two new goods fill the first two cells, while the other six keep 12003 to 12008 from
        // the reply before.
        Assert.Equal([12020, 12021, 12003, 12004, 12005, 12006, 12007, 12008], screen.Cells.Select(c => ((HellStoreItemValue)c.Data!).id));
    }

    /// <summary>
    /// Free refreshes come first, whatever the stock. Without one, the stock is divided by 10 and
    /// rounded down: 25 pays for 2 and 9 for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 25, "[FFFFFF]可养魂木刷新[-][00FF00]2[-][FFFFFF]次[-]")]
    [InlineData(0, 9, "[FFFFFF]可养魂木刷新[-][00FF00]0[-][FFFFFF]次[-]")]
    [InlineData(3, 0, "可免费刷新[00FF00]3[-]次")]
    public void The_refresh_line_counts_free_refreshes_else_what_the_stock_pays_at_ten_each(int fcount, int stock, string line) =>
        Assert.Equal(line, HellStoreController.RefreshLine(fcount, stock, "养魂木"));

    /// <summary>
    /// The kind alone does not decide: of the two prices of kind 9 and the two of kind 6, one each
    /// has an icon. Null means that no icon is set, so the template's own stays.
    /// </summary>
    [Theory]
    [InlineData("6,12093", "daoju_yanghun")]
    [InlineData("9,99902", "daoju_05")]
    [InlineData("9,99901", null)]
    [InlineData("6,12001", null)]
    [InlineData("", null)]
    public void The_price_icon_is_the_prison_currencys_or_golds_and_any_other_keeps_the_templates(string spend, string? icon) =>
        Assert.Equal(icon, UIHellStoreItemRenderer.PriceIcon(spend));
}
