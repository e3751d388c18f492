/*
 * Checks the store screen through the requests it sends, its labels and the state of its cells.
 * `Open` shows the module and waits for the goods, so gold, replies or the return module that
 * matter on opening are set before it. After that a test taps buttons, replaces the next (39,5)
 * reply or lets the countdown run, and reads the requests with `w.Sent()`, which also empties the
 * list. The last two theories call the static price and refresh-line functions directly, without a
 * screen.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.DiamondBattle;

/// <summary>The red-diamond store over the sample player (68 red diamonds, item 12113) and the test server's (39,5):
/// eight goods priced by the archive's `XmlRedShop`, the third bought, a free refresh 3 s away and none left.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiamondStoreTests : IDisposable
{
    readonly DiamondWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A missing node fails with its path in the message instead of a bare null reference.
    /// </summary>
    static string Text(Component view, string path) => (view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)).GetComponent<UILabel>()!.Text;

    DiamondBattleShopController Open()
    {
        ModuleManager.Show(ModuleName.DiamondBattleStore);
        var screen = ModuleManager.Current!.GetComponent<DiamondBattleShopController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// The store's cell wraps an instance of another template, so its button is found under that
    /// instance's `(Clone)` name.
    /// </summary>
    static Node Buy(DiamondBattleStoreItemRenderer cell) => cell.Node.Find("HellStoreItemRenderer(Clone)/Buy")!;

    [Fact]
    public void Opening_asks_for_the_goods_and_shows_them_with_the_red_diamonds_held()
    {
        // 450 gold at 200 a refresh pays for two, the 2 in the refresh line below. It is set
        // before opening, because the line is worked out from the gold held.
        GlobalModel.GetUser().gold = 450;
        var screen = Open();

        Assert.Equal(["39-5 {}"], w.Sent());
        Assert.Equal("红钻商城", Text(screen, "TopInfo/Title"));
        Assert.Equal("[FFFF00]您当前玄赤露数:", Text(screen, "TopInfo/Jingyuan"));
        Assert.Equal("[FFFF00]68[-]", Text(screen, "TopInfo/JingyuanValue"));
        Assert.Equal("[FFFFFF]可元宝刷新[-][00FF00]2[-][FFFFFF]次[-]", Text(screen, "BottomInfo/RefreshTime"));
        Assert.Equal("[FFFFFF]使用[-][00FF00]200[-][FFFFFF]元宝可以刷新一次[-]", Text(screen, "BottomInfo/RefreshTip"));
        Assert.Equal(8, screen.Cells.Count(c => c.Node.ActiveSelf));
        // The third goods is the one already bought, so only its button is off.
        Assert.Equal([true, true, false, true, true, true, true, true], screen.Cells.Select(c => Buy(c).GetComponent<UIButton>()!.isEnabled));
        var prices = screen.Cells.Select(c => c.Node.Find("HellStoreItemRenderer(Clone)/ItemPrice/TypeIcon")!.GetComponent<UISprite>()!.SpriteName + " "
            + Text(c, "HellStoreItemRenderer(Clone)/ItemPrice/Price")).ToList();
        Assert.Equal("Red_Dimon 20", prices[0]);
        Assert.Equal("daoju_05 100", prices[5]);
        // Silver keeps the template's icon.
        Assert.Equal("daoju_01 50000", prices[7]);
        // The prison cell's own behaviour is off the inner cell: only the store's cell answers.
        Assert.Null(screen.Cells[0].Node.Find("HellStoreItemRenderer(Clone)")!.GetComponent<UIHellStoreItemRenderer>());
    }

    [Fact]
    public void A_purchase_sends_the_goods_disables_its_button_and_the_refresh_asks_again()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Buy(screen.Cells[1]));
        // The purchase is followed by a new request for the goods, so the cells are redrawn from
        // the server's list. The refresh below does the same.
        Assert.Equal(["39-6 {sid: int 2, id: int 12002}", "39-5 {}"], w.Sent());
        Assert.Contains("toast:兑换成功", w.Alerts.Shown);

        w.Tap(screen.Node.Find("BottomInfo/Refresh"));
        Assert.Equal(["39-7 {from: int 0}", "39-5 {}"], w.Sent());
        Assert.Contains("toast:刷新成功", w.Alerts.Shown);
    }

    [Fact]
    public void A_double_tap_on_a_goods_buys_it_once_and_a_tap_after_the_hold_again()
    {
        var screen = Open();
        // The helper returns the purchase request, and its `id` proves that the tapped cell's
        // goods was the one bought.
        var buy = DoubleTap.SendsOnceThenAgainAfterTheHold(w.Scene, w.Player.Server, Buy(screen.Cells[1]), 39, 6);
        Assert.Equal(12002, Convert.ToInt32(buy.Args!["id"]));
    }

    [Fact]
    public void A_bought_goods_keeps_its_place_with_the_button_off_until_the_next_reply()
    {
        var screen = Open();
        // The reply that follows the purchase brings no goods, so the `has` of 1 checked below can
        // only come from the purchase itself and not from a new list.
        w.AnswerBody(39, 5, "{\"actionResult\": {\"result\": 1}, \"shopList\": []}");
        // Raises the cell's buy event directly, without going through the button.
        screen.Cells[0].eventHandler!(HellStoreEventType.CLICK_BUY, screen.Cells[0].Data);
        w.Scene.Step();
        w.Replied();
        Assert.Equal(1, ((HellStoreItemValue)screen.Cells[0].Data!).has);
        Assert.False(Buy(screen.Cells[0]).GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void Cells_beyond_a_shorter_reply_are_hidden()
    {
        var screen = Open();
        // Two goods for eight cells: the first two are filled and the other six must be hidden, or
        // they would go on showing goods from the earlier reply.
        w.AnswerBody(39, 5, "{\"actionResult\": {\"result\": 1}, \"fcount\": 3, \"shopList\": [{\"bid\": 6, \"id\": 12001, \"num\": 1, \"sid\": 1, \"has\": 0},"
            + "{\"bid\": 6, \"id\": 12002, \"num\": 1, \"sid\": 2, \"has\": 0}]}");
        DiamondWorld.Store.DoOpenDiamondShopRequest();
        w.Settle();
        Assert.Equal([true, true, false, false, false, false, false, false], screen.Cells.Select(c => c.Node.ActiveSelf));
        Assert.Equal("可免费刷新[00FF00]3[-]次", Text(screen, "BottomInfo/RefreshTime"));
    }

    [Fact]
    public void The_countdown_shows_zero_once_more_then_asks_for_the_store()
    {
        var screen = Open();
        w.Sent();
        // Ticks at 1, 2, 3 and 4 s read 3, 2, 1 and 0; the last one asks again.
        w.Scene.StepFor(3.2f);
        Assert.Equal("下次获得免费刷新时间：[00FF00]00:00:01[-]", Text(screen, "BottomInfo/RefreshCountDown"));
        // With one second still on the label, nothing may have been asked yet.
        Assert.Empty(w.Sent());
        w.Scene.StepFor(0.6f);
        Assert.Equal("下次获得免费刷新时间：[00FF00]00:00:00[-]", Text(screen, "BottomInfo/RefreshCountDown"));
        w.Replied();
        Assert.Equal(["39-5 {}"], w.Sent());
    }

    [Fact]
    public void Opened_from_the_forge_back_only_closes_the_store_and_the_next_store_returns_to_the_contest()
    {
        // An empty name means that there is no module to go back to. The field is static, so
        // closing the store has to restore the default, or the next store would not return to the
        // contest.
        DiamondBattleShopController.RES_OPEN_MODULE = "";
        var screen = Open();
        w.Tap(screen.Node.Find("Back"));
        Assert.Null(ModuleManager.Current);
        // Accepts a node that is destroyed, being destroyed or merely hidden, as removal may not
        // be complete in the frame of the tap.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying || !screen.Node.ActiveInHierarchy);
        w.Scene.Step();
        Assert.Equal(DiamondBattleShopController.DefaultReturn, DiamondBattleShopController.RES_OPEN_MODULE);
    }

    /// <summary>
    /// Pairs a price's `spend` text with the expected sprite, where null means that the template's
    /// icon stays. Both numbers count: `6,12113` has a sprite, while `6,12093` with the same first
    /// number has none. Empty and null texts must be accepted too.
    /// </summary>
    public static TheoryData<string?, string?> Icons => new()
    {
        { "6,12113", "Red_Dimon" },
        { "9,99902", "daoju_05" },
        { "9,99901", null },
        { "6,12093", null },
        { "", null },
        { null, null },
    };

    [Theory, MemberData(nameof(Icons))]
    public void A_price_shows_red_diamonds_or_gold_and_keeps_any_other_icon(string? spend, string? icon) =>
        Assert.Equal(icon, DiamondBattleStoreItemRenderer.PriceIcon(spend));

    /// <summary>
    /// Free refreshes win whenever there are some, even with no gold. Otherwise the gold is divided
    /// by 200 and rounded down: 450 gives 2, and 199 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 450, "[FFFFFF]可元宝刷新[-][00FF00]2[-][FFFFFF]次[-]")]
    [InlineData(0, 199, "[FFFFFF]可元宝刷新[-][00FF00]0[-][FFFFFF]次[-]")]
    [InlineData(3, 0, "可免费刷新[00FF00]3[-]次")]
    public void The_refresh_line_offers_free_refreshes_else_what_the_gold_pays(int fcount, long gold, string line) =>
        Assert.Equal(line, DiamondBattleShopController.RefreshLine(fcount, gold));
}
