/*
 * Exercises the sundries shop from its list of goods to a purchase. Open shows the page for an
 * activity id and waits for the goods, which come with the reply to (24, 30); OpenWindow then taps
 * a goods' button and returns the quantity window, whose YesBtn sends (24, 31). The window keeps
 * its Value between zero and Max, the purchases left. Tests compare requests through Args, and
 * drain the received ones before checking that none was sent.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The sundries shop inside the hub against the test server: the goods in their order, the quantity window's
/// steps and clamps, a purchase, and the list asked again only when a goods sells out.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SundriesShopTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    SundriesShopController Open(int id = 29)
    {
        var page = mWorld.Page<SundriesShopController>(SundriesShopController.Module, id);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the goods");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Takes only active cells that hold a goods, sorted by their place in the list's data, so an
    /// index here is the goods' place on the page.
    /// </summary>
    static List<UISundriesShopGoodItemRenderer> Cells(SundriesShopController page) =>
        [.. page.List!.Node.Children.Select(c => c.GetComponent<UISundriesShopGoodItemRenderer>()!)
            .Where(c => c is { Data: SundriesShopItemValue } && c.Node.ActiveSelf)
            .OrderBy(c => page.List.DataProvider!.IndexOf(c.Data))];

    static int Id(UISundriesShopGoodItemRenderer cell) => ((SundriesShopItemValue)cell.Data!).id;

    /// <summary>
    /// Missing arguments become an empty dictionary, and values become ints, so that a request can
    /// be compared with a dictionary whatever number type it arrived in.
    /// </summary>
    static Dictionary<string, int> Args(TestServer.ReceivedRequest request) =>
        (request.Args ?? []).ToDictionary(p => p.Key, p => Convert.ToInt32(p.Value));

    [Fact]
    public void The_goods_for_sale_come_first_by_id_with_their_prices_and_the_countdown()
    {
        var page = Open();
        Assert.Equal(new Dictionary<string, int> { ["activity_id"] = 29 }, Args(mWorld.Player.Next(24, 30)));
        var cells = Cells(page);
        // Goods 5 comes after 9 because it is sold out, which its disabled button shows; the
        // others run by id.
        Assert.Equal([3, 7, 9, 5], cells.Select(Id));
        Assert.Equal([true, true, true, false], cells.Select(c => c.Change!.isEnabled));
        Assert.Equal("[00FF00]剩余次数:[-]\n[FFFFFF]2/3", cells[0].Times!.Text);
        // Gold unless the goods name another currency.
        Assert.Equal(99902, ((ResourceValue)cells[0].Price!.Data!).id);
        Assert.Equal(12138, ((DirectValue)cells[2].Price!.Data!).item_id);
        Assert.Equal(4, cells[0].Cells.Count(c => c.Node.ActiveSelf));
        Assert.Equal("[00ff00]活动剩余时间：\n2天00时00分00秒[-]", page.TimeLabel!.Text);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("[00ff00]活动剩余时间：\n1天23时59分59秒[-]", page.TimeLabel.Text);
    }

    /// <summary>
    /// Goods 9 has 15 purchases left at 20 gold. From 8, the ten-step would give 18 and is cut to
    /// 15, so the label shows 300; from 10, minus ten gives 0, and from 15 a further step stays at
    /// 15.
    /// </summary>
    [Theory]
    [InlineData("8", "AddTenBtn", 15)]
    [InlineData("3", "AddTenBtn", 13)]
    [InlineData("10", "MinusTenBtn", 0)]
    [InlineData("0", "MinusBtn", 0)]
    [InlineData("15", "AddBtn", 15)]
    [InlineData("4", "AddBtn", 5)]
    public void The_quantity_window_steps_within_zero_and_the_purchases_left(string start, string button, long result)
    {
        var page = Open();
        var window = OpenWindow(page, 9);
        window.Input!.value = start;
        mWorld.Scene.Tap(window.Node.Find("Canvas/InputMenu/" + button)!);
        Assert.Equal(result, window.Value);
        Assert.Equal((20 * result).ToString(System.Globalization.CultureInfo.InvariantCulture), window.GoldLabel!.Text);
    }

    /// <summary>
    /// Text that is no number and negative numbers give 0, and anything above the 15 left gives 15.
    /// </summary>
    [Theory]
    [InlineData("40", 15)]
    [InlineData("abc", 0)]
    [InlineData("-5", 0)]
    // The input takes twelve characters: a long number stays a number.
    [InlineData("99999999999999999999", 15)]
    public void Typed_quantities_are_kept_within_zero_and_the_purchases_left(string typed, long result)
    {
        var window = OpenWindow(Open(), 9);
        window.Input!.value = typed;
        Assert.Equal(result, window.Value);
    }

    /// <summary>
    /// Goes through the cell's own button, so it works only for goods that can still be bought. Max
    /// must equal the goods' hnum, which is the limit the clamp cases rely on.
    /// </summary>
    SundriesShopBuyWin OpenWindow(SundriesShopController page, int goods)
    {
        var cell = Cells(page).Single(c => Id(c) == goods);
        mWorld.Scene.Tap(cell.Change!.Node);
        mWorld.Scene.Step();
        var window = page.BuyWin!;
        Assert.True(window.Node.ActiveSelf);
        Assert.Equal(((SundriesShopItemValue)cell.Data!).hnum, window.Max);
        return window;
    }

    [Fact]
    public void Buying_the_last_purchases_asks_the_list_again_and_buying_fewer_or_none_does_not()
    {
        var page = Open();
        mWorld.Player.Drain();
        // The quantity is left as the window opens, and the request shows that this is 1.
        var window = OpenWindow(page, 9);
        mWorld.Scene.Tap(window.Node.Find("YesBtn")!);
        Assert.Equal(new Dictionary<string, int> { ["activity_id"] = 29, ["id"] = 9, ["num"] = 1 }, Args(mWorld.Player.Next(24, 31)));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the rewards");
        // The purchase is taken off the count on the page itself, 15 to 14, without asking for the
        // list again.
        Assert.Equal(14, ((SundriesShopItemValue)Cells(page).Single(c => Id(c) == 9).Data!).hnum);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 30));
        RewardPopup.Hide();
        mWorld.Scene.StepFor(0.3f);

        // A quantity of 0 buys nothing.
        window = OpenWindow(page, 7);
        window.Input!.value = "0";
        mWorld.Scene.Tap(window.Node.Find("YesBtn")!);
        Assert.False(window.Node.ActiveSelf);
        mWorld.Scene.StepFor(0.2f);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 31));

        // Opened again after the 0 above, the window starts at 1 and does not keep the last
        // quantity.
        window = OpenWindow(page, 7);
        Assert.Equal("1", window.Input!.value);
        window.Input.value = "2";
        mWorld.Scene.Tap(window.Node.Find("YesBtn")!);
        Assert.Equal(2, Args(mWorld.Player.Next(24, 31))["num"]);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the rewards");
        // Buying 2 uses up goods 7, so the list is requested. The server's answer has it for sale
        // again in the same order as at the opening, which is why the wait also looks at the
        // button of the second cell: the order alone would not prove that the answer landed.
        Assert.Equal(29, Args(mWorld.Player.Next(24, 30))["activity_id"]);
        // The new list puts the sold-out goods after the ones for sale.
        mWorld.Player.Until(() => Cells(page).Select(Id).SequenceEqual([3, 7, 9, 5]) && Cells(page)[1].Change!.isEnabled, "the list again");
    }

    [Fact]
    public void Another_sundries_activity_shows_its_own_goods()
    {
        // The same page under another activity id must show that activity's goods and its own time
        // left, here one hour.
        var page = Open(6501);
        Assert.Equal([1, 2], Cells(page).Select(Id));
        Assert.Equal("[00ff00]活动剩余时间：\n0天01时00分00秒[-]", page.TimeLabel!.Text);
    }
}
