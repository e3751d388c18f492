/*
 * Checks the prison's exchange shop: its tabs, the decision a press on a row leads to, the count
 * window and the look of the cells. Open shows the shop and waits for the list; Cells and Cell
 * then find the drawn rows, whose XmlHellExchange data some tests change in place to reach a case.
 * Sent and Drain both empty the record of requests, so tests call Sent after opening when they
 * want to see the exchange alone. The model is global, so the constructor sets the star count
 * before each test and Dispose ends the world after it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HellBattle;

/// <summary>The prison exchange shop over the sample player (41 of the currency 12093) and the archive's exchange
/// table, the test server's (33,15) listing every row: tabs, exchanges at once and through the count window, the
/// cell's states and the mended faults.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellStoreTests : IDisposable
{
    readonly HellWorld w = new(watch: false);

    /// <summary>
    /// 40 stars lie below the 60 that row 301 needs, and the rewards tab shows the same number.
    /// </summary>
    public HellStoreTests() => w.Model.TopStar = 40;

    public void Dispose() => w.Dispose();

    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    HellStoreNewController Open()
    {
        ModuleManager.Show(ModuleName.HellStoreNew);
        var screen = ModuleManager.Current!.GetComponent<HellStoreNewController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// Hidden cells and cells without data are left out, and the rest are sorted by id, so the
    /// expected lists don't depend on the order on screen.
    /// </summary>
    static List<UIHellStoreExchangeItemRenderer> Cells(HellStoreNewController screen) =>
        [.. Part(screen, "ScrollView/ListContent").Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIHellStoreExchangeItemRenderer>()!)
            .Where(c => c.Data != null).OrderBy(c => ((XmlHellExchange)c.Data!).id)];

    static UIHellStoreExchangeItemRenderer Cell(HellStoreNewController screen, int id) => Cells(screen).Single(c => ((XmlHellExchange)c.Data!).id == id);

    /// <summary>
    /// Works on the model's own record of the currency: null removes it, which is not the same as a
    /// record with 0.
    /// </summary>
    void SetStock(int? num)
    {
        var global = ModelManager.GetModel<GlobalModel>();
        var record = global.GetDirectByID(12093);
        if (num == null) global.Direct.Remove(record!);
        else record!.num = num.Value;
    }

    [Fact]
    public void Opening_asks_the_list_shows_the_first_tabs_rows_the_stock_and_the_rewards_red_dot()
    {
        var screen = Open();

        Assert.Equal(["33-15"], w.Sent());
        Assert.Equal(1, screen.SelectedType);
        Assert.Equal([101, 102, 103, 104, 105, 106], Cells(screen).Select(c => ((XmlHellExchange)c.Data!).id));
        Assert.Equal("[FFFF00]41[-]", Text(screen, "TabBackground/Background/CurJuHuaLabel/Icon/ExchangeNum"));
        // The star label belongs to the rewards tab and stays hidden on the first one.
        Assert.False(Part(screen, "TabBackground/Background/CurTopStarLabel").ActiveSelf);
        var tabs = Part(screen, "TabBackground/Grid").Children;
        Assert.True(tabs[3].FindChild("Red")!.ActiveSelf);
    }

    [Fact]
    public void A_tab_change_shows_that_types_rows_and_the_stars_on_the_rewards_tab_and_a_late_list_keeps_the_tab()
    {
        var screen = Open();
        var tabs = Part(screen, "TabBackground/Grid").Children;
        w.Tap(tabs[3]);
        Assert.Equal(4, screen.SelectedType);
        Assert.Equal([401, 402], Cells(screen).Select(c => ((XmlHellExchange)c.Data!).id));
        Assert.True(Part(screen, "TabBackground/Background/CurTopStarLabel").ActiveSelf);
        Assert.Equal("40", Text(screen, "TabBackground/Background/CurTopStarLabel/Icon/Num"));

        w.Tap(tabs[1]);
        // Asks for the list again while the second tab is open; the reply must refresh the rows
        // without jumping back to the first tab.
        w.Model.DoHellExchangeList();
        w.Settle();
        Assert.Equal(2, screen.SelectedType);
        Assert.Equal([201, 202, 203, 204], Cells(screen).Select(c => ((XmlHellExchange)c.Data!).id));
    }

    /// <summary>
    /// The same 0 left means Spent where a limit is set and Window where both limits are 0. One
    /// left under a limit goes out at once, two open the window. A price of 50 against a stock of
    /// 41 is Short, while a price of 0 passes with an empty stock.
    /// </summary>
    public static TheoryData<int, int, int, int, int?, HellStoreNewController.Decision> Decisions => new()
    {
        // total limit, daily limit, price, exchanges left (null: no server state yet), stock, decision
        { 0, 5, 10, 1, 41, HellStoreNewController.Decision.One },
        { 0, 5, 10, 0, 41, HellStoreNewController.Decision.Spent },
        { 3, 0, 10, 0, 41, HellStoreNewController.Decision.Spent },
        { 3, 0, 10, 2, 41, HellStoreNewController.Decision.Window },
        { 0, 0, 10, 0, 41, HellStoreNewController.Decision.Window },
        { 0, 1, 50, 1, 41, HellStoreNewController.Decision.Short },
        { 0, 1, 10, 1, 0, HellStoreNewController.Decision.Short },
        { 0, 1, 0, 1, 0, HellStoreNewController.Decision.One },
        { 0, 0, 0, 0, 0, HellStoreNewController.Decision.Window },
        { 0, 0, 10, -1, 41, HellStoreNewController.Decision.Nothing },
    };

    [Theory, MemberData(nameof(Decisions))]
    public void A_press_on_a_row_goes_by_its_limits_its_server_state_and_the_stock(int total, int daily, int price, int left, int? stock, HellStoreNewController.Decision decision)
    {
        // The price is the third field of the cost, after the currency 12093. A negative count in
        // the table leaves vo null, the row without server state, which must decide Nothing.
        var row = new XmlHellExchange { id = 9, times = total, times_day = daily, exchange_cost = "6,12093," + price, exchage_things = "6,12001,1",
            vo = left < 0 ? null : new HellExchangeVO { exid = 9, times = left } };
        Assert.Equal(decision, HellStoreNewController.Decide(row, stock ?? 0));
    }

    [Fact]
    public void An_exchange_of_the_last_one_today_sends_at_once_shows_the_goods_and_the_row_follows()
    {
        var screen = Open();
        w.Sent();
        // The answer has to be in place before the tap, because row 104 has one exchange left and
        // is sent without a window.
        w.AnswerBody(33, 16, "{\"result\": 1}");
        w.Tap(Part(Cell(screen, 104), "Use"));

        var sent = w.Player.Drain().Where(r => r.Dest == 33).ToList();
        // Single also proves that the tap sent one request and no more.
        Assert.Equal("{exid: int 104, num: int 1}", Amf3Text.Describe(Assert.Single(sent).Args));
        Assert.Single(RewardPopup.Instance!.Data);
        Assert.Equal("今天可兑数量0次", Text(Cell(screen, 104), "Canvas/NoteLabel"));
    }

    [Fact]
    public void The_count_window_holds_the_count_between_1_and_what_stock_and_limit_allow_and_cancel_keeps_num()
    {
        var screen = Open();
        SetStock(35);
        w.Tap(Part(screen, "TabBackground/Grid").Children[1]);
        var row = (XmlHellExchange)Cell(screen, 202).Data!;
        // The price is changed before the tap so that the window opens with it. A stock of 35 at
        // 10 each would pay for 3, so the Max of 2 comes from the row's limit.
        row.exchange_cost = "6,12093,10";
        w.Tap(Part(Cell(screen, 202), "Use"));
        var window = screen.CountWindow!;
        Assert.True(window.Node.ActiveSelf);
        Assert.Equal(2, window.Max);
        Assert.Equal("共可购买 [ffff00]2[-] 个", Text(window, "Form/Number"));
        var input = Part(window, "Form/Input").GetComponent<UIInput>()!;
        // A typed 9 is cut to the maximum at once.
        input.value = "9";
        Assert.Equal("2", input.value);
        window.OnCancel();
        // Cancelling must not carry the typed count over to the row.
        Assert.Equal(1, row.num);

        // A price of 40 is beyond the stock of 35, so Max falls to 0, yet the count shown doesn't
        // go under 1. The row is assigned to Data again to make the window take the new price.
        row.exchange_cost = "6,12093,40";
        window.Data = row;
        Assert.Equal(0, window.Max);
        Assert.Equal("1", input.value);

        // At a price of 1 the stock pays for 35, so the 4 left are the bound. From 3, Reduce10
        // would give -7 and stops at 1; from 1, Increase10 would give 11 and stops at 4.
        row.exchange_cost = "6,12093,1";
        row.vo!.times = 4;
        window.Data = row;
        input.value = "3";
        // The window is hidden since the cancel; its step buttons still run their rule.
        OndraHelper.GetButton(window, "Form/Reduce10")!.OnClick();
        Assert.Equal("1", input.value);
        OndraHelper.GetButton(window, "Form/Increase10")!.OnClick();
        Assert.Equal("4", input.value);
    }

    [Fact]
    public void A_free_row_confirmed_in_the_count_window_is_sent_with_its_count()
    {
        var screen = Open();
        w.Sent();
        // With no currency record at all, a free row must still pass: no toast, and the request
        // carries the window's count of 1.
        SetStock(null);
        w.Tap(Part(Cell(screen, 105), "Use"));
        var window = screen.CountWindow!;
        window.OnConfirm();
        // OnConfirm is called directly and not through a tap, so the reply is waited for here.
        w.Settle();

        var sent = w.Player.Drain().Where(r => r.Dest == 33).ToList();
        Assert.Equal("{exid: int 105, num: int 1}", Amf3Text.Describe(Assert.Single(sent).Args));
        Assert.Empty(w.Alerts.Shown);
    }

    [Fact]
    public void Without_a_record_of_the_currency_a_priced_row_is_refused_and_a_row_without_server_state_sends_nothing()
    {
        var screen = Open();
        w.Sent();
        SetStock(null);
        // A missing record counts as no stock, so the priced row ends in the toast.
        w.Tap(Part(Cell(screen, 104), "Use"));
        Assert.Equal(["toast:" + HellStoreNewController.Short], w.Alerts.Shown);

        ((XmlHellExchange)Cell(screen, 101).Data!).vo = null;
        w.Tap(Part(Cell(screen, 101), "Use"));
        // Covers both taps, as the list was last emptied before the first: neither the refused row
        // nor the one without state may send.
        Assert.Empty(w.Sent());
        Assert.Null(screen.CountWindow);
    }

    [Fact]
    public void The_cell_shows_its_limits_star_needs_kinds_and_progress()
    {
        var screen = Open();
        // Both helpers look the cell up anew on each call, so they also work after the tab change
        // below.
        string Caption(int id) => Text(Cell(screen, id), "Use/Label");
        bool Enabled(int id) => Part(Cell(screen, id), "Use").GetComponent<UIButton>()!.isEnabled;

        // Row 102 has nothing left: its caption changes and its button is off. Row 101 still has 5
        // today.
        Assert.Equal(("已兑换", false), (Caption(102), Enabled(102)));
        Assert.Equal(("兑换", true, "今天可兑数量5次"), (Caption(101), Enabled(101), Text(Cell(screen, 101), "Canvas/NoteLabel")));
        Assert.Equal(("进度：30/30", true, true), (Text(Cell(screen, 103), "Canvas/NoteLabel"), Enabled(103), Part(Cell(screen, 103), "Canvas/Item/Debris").ActiveSelf));
        Assert.Equal("需要养魂木:", Text(Cell(screen, 101), "PrestigeLabel"));
        Assert.Equal("数量:5", Text(Cell(screen, 101), "Canvas/Number/Label"));

        w.Tap(Part(screen, "TabBackground/Grid").Children[2]);
        // Row 301 keeps the usual caption, but its button is off and the label names the 60 stars
        // it needs against the 40 reached.
        Assert.Equal(("兑换", false, true, "60"), (Caption(301), Enabled(301), Part(Cell(screen, 301), "LimitLabel").ActiveSelf, Text(Cell(screen, 301), "LimitLabel/Label")));
        Assert.Equal(("兑换", true), (Caption(302), Enabled(302)));
        Assert.True(Enabled(303));
    }
}
