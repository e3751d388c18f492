/*
 * Drives the box-opening page through its hub against the test server and checks what the player
 * sees and which requests go out. Each page test calls Open to get a loaded page, acts by a tap or
 * a direct canvas event, and waits on a visible result before it reads Sent. The order matters,
 * because Sent empties the request queue. The last two tests need no open page: they check prices,
 * discount factors, times and popup heights on the rule methods alone.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The box-opening page inside the hub against the test server: the three kinds' looks, a free opening, the
/// buy-then-open chain for one and ten, a refused purchase, the kind opened from the bag, and the cost and text
/// rules.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BoxActivityTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Returns only when the three cells exist and the first has its data, since the list arrives
    /// by a server answer; the extra step gives the scene a frame before a test reads or taps it.
    /// </summary>
    BoxActivityController Open()
    {
        var page = mWorld.Page<BoxActivityController>(BoxActivityController.Module, 31);
        mWorld.Player.Until(() => page.Canvas?.BoxCells.Count == 3 && page.Canvas.BoxCells[0].Data != null, "the boxes");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// HaveLabel counts only while its Have node is shown, so a null Gold means that no price is
    /// visible.
    /// </summary>
    static (string Boxes, string Keys, string Time, string? Gold, bool Red) Look(BoxActivityItemRenderer cell) =>
        (cell.BoxLabel!.Text, cell.KeyLabel!.Text, cell.TimeLabel!.Text, cell.Have!.ActiveSelf ? cell.HaveLabel!.Text : null, cell.Red!.ActiveSelf);

    static Dictionary<string, object?> Args(TestServer.ReceivedRequest request) =>
        request.Args!.ToDictionary(p => p.Key, p => (object?)Convert.ToInt32(p.Value));

    /// <summary>
    /// Draining empties the queue: a second call returns just what was sent since the first. The
    /// filter keeps purchases (22,4), openings (3,13) and list requests (22,8), so an exact match
    /// on the result also shows that no list request came in between.
    /// </summary>
    List<TestServer.ReceivedRequest> Sent() => mWorld.Player.Drain().Where(r => (r.Dest, r.Cmd) is (22, 4) or (3, 13) or (22, 8)).ToList();

    [Fact]
    public void The_three_kinds_show_their_counts_free_openings_and_prices_under_the_discount()
    {
        var page = Open();
        Assert.Empty(mWorld.Player.Next(22, 8).Args ?? []);
        var canvas = page.Canvas!;
        Assert.True(canvas.Discount!.ActiveSelf);
        Assert.Equal(("限时8折", "限时折扣时间: 12月27日0点 至 1月3日24点"), (canvas.DiscountLabel!.Text, canvas.PeriodLabel!.Text));
        Assert.Equal(
        [
            ("[ff0000]0", "3", "[42ff00]此次免费", "0", true),
            // One box, no key: the key at 50 less 20 %.
            ("1", "[ff0000]0", "[42ff00]01:00:00后免费", "40", false),
            ("2", "[ff0000]0", "[42ff00]免费次数用完", null, false),
        ], canvas.BoxCells.Select(Look));
        Assert.False(page.BuyCanvas!.Node.ActiveSelf);
        // The countdown runs on scene time: one second takes 01:00:00 to 00:59:59.
        mWorld.Scene.StepFor(1);
        Assert.Equal("[42ff00]00:59:59后免费", canvas.BoxCells[1].TimeLabel!.Text);
    }

    [Fact]
    public void A_free_opening_buys_nothing_changes_no_count_and_asks_the_list_again()
    {
        var page = Open();
        mWorld.Player.Drain();
        mWorld.Scene.Tap(page.Canvas!.BoxCells[0].Node);
        mWorld.Player.Until(() => page.RewardView!.Node.ActiveSelf, "the rewards");
        var sent = Sent();
        Assert.Equal((3, 13), (sent[0].Dest, sent[0].Cmd));
        Assert.Equal(new Dictionary<string, object?> { ["type"] = 1, ["is_free"] = 1 }, Args(sent[0]));
        Assert.DoesNotContain(sent, r => (r.Dest, r.Cmd) == (22, 4));
        mWorld.Scene.Step();
        Assert.Equal(2, page.RewardView!.Cells.Count);
        Assert.Equal(340, page.RewardView.Background!.Height);
        var row = (BoxActivityItemValue)page.BuyCanvas!.Data!;
        Assert.Equal((0, 3, -1), (row.boxnum, row.keynum, row.ctime));
        Assert.True(page.BuyCanvas.BtnCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_box_without_key_buys_the_key_then_opens_and_ten_buy_the_missing_boxes_and_keys_first()
    {
        var page = Open();
        mWorld.Player.Drain();
        var shop = ModelManager.GetModel<ShopModel>();
        var shopSeen = new List<string>();
        // Listens to the shop's own purchase event; the list must stay empty, so the page's
        // purchase isn't announced to the shop's observers through it.
        shop.AddObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, _ => shopSeen.Add("bought"));
        mWorld.Scene.Tap(page.Canvas!.BoxCells[1].Node);
        mWorld.Player.Until(() => page.RewardView!.Node.ActiveSelf, "the rewards");
        var sent = Sent();
        Assert.Equal([(22, 4), (3, 13)], sent.Select(r => (r.Dest, r.Cmd)));
        // The cell has one box and no key, so one key (shop row 3404) is bought and no box.
        Assert.Equal(new Dictionary<string, object?> { ["shopid"] = 3404, ["num"] = 1, ["type"] = 1 }, Args(sent[0]));
        Assert.Equal(new Dictionary<string, object?> { ["type"] = 1, ["etid"] = 27001, ["num"] = 1 }, Args(sent[1]));
        Assert.Empty(shopSeen);
        var buy = page.BuyCanvas!;
        // The one box is spent: ten openings need ten boxes at 100 and ten keys at 50, less 20 %.
        Assert.Equal(("120", "1200"), (buy.OneGold!.Text, buy.TenGold!.Text));

        mWorld.Scene.Step();
        // Hidden by hand, so that the next wait ends on the ten rewards and not on the popup still
        // open from the single opening.
        page.RewardView!.Node.SetActive(false);
        mWorld.Scene.Tap(buy.Node.Find("BtnCanvas/BtnTen")!);
        mWorld.Player.Until(() => page.RewardView.Node.ActiveSelf, "the ten rewards");
        sent = Sent();
        Assert.Equal([(22, 4), (22, 4), (3, 13)], sent.Select(r => (r.Dest, r.Cmd)));
        Assert.Equal([3403, 3404], sent.Take(2).Select(r => Args(r)["shopid"]));
        Assert.All(sent, r => Assert.Equal(10, Args(r)["num"]));
    }

    [Fact]
    public void A_refused_purchase_hides_the_purchase_step_and_opens_nothing()
    {
        var page = Open();
        mWorld.Answer(22, 4, new { result = 0, status = 0, msg = "元宝不足" });
        using var hooks = new RecordingHooks();
        mWorld.Player.Drain();
        page.OnCanvasTrigger(BoxActivityEventType.CLICK_BOX, page.Canvas!.BoxCells[1].Data);
        mWorld.Player.Until(() => !page.BuyCanvas!.Node.ActiveSelf, "the hidden purchase step");
        Assert.Equal(["ShowToast:元宝不足"], hooks.Matching("ShowToast"));
        Assert.DoesNotContain(Sent(), r => (r.Dest, r.Cmd) == (3, 13));
    }

    [Fact]
    public void The_bag_kind_opens_an_owned_box_and_asks_the_list_again_when_its_rewards_close_and_without_a_box_toasts()
    {
        var page = Open();
        mWorld.Player.Drain();
        var cell = page.Canvas!.BoxCells[2];
        mWorld.Scene.Tap(cell.Node);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the rewards");
        var sent = Sent();
        // Sent also keeps list requests, so Single shows that the list hasn't been asked again
        // while the popup is still open.
        Assert.Equal(new Dictionary<string, object?> { ["type"] = 1, ["etid"] = 27003, ["num"] = 1 }, Args(Assert.Single(sent)));
        mWorld.Scene.Step();
        RewardPopup.Hide();
        mWorld.Player.Next(22, 8);

        var global = mWorld.Player.Global;
        // Takes the box out of the player's data directly; a click with the same cell data must
        // then toast.
        global.RemoveDirect(27003);
        using var hooks = new RecordingHooks();
        page.OnCanvasTrigger(BoxActivityEventType.CLICK_BOX, cell.Data);
        Assert.Equal(["ShowToast:需要1个金宝箱与金钥匙"], hooks.Matching("ShowToast"));
    }

    /// <summary>
    /// The cost is what's missing for n openings times the discount: with 3 boxes, no keys and n =
    /// 10, 7 boxes at 100 and 10 keys at 50 make 1200, and the factor 0.8 leaves 960. A surplus of
    /// boxes gives no credit.
    /// </summary>
    [Theory]
    [InlineData(2, "8", 0, 0, 1, 120)]
    [InlineData(2, "8", 1, 1, 1, 0)]
    [InlineData(2, "", 0, 1, 1, 100)]
    [InlineData(2, "8", 3, 0, 10, 960)]
    // More boxes than the opening takes: only the key is bought.
    [InlineData(2, "8", 3, 0, 1, 40)]
    // Two rows sell the copper box: the last (60) wins.
    [InlineData(1, "", 0, 5, 1, 60)]
    public void An_opening_costs_the_missing_boxes_and_keys_discounted_and_floored(int ctid, string dis, int boxes, int keys, int n, int cost) =>
        Assert.Equal(cost, BoxActivityRules.Cost(new BoxActivityItemValue { ctid = ctid, boxnum = boxes, keynum = keys, dis = BoxActivityRules.Factor(dis) }, n));

    [Fact]
    public void An_item_no_shop_sells_has_no_price_and_the_texts_and_heights_follow_their_rules()
    {
        Assert.Equal(0, BoxActivityRules.ShopId(70001));
        // Null means that a needed item has no price, while 0 in the next check means that nothing
        // has to be bought.
        Assert.Null(BoxActivityRules.Cost(new BoxActivityItemValue { ctid = 3, dis = 1 }, 1));
        Assert.Equal(0, BoxActivityRules.Cost(new BoxActivityItemValue { ctid = 3, boxnum = 1, keynum = 1, dis = 1 }, 1));
        Assert.Equal(["01:00:00", "10:00:00", "00:00:59", "100:00:00"], new[] { 3600, 36000, 59, 360000 }.Select(s => TimeHelper.GetString(s)));
        // Rewards lie four to a row: up to 4 take 340, and each further row adds 130, so 5 to 8
        // take 470 and 9 takes 600.
        Assert.Equal([340, 340, 340, 470, 470, 600], new[] { 0, 1, 4, 5, 8, 9 }.Select(BoxActivityRewardPopup.Height));
        Assert.Equal([1f, 0.8f, 1f], new[] { "", "8", null }.Select(BoxActivityRules.Factor));
    }
}
