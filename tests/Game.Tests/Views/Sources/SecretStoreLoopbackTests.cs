/*
 * Drives the store screen with taps and clicks against a loopback server, then checks what is
 * drawn, what the models hold and which requests the server reads. Requests are compared by key:
 * 22-5 asks for the store, 22-6 buys and 22-7 refreshes. Every test builds its own SourcesWorld
 * and goes through Open, which takes the opening 22-5 off the queue, so the next request read
 * belongs to the test's own action. Server replies arrive in real time while the waits barely move
 * the game clock, so tests step the clock themselves wherever a hold or countdown must pass.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;

namespace Game.Tests.Views.Sources;

/// <summary>The secret store screen against the test server: opening, buying, refreshing and the free-refresh countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SecretStoreLoopbackTests
{
    /// <summary>Opens the store over the sample player and waits until the open reply has drawn the cells.</summary>
    static SecretStoreController Open(SourcesWorld world)
    {
        // The connection comes first because showing the module sends the store request through
        // the router.
        world.Connect();
        ModuleManager.Show(ModuleName.SecretStore);
        world.Scene.Step();
        // Takes the opening request off the server's queue; left there, it would be returned by
        // the first NextRequest of the calling test.
        var opened = world.NextRequest();
        Assert.Equal("22-5", opened.Key);
        var store = world.Scene.Live<SecretStoreController>().Single();
        // Index 7 is the last of the eight cells, so its data being set means the reply has
        // reached the whole grid.
        world.Until(() => Cell(store, 7).Data != null, "the goods");
        // The countdown test counts this half second in its sample times, so a change here shifts
        // the ticks it reads.
        world.Scene.StepFor(0.5f);
        return store;
    }

    /// <summary>
    /// The index is the cell's zero-based child position in the grid, so "the fourth goods" is cell
    /// 3. A missing path or child throws here instead of returning null.
    /// </summary>
    static UISecretStoreItemRenderer Cell(SecretStoreController store, int i) =>
        store.Node.Find("GoodsBackground/GoodsGrid")!.GetChild(i).GetComponent<UISecretStoreItemRenderer>()!;

    static UILabel Label(Platform.Engine.Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!;

    /// <summary>
    /// Takes the smallest and largest coordinate over the widget's world corners, so the result
    /// does not depend on the order in which the corners are listed.
    /// </summary>
    static (float Left, float Bottom, float Right, float Top) Box(Platform.Engine.Node node)
    {
        var c = node.GetComponent<UIWidget>()!.WorldCorners;
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: with a spanning 0 to 10
    /// and b 10 to 20 across, b.Left &lt; a.Right is 10 &lt; 10, which is false.
    /// </summary>
    static bool Overlap((float Left, float Bottom, float Right, float Top) a, (float Left, float Bottom, float Right, float Top) b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    [Fact]
    public void The_open_reply_fills_the_eight_cells_the_jade_and_the_refresh_lines()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        var cells = Enumerable.Range(0, 8).Select(i => Cell(store, i)).ToList();
        Assert.All(cells, c => Assert.True(c.Node.ActiveSelf));
        // The ghost icon marks a price paid in jade (seyen) and the gold icon one paid in gold;
        // the jade and gold shortage tests pick their cells by this.
        Assert.Equal(["ghost", "ghost", "gold", "ghost", "gold", "ghost", "gold", "ghost"],
            cells.Select(c => c.Node.Find("ItemPrice/TypeIcon")!.GetComponent<UISprite>()!.SpriteName));
        Assert.Equal(["50", "120", "200", "80", "500", "300", "100", "30"], cells.Select(c => Label(c.Node, "ItemPrice/Price").Text));
        // Only the fourth goods was bought already.
        Assert.Equal([true, true, true, false, true, true, true, true], cells.Select(c => c.Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled));
        // A hero in the lineup, a fragment of a partner hero, and goods that are neither.
        var marks = cells.Select(c => c.Node.Find("PartnerOrHero")!.ActiveSelf ? Label(c.Node, "PartnerOrHero/Label").Text : null).ToList();
        Assert.Equal([ColorConfig.OrangeString + "出战中", ColorConfig.GreenString + "小伙伴", null, null, null, null, null, null], marks);
        // The tag covers neither the icon (its count and corner marks) nor the buy button.
        var tag = Box(cells[1].Node.Find("PartnerOrHero")!);
        var icon = Box(cells[1].Node.GetComponentInChildren<UIGoodsItemRenderer>()!.Node.Find("Border")!);
        Assert.False(Overlap(tag, icon) || Overlap(tag, Box(cells[1].Node.Find("Buy")!)), $"the tag {tag} lies over the icon {icon} or the buy button");
        // The name is the item cell's, moved beside it: a fragment is named after its hero.
        Assert.Equal(["赵逊", "赵琳", "白玄令", "白苍石", "寒灵镜", "赵云", "龙烈散", "苍寒果"], cells.Select(c => Label(c.Node, "ItemName").Text));
        // 260 is the seyen that SourcesWorld gives the sample player.
        Assert.Equal("[FFFF00]260[-]", Label(store.Node, "TopInfo/JingyuanValue").Text);
        Assert.Equal("可免费刷新[00FF00]1[-]次", Label(store.Node, "BottomInfo/RefreshTime").Text);
        Assert.Equal("[FFFFFF]使用刷新牌或[-][00FF00]50[-][FFFFFF]元宝可以刷新一次[-]", Label(store.Node, "BottomInfo/RefreshTip").Text);
    }

    /// <summary>The requests the server reads before a marker sent now: what earlier taps let out.</summary>
    static List<string> SentBeforeMarker(SourcesWorld world)
    {
        // The marker is a 22-5 itself, told apart by its "mark" argument. It is sent after the
        // taps, so any request they let out is read before it, which proves that nothing more was
        // sent without waiting for a timeout.
        SourcesWorld.Router.PushMessage(22, 5, new ASObject { ["mark"] = 1 });
        var sent = new List<string>();
        // Null Args make the test null rather than true, so such a request is listed and the loop
        // goes on. The marker ends the loop and is not listed.
        for (var next = world.NextRequest(); next.Args?.ContainsKey("mark") != true; next = world.NextRequest()) sent.Add(next.Key);
        return sent;
    }

    [Fact]
    public void A_second_tap_inside_a_purchases_replies_or_80_ms_after_it_buys_nothing()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        // The cell is looked up afresh on each call, and callers invoke onClick directly, so a
        // layer lying over the button cannot be what stops a second tap.
        UIButton Buy(int cell) => Cell(store, cell).Node.Find("Buy")!.GetComponent<UIButton>()!;
        var refresh = store.Node.Find("BottomInfo/Refresh")!.GetComponent<UIButton>()!;

        // The purchase is answered and asks for the store again: until that second reply it is not handled.
        world.Server.InjectFault(new TestServer.ReplyFault { Dest = 22, Cmd = 5, Hold = true });
        Buy(0).onClick.Invoke();
        world.Scene.StepFor(0.5f);
        Buy(0).onClick.Invoke();
        Buy(1).onClick.Invoke();
        refresh.onClick.Invoke();
        // The held reply is released again on every pass, because the store request goes out only
        // after the purchase's reply is handled and may not have reached the server on the first
        // pass.
        Wait.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, () =>
        {
            Wait.Done(world.Server.ReleaseHeldReplies());
            world.Scene.Step(0.001f);
        }, "the store");
        // Four presses leave two requests: the first purchase and the store request that follows
        // it.
        Assert.Equal(["22-6", "22-5"], SentBeforeMarker(world));

        // A double tap whose first reply lands between its taps.
        world.Scene.StepFor(ReplyGate.HoldSeconds);
        Buy(1).onClick.Invoke();
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the purchase's replies");
        // 0.06 s stays short of the 80 ms in the test's name, so the next tap comes after the
        // replies but still inside the hold.
        world.Scene.StepFor(0.06f, 0.02f);
        Buy(1).onClick.Invoke();
        Assert.Equal(["22-6", "22-5"], SentBeforeMarker(world));

        // The marker waits for a reply like any other request. That reply has to arrive, and the
        // hold after it pass, before the third purchase can go out.
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the marker's reply");
        world.Scene.StepFor(ReplyGate.HoldSeconds);
        Buy(2).onClick.Invoke();
        Assert.Equal("22-6", world.NextRequest().Key);
    }

    [Fact]
    public void Buying_sends_the_goods_then_asks_for_the_store_and_shows_the_toast()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        var button = Cell(store, 0).Node.Find("Buy")!;
        // Shows that nothing covers the button at its position, so the tap below reaches it.
        Assert.Same(button, world.Scene.HitAt(new System.Numerics.Vector2(button.WorldPosition.X, button.WorldPosition.Y)));
        world.Scene.Tap(button);
        var buy = world.NextRequest();
        // The description includes each argument's type, so a value sent as something other than
        // an int fails too.
        Assert.Equal("22-6 {sid: int 101, id: int 1053}", buy.Key + " " + Amf3Text.Describe(buy.Args));
        Assert.Equal("22-5", world.NextRequest().Key);
        world.Until(() => world.Scene.Live<LabelAlert>().Count > 0, "the toast");
        Assert.Equal(SecretStoreModel.BuyToast, world.Scene.Live<LabelAlert>()[0].label!.Text);
        Assert.Equal(1, ModelManager.GetModel<SecretStoreModel>().selectedItem!.has);
    }

    [Fact]
    public void A_jade_price_above_the_players_jade_opens_where_to_earn_jade_and_sends_nothing()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        // The first cell costs 50 jade, so 49 is the largest amount that is still too little.
        world.Player.User.seyen = 49;
        world.Scene.Tap(Cell(store, 0).Node.Find("Buy")!);
        Assert.NotNull(DropForwardPopup.Instance);
        // The next request out is the refresh pressed afterwards, not a purchase.
        world.Scene.Live<DropForwardPopup>().ForEach(p => p.Node.Destroy());
        // The popup has to be gone before the refresh button is tapped, and its Instance must be
        // null again for the check further down.
        world.Scene.Step();
        world.Scene.Tap(store.Node.Find("BottomInfo/Refresh")!);
        Assert.Equal("22-7", world.NextRequest().Key);
        world.Until(() => world.Scene.Live<ConnectAlert>().TrueForAll(c => !c.IsBlocking) && SocketManager.GetInstance().KeptRequestCount == 0, "the refresh replies");

        // Exactly the price is enough.
        var cell = Enumerable.Range(0, 8).Select(i => Cell(store, i)).First(c =>
            c.Node.Find("ItemPrice/TypeIcon")!.GetComponent<UISprite>()!.SpriteName == "ghost" && c.Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled);
        // The refresh may have changed the goods, so the price is read from the first jade cell
        // that can still be bought instead of being written here.
        world.Player.User.seyen = int.Parse(Label(cell.Node, "ItemPrice/Price").Text, System.Globalization.CultureInfo.InvariantCulture);
        world.Scene.StepFor(ReplyGate.HoldSeconds);
        world.Scene.Tap(cell.Node.Find("Buy")!);
        Assert.Null(DropForwardPopup.Instance);
        var sent = new List<string>();
        // The refresh's own 22-5 may still be unread, so requests are read until the purchase
        // turns up, four at most.
        do sent.Add(world.NextRequest().Key); while (sent[^1] != "22-6" && sent.Count < 4);
        Assert.Equal("22-6", sent[^1]);
    }

    [Fact]
    public void Refresh_sends_from_0_then_asks_for_the_store_again()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        world.Scene.Tap(store.Node.Find("BottomInfo/Refresh")!);
        var refresh = world.NextRequest();
        Assert.Equal("22-7 {from: int 0}", refresh.Key + " " + Amf3Text.Describe(refresh.Args));
        Assert.Equal("22-5", world.NextRequest().Key);
        world.Until(() => world.Scene.Live<LabelAlert>().Count > 0, "the toast");
        Assert.Equal(SecretStoreModel.RefreshToast, world.Scene.Live<LabelAlert>()[0].label!.Text);
    }

    [Fact]
    public void A_countdown_of_3_seconds_ticks_to_zero_and_asks_for_the_store_at_the_fourth_tick()
    {
        using var world = new SourcesWorld("countdown");
        var store = Open(world);
        var label = Label(store.Node, "BottomInfo/RefreshCountDown");
        var shown = new List<string>();
        // Half a second passed since the reply: the ticks fall at 1, 2, 3 and 4 seconds after it.
        world.Scene.StepFor(0.6f);
        // The samples fall at 1.1, 2.1, 3.1 and 4.1 seconds after the reply, 0.5 of it spent in
        // Open, so each lands just past a tick.
        shown.Add(label.Text);
        for (int tick = 1; tick < 4; tick++)
        {
            world.Scene.StepFor(1f);
            shown.Add(label.Text);
        }
        Assert.Equal(["00:00:03", "00:00:02", "00:00:01", "00:00:00"],
            shown.Select(t => t.Replace("下次获得免费刷新时间：[00FF00]", "").Replace("[-]", "")));
        // Open has already read the opening 22-5, so this one comes from the countdown.
        Assert.Equal("22-5", world.NextRequest().Key);
    }

    [Fact]
    public void Tapping_a_hero_fragment_shows_its_hero_with_every_fetter_of_the_heros_row()
    {
        using var world = new SourcesWorld();
        var store = Open(world);
        // The sixth goods is a fragment of hero 10001, whose row names fetters 2001 and 2002.
        var item = Cell(store, 5).Node.GetComponentInChildren<UIGoodsItemRenderer>()!;
        world.Scene.Tap(item.Node);
        world.Until(() => HeroPopup.Instance != null, "the hero popup");
        world.Scene.StepFor(0.2f);
        var fetters = HeroPopup.Instance!.Node.Find("Panel/LayoutBox/Union")!.GetComponent<Game.PartHeroPopup.HeroUnion>()!.DataProvider!;
        // Compares the ids handed to the fetter panel, in order, so an extra, missing or swapped
        // fetter fails.
        Assert.Equal([2001, 2002], fetters.Select(f => f.id));
    }

    [Fact]
    public void A_purchase_refused_for_gold_opens_the_gold_shortage_alert_and_changes_nothing()
    {
        using var world = new SourcesWorld("refused");
        var store = Open(world);
        world.Scene.Tap(Cell(store, 2).Node.Find("Buy")!);
        // The purchase does go out, so the shortage is the server's answer and not a check made
        // before sending.
        Assert.Equal("22-6", world.NextRequest().Key);
        world.Until(() => MoneyAlert.Instance != null, "the gold shortage alert");
        Assert.Equal(0, ModelManager.GetModel<SecretStoreModel>().selectedItem!.has);
        // LabelAlert is the toast that a successful purchase shows.
        Assert.Empty(world.Scene.Live<LabelAlert>());
    }
}
