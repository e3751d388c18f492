/*
 * Checks the store tab from opening to buying and refreshing, together with the static helpers
 * behind its refresh line, prices and discount words. OpenStore goes through the screen's own
 * opening and tab click, so the store is filled by a real request to the loopback server. Buying
 * and refreshing each send their own request and then ask for the store again, and it is that
 * second reply the cells show.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Factory;

/// <summary>The peach-plot store, the screen's fourth tab, over the gallery scene on loopback: its lines, prices and
/// discount, buying, refreshing, and the cells past a shorter reply.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryStoreTests : IDisposable
{
    readonly FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>
    /// Also used for the store's screenshot. The opening requests stay in the log, so a test that
    /// compares requests exactly empties it first.
    /// </summary>
    internal static FactoryStoreController OpenStore(FactoryGallery g)
    {
        var screen = FactoryScreenTests.OpenScreen(g);
        FactoryStartWorkPopup.Instance?.OnClickClose();
        screen.mToggles[3]!.OnClick();
        g.Replied();
        g.Scene.StepFor(0.5f);
        return screen.mFactoryStore!;
    }

    [Fact]
    public void The_store_shows_its_pills_refreshes_discount_and_goods()
    {
        // Set before the store is drawn: at 20 gold a refresh, 130 gold pays for six, with 10 left
        // over.
        GlobalModel.GetUser().gold = 130;
        var store = OpenStore(mGallery);
        Assert.Contains("20:", mGallery.Sent());
        Assert.Equal("[FFFFFF]可元宝刷新[-][00FF00]6[-][FFFFFF]次[-]", store.RefreshText);
        Assert.Equal("[FFFF00]320[-]", store.PillText);
        Assert.Equal("折扣失效时间: [ff0000]01:00:00[-]", store.mLblDiscountTime!.Text);
        // The countdown runs with the scene, so 1.1 seconds take one second off the hour.
        mGallery.Scene.StepFor(1.1f);
        Assert.Equal("折扣失效时间: [ff0000]00:59:59[-]", store.mLblDiscountTime.Text);
        Assert.All(store.mFactoryStoreItems, c => Assert.True(c.Node.ActiveSelf));
        var second = store.mFactoryStoreItems[1];
        Assert.False(second.buttonBuy!.isEnabled);
        var first = store.mFactoryStoreItems[0];
        // While the discount lasts, the price of 75 at a factor of 0.8 shows as 60, with the old
        // price beside it and 20 as the percentage taken off.
        Assert.Equal(("60", "75", "20"), (first.labelItemPrice!.Text, first.mLblOldItemPrice!.Text, first.mLblDiscount!.Text));
        Assert.True(first.mGoOldItemPrice!.ActiveSelf);
    }

    // fcount, ngold, gold -> the refresh line
    [Theory]
    [InlineData(0, 20, 130, "[FFFFFF]可元宝刷新[-][00FF00]6[-][FFFFFF]次[-]")]
    [InlineData(0, 0, 130, "[FFFFFF]可元宝刷新[-][00FF00]0[-][FFFFFF]次[-]")]
    [InlineData(2, 20, 130, "可免费刷新[00FF00]2[-]次")]
    public void The_refresh_line_offers_free_refreshes_first_then_what_gold_pays_for(int fcount, int ngold, long gold, string line) =>
        Assert.Equal(line, FactoryStoreController.RefreshLine(new OpenFactoryShopValue { fcount = fcount, ngold = ngold }, gold));

    // discounted, dis, price -> shown price, discount words
    [Theory]
    [InlineData(true, "0.8", 75, 60, "20")]
    [InlineData(false, "0.8", 75, 75, "20")]
    [InlineData(true, "0.75", 99, 75, "25")]
    [InlineData(true, "x", 50, 0, "100")]
    public void A_price_is_cut_by_its_factor_while_the_discount_lasts(bool discounted, string dis, int price, long shown, string words)
    {
        // A broken result is rounded up: 99 × 0.75 = 74.25 gives 75. A factor that is not a number
        // counts as zero, so the price is 0 and the discount 100. The discount words depend on dis
        // alone and stay at 20 even when the discount is off.
        var good = new FactoryShopValue { isDiscount = discounted, dis = dis, price = new ResourceValue { bid = 9, id = 99930, num = price } };
        Assert.Equal(shown, UIFactoryStoreItemRenderer.Price(good));
        Assert.Equal(words, UIFactoryStoreItemRenderer.Discount(dis));
    }

    [Fact]
    public void A_purchase_shows_its_good_and_the_cells_come_from_the_store_asked_for_again()
    {
        var store = OpenStore(mGallery);
        mGallery.Sent();
        store.mFactoryStoreItems[0].OnClickBuy();
        mGallery.Until(() => RewardPopup.Instance != null, "the reward popup");
        // The popup can appear before the store has been asked for again, so the log is read only
        // after the replies are in.
        mGallery.Replied();
        Assert.Equal(["21:oid=101,sid=1", "20:"], mGallery.Sent());
        // The bought good was marked; the cells show the store the model asked for again, as the server sends it.
        Assert.Equal(1, FactoryGallery.Model.SelectedItem!.has);
        Assert.NotSame(FactoryGallery.Model.SelectedItem, store.mFactoryStoreItems[0].Data);
    }

    [Fact]
    public void A_refresh_says_so_and_asks_again_and_a_shorter_store_hides_the_cells_past_it()
    {
        var store = OpenStore(mGallery);
        // Replaces the store's reply after the first one has filled the cells. It holds one good
        // and no discount time, so dis 0.8 has no effect and the full 75 is shown.
        mGallery.AnswerBody(20, """{ "actionResult": { "result": 1, "status": 0 }, "distime": 0, "fcount": 1, "ngold": 20, "vgold": 10, "shopList": [ { "sid": 1, "oid": 9, "has": 0, "dis": "0.8", "give": { "bid": 6, "id": 12001, "num": 1 }, "price": { "bid": 9, "id": 99930, "num": 75 } } ] }""");
        mGallery.Sent();
        store.OnRefreshFactoryStore();
        mGallery.Replied();
        mGallery.Scene.Step();
        Assert.Equal(["22:", "20:"], mGallery.Sent());
        Assert.Contains("toast:" + FactoryModel.RefreshedText, mGallery.Alerts.Shown);
        // The cells are kept and only hidden past the end of the list, so counting the active ones
        // gives the number of goods.
        Assert.Equal(1, store.mFactoryStoreItems.Count(c => c.Node.ActiveSelf));
        var first = store.mFactoryStoreItems[0];
        Assert.Equal(("75", false), (first.labelItemPrice!.Text, first.mGoOldItemPrice!.ActiveSelf));
        Assert.False(store.mLblDiscountTime!.Node.ActiveSelf);
    }
}
