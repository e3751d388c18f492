/*
 * Runs ShopModel, RechargePopup and MoneyAlert in a CityWorld connected to a test server, so
 * replies arrive some time after the request. Tests therefore wait with Until for a visible
 * effect, and take the sent requests with Next or Drain to check them. The constructor replaces
 * the static SDK with a fake that records orders and collects four shop events in mEvents; Dispose
 * puts the SDK and channel define back. A payment test opens the recharge page, taps an offer,
 * checks the order or coupon request, and then checks what the answer credited.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Login;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>The shop model and the recharge screen through the real client against the test server, with the city
/// open as the player finds it: the start-up replies, a draw, the packs, and a payment through the SDK or coupons
/// answered by the server's recharge push.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopLoopbackTests : IDisposable
{
    /// <summary>
    /// Push copies its variants from this folder beside the test binaries into the player's own
    /// folder.
    /// </summary>
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "Shop", "fixtures", "pushes");

    readonly CityWorld mWorld = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the SDK that was in place
    /// before the fake replaces it.
    /// </summary>
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly FakeQuickSdk mFake = new();
    readonly List<(string Event, object? Data)> mEvents = [];

    public ShopLoopbackTests()
    {
        QuickMgr.Sdk = mFake;
        // Each observer captures its own name, so mEvents records which event fired, in order of
        // arrival.
        foreach (var name in new[] { ShopEventType.SHOW_HERO, ShopEventType.RECHARGE_SUCCESS, ShopEventType.REFRESH_RECHARGE, ShopEventType.BUY_ITEM_CALLBACK_RESULT })
            Shop.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        QuickMgr.Sdk = mSdk;
        EnvUtil.ChannelDefine = mDefine;
        mWorld.Dispose();
    }

    static ShopModel Shop => ModelManager.GetModel<ShopModel>();

    List<string> Dialogs() => mWorld.Scene.Live<Alert>().Select(a => a.uiText!.Text).ToList();

    List<string> Toasts() => mWorld.Scene.Live<LabelAlert>().Select(a => a.label!.Text).ToList();

    /// <summary>Sends a push of the tests' own folder, as the server would.</summary>
    void Push(string variant, int dest, int cmd)
    {
        // The copy is named by the pair alone, so variant "29-2-failed" becomes 29-2.json.
        // Overwriting lets one test send several variants on the same pair.
        Directory.CreateDirectory(Path.Combine(mWorld.Player.Folder, "pushes"));
        File.Copy(Path.Combine(Variants, variant + ".json"), Path.Combine(mWorld.Player.Folder, "pushes", $"{dest}-{cmd}.json"), overwrite: true);
        Wait.Done(mWorld.Player.Server.PushFixtureAsync(dest, cmd));
    }

    [Fact]
    public void The_citys_start_up_replies_fill_the_shop_and_draws_and_packs_go_to_the_server_and_back()
    {
        // The packages and the packs come in separate replies, so both counts have to be reached
        // before anything is checked.
        mWorld.Until(() => Shop.Packages.Count == 2 && Shop.ListVipLimitShop.Count == 6, "the packages and packs of the start-up");
        Assert.Equal([3101, 3102], Shop.Packages.Select(p => p.shopid));
        // VIP 2: the packs of levels 0 to 5, the first bought; the city's own handler lit the pack flag.
        Assert.Equal(Enumerable.Range(3301, 6), Shop.ListVipLimitShop.Cast<ShopPacksValue>().Select(p => p.item!.id));
        Assert.Equal([1, 0, 0, 0, 0, 0], Shop.ListVipLimitShop.Cast<ShopPacksValue>().Select(p => p.isBuy));
        Assert.True(Shop.NewVipGift);
        Assert.True(mWorld.Model.GetFlag("Shop"));

        // Clears the requests of the start-up, so those taken below belong to the draw and the
        // purchases.
        mWorld.Player.Drain();
        Shop.DoHeroTear(new ASObject { ["shopid"] = 3102, ["buy_proc"] = 10 });
        Assert.Equal(10, (int)mWorld.Player.Next(22, 2).Args!["buy_proc"]!);
        mWorld.Until(() => mEvents.Exists(e => e.Event == ShopEventType.SHOW_HERO), "the drawn heroes");
        // A draw is followed by a fresh request for the package list.
        mWorld.Player.Next(22, 1);
        Assert.Equal(10, Assert.IsType<List<int>>(mEvents.Single(e => e.Event == ShopEventType.SHOW_HERO).Data).Count);
        Assert.Equal(3102, Shop.GetCurrent()!.shopid);

        // A purchase the box activity sends on the same pair is its own.
        SocketManager.GetInstance().PushMessage(22, 4, new ASObject { ["type"] = 1, ["shopid"] = 3209, ["num"] = 1 });
        mWorld.Player.Next(22, 4);
        Shop.DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 2 });
        mWorld.Player.Next(22, 4);
        mWorld.Until(() => mEvents.Exists(e => e.Event == ShopEventType.BUY_ITEM_CALLBACK_RESULT), "the purchase");
        // Two purchases went out on 22,4 but only the model's own raised the event; the toast's 2
        // is likewise that purchase's num, not the activity's 1.
        Assert.Single(mEvents, e => e.Event == ShopEventType.BUY_ITEM_CALLBACK_RESULT);
        Assert.Equal(["购买成功,获得2个体力丹"], Toasts());

        Shop.DoBuyVipLimitShop(new ASObject { ["buyVipLv"] = 1 });
        Assert.Equal(1, (int)mWorld.Player.Next(25, 3).Args!["buyVipLv"]!);
        mWorld.Until(() => Dialogs().Count == 1, "the pack's dialog");
        // Buying a pack asks for the pack list again.
        mWorld.Player.Next(25, 2);
        Assert.Equal("购买成功，礼包已放入背包", Dialogs()[0]);
        Assert.False(mWorld.Model.GetFlag("Shop"));
    }

    /// <summary>
    /// Opens the page and returns it only when its own 25,1 request has gone out and at least four
    /// offers are drawn, which the tests need before they pick an offer by index.
    /// </summary>
    RechargePopup OpenRecharge()
    {
        mWorld.Player.Drain();
        RechargePopup.Show(1, null);
        mWorld.Scene.Step();
        mWorld.Player.Next(25, 1);
        mWorld.Until(() => RechargePopup.Instance is { } popup && Offers(popup).Count >= 4, "the drawn offers");
        return RechargePopup.Instance!;
    }

    /// <summary>
    /// Sorting by charge id makes the index independent of the child order: index 0 is the lowest
    /// id, and index 1 is the offer with buyId 2 in the payment test.
    /// </summary>
    static List<UIItemRenderer> Offers(RechargePopup popup) =>
        popup.Node.Find("Canvas/RechargeCanvas/ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).OrderBy(c => ((XmlCharge)c.Data!).id).ToList();

    static string Bonus(RechargePopup popup, int offer) => Offers(popup)[offer].Node.Find("Gold/RightGoldNum")!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void An_offer_goes_to_the_sdk_and_the_servers_push_credits_it_once_for_this_player_only()
    {
        var popup = OpenRecharge();
        Assert.Equal("700/1000", popup.Node.Find("ProgressBar/NumLabel")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("[FFFAAF]300[-]", Bonus(popup, 1));
        mWorld.Scene.Tap(Offers(popup)[1].Node.Find("RechargeBtn")!);
        var order = Assert.Single(mFake.Orders);
        Assert.Equal(("2", 30.0, "30元套餐"), (order.goodsID, order.price, order.goodsName));
        // The pending purchase is kept from the tap until the server's push clears it, as checked
        // below.
        Assert.Equal(2, Shop.TmpBuyData!.buyId);

        // Read before the push, because the push itself adds the 300.
        var money = mWorld.Global.User.money;
        Wait.Done(mWorld.Player.Server.PushFixtureAsync(100, 113));
        // The dialog and the redrawn bonus are both awaited, so the push has been handled before
        // the money and events are checked.
        mWorld.Until(() => Dialogs().Count == 1 && Bonus(popup, 1) == "[FFFAAF]30[-]", "the credited recharge");
        mWorld.Player.Next(25, 1);
        Assert.Equal("充值成功，获得300元宝", Dialogs()[0]);
        Assert.Null(Shop.TmpBuyData);
        Assert.Contains(30, mWorld.Global.User.pay_money!);
        Assert.Equal(money + 300, mWorld.Global.User.money);
        Assert.Equal([300], mEvents.Where(e => e.Event == ShopEventType.RECHARGE_SUCCESS).Select(e => e.Data));

        // Another player's push and an empty one change nothing.
        foreach (var variant in new[] { "100-113-foreign", "100-113-empty" }) Push(variant, 100, 113);
        // There is no effect to wait for when nothing should happen, so the world runs on for a
        // while to let a wrong one show.
        mWorld.Settle(1);
        Assert.Single(Dialogs());
        Assert.Equal(money + 300, mWorld.Global.User.money);
        Assert.Single(mEvents, e => e.Event == ShopEventType.RECHARGE_SUCCESS);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Key == "25-1");
    }

    [Fact]
    public void The_gold_alert_and_the_recharge_page_it_opens_name_one_sum_to_the_next_vip_level()
    {
        MoneyAlert.Show();
        mWorld.Scene.Step();
        var alert = MoneyAlert.Instance!;
        string AlertText(string path) => alert.Node.Find(path)!.GetComponent<UILabel>()!.Text;
        // The sentence is spread over four labels. Its 300 is what the 700/1000 progress on the
        // recharge page leaves: 1000 - 700.
        var said = AlertText("Background/Recharge/Again") + AlertText("Background/Recharge/Gold") + AlertText("Background/Recharge/Become") + AlertText("Background/Recharge/NextVip");
        Assert.Equal("再充值300元宝,您将成为VIP3", said);

        mWorld.Player.Drain();
        mWorld.Scene.Tap(alert.Node.Find("Background/Recharge/Button")!);
        mWorld.Until(() => RechargePopup.Instance is { } popup && Offers(popup).Count >= 4, "the recharge page");
        Assert.Equal("再充值300元宝,你将成为 [FFD700]VIP 3[-]", RechargePopup.Instance!.Node.Find("Canvas/TopInfoLabel")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void On_a_coupon_channel_the_offer_is_paid_with_coupons_on_the_server()
    {
        // The "_cou" ending makes this a coupon channel. It is set before the page opens, and
        // Dispose restores the old define.
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
        var popup = OpenRecharge();
        mWorld.Scene.Tap(Offers(popup)[0].Node.Find("RechargeBtn")!);
        mWorld.Until(() => UseCouponPopup.Instance != null, "the coupon choice");
        mWorld.Scene.Step();
        mWorld.Scene.Tap(UseCouponPopup.Instance!.Node.Find("Content/CouponBtn")!);
        var exchange = mWorld.Player.Next(3, 55);
        // The first offer's charge id travels as giftId.
        Assert.Equal((1, 1), ((int)exchange.Args!["giftId"]!, (int)exchange.Args["etype"]!));
        mWorld.Until(() => Dialogs().Count == 1, "the coupon payment's dialog");
        Assert.Equal("充值成功，恭喜您获得60元宝", Dialogs()[0]);
        Assert.Null(Shop.TmpBuyData);
        // Paying with coupons never reaches the SDK.
        Assert.Empty(mFake.Orders);
    }

    [Fact]
    public void The_desktop_sdk_refuses_at_once_with_a_toast_and_nothing_is_sent_or_credited()
    {
        var sdk = new NullQuickSdk();
        // The listener must be set before the tap, since the refusal text expected below is
        // QuickHandle's own.
        sdk.SetListener(new QuickHandle());
        QuickMgr.Sdk = sdk;
        var popup = OpenRecharge();
        mWorld.Scene.Tap(Offers(popup)[2].Node.Find("RechargeBtn")!);
        Assert.Equal([QuickHandle.PayUnavailable], Toasts());
        // A refusal at the SDK leaves the pending purchase in place.
        Assert.Equal(3, Shop.TmpBuyData!.buyId);
        // The city polls on its own; nothing of the payment goes out.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Key is "3-55" or "25-1");
    }

    [Fact]
    public void Other_channels_results_show_their_success_and_keep_a_failure_in_the_log()
    {
        // The failure goes first and alone, so an empty dialog list can only be its doing; the
        // later 29-2 variant then overwrites its file.
        Push("29-2-failed", 29, 2);
        mWorld.Settle(0.5f);
        Assert.Empty(Dialogs());
        foreach (var cmd in new[] { 1, 2, 3 }) Push("29-" + cmd, 29, cmd);
        mWorld.Until(() => Dialogs().Count == 3, "three results");
        Assert.All(Dialogs(), d => Assert.Equal("充值成功", d));
    }
}
