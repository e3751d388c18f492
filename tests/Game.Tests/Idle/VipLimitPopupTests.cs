/*
 * Feeds offer lists to the idle model as (25,23) replies and checks what the popup makes of them.
 * Offers or Entries must run before Open, because the popup is shown with the first offer of the
 * model's list. From then on the model owns the list and its countdown, and the popup follows by
 * matching the chosen offer's id in each new list. Purchases end in a fake SDK that records the
 * orders. The package define and the SDK are process-wide statics, so they are saved before a test
 * and put back after it.
 */
using Platform.Diagnostics;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The limited VIP offers popup over the shipped template, fed by the idle model's own (25,23) handling and
/// counted down by its tick: tabs, the shown offer, offers running out, and the purchase through the SDK bridge.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipLimitPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and mSdk hold the values from
    /// before the test replaced them.
    /// </summary>
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly FakeQuickSdk mFake = new();

    public VipLimitPopupTests()
    {
        SampleRows.Add();
        // Offers are tied to recharge rows by price alone: 30 leads to row 2 and 98 to row 3. The
        // row at 77 has charge type 98 instead of 1, so the third offer can be shown but its
        // recharge is not found.
        ConfigRows.Add(
            new XmlLimitCharge { id = 1, charge_num = 30, reward = "6,12020,5|6,12021,2", photo = "hero_guanyu", text = "30元购买", text_2 = "限时英雄礼包" },
            new XmlLimitCharge { id = 2, charge_num = 98, reward = "6,12022,1", photo = "hero_zhaoyun", text = "98元购买", text_2 = "至尊礼包" },
            new XmlLimitCharge { id = 3, charge_num = 77, reward = "6,12020,1", photo = "hero_zhaoyun", text = "77元购买", text_2 = "无此套餐" });
        ConfigRows.Add(
            new XmlCharge { id = 2, charge_type = 1, price = 30, client_show = 30 },
            new XmlCharge { id = 3, charge_type = 1, price = 98, client_show = 98 },
            new XmlCharge { id = 4, charge_type = 98, price = 77, client_show = 77 });
        QuickMgr.Sdk = mFake;
    }

    public void Dispose()
    {
        // Put back even when a test fails, since other tests in the process read the same statics.
        EnvUtil.ChannelDefine = mDefine;
        QuickMgr.Sdk = mSdk;
        mScene.Dispose();
    }

    static HandUpModel Idle => ModelManager.GetModel<HandUpModel>();

    static void Offers(params (int Id, int Seconds)[] offers)
    {
        // Fetching the model first makes sure it is there to receive the reply handed to the
        // router next.
        _ = Idle;
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol
        {
            Dest = 25, Cmd = 23, Response = new ASObject
            {
                ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0 },
                ["status"] = 1,
                ["listvo"] = offers.Select(o => (object)new ASObject { ["id"] = o.Id, ["cimte"] = o.Seconds }).ToArray(),
            },
        });
    }

    VipLimitPopup Open()
    {
        // Needs a list with at least one offer from an earlier reply; with none, this line throws.
        VipLimitPopup.Show(Idle.VipLimitConsGuide!.listvo[0]);
        mScene.Step();
        mScene.Step();
        return VipLimitPopup.Instance!;
    }

    /// <summary>
    /// Hidden cells and cells without data are left out, so that positions in the result match
    /// positions in the offer list.
    /// </summary>
    static List<UIItemRenderer> Cells(VipLimitPopup popup, string list) =>
        popup.Node.Find(list)!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).ToList();

    static List<UIItemRenderer> Tabs(VipLimitPopup popup) => Cells(popup, "Background/TitleBg/ScrollView/ListContent");

    static string Text(VipLimitPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// In order: the hero picture, the offer's title, the buy button's label, the time left, and
    /// the reward item ids joined by commas.
    /// </summary>
    static (string, string, string, string, string) Shown(VipLimitPopup popup) =>
        (popup.Node.Find("HeroBg")!.GetComponent<UITexture>()!.TexturePath ?? "", Text(popup, "HeroBg/RewardBg/TextLabel"), Text(popup, "BtnGet/Label"),
            Text(popup, "TimerLabel/Timer"), string.Join(",", Cells(popup, "RewardBg/ScrollView/ListContent").Select(c => (c.Data as DirectValue)?.item_id)));

    List<string> Toasts() => mScene.Live<LabelAlert>().Select(a => a.label!.Text).ToList();

    [Fact]
    public void Two_offers_give_tabs_one_and_two_and_the_second_tab_shows_the_second_offer()
    {
        Offers((1, 3700), (2, 90));
        var popup = Open();
        Assert.Equal(["1", "2"], Tabs(popup).Select(c => c.Node.Find("Label")!.GetComponent<UILabel>()!.Text));
        // 3700 seconds is one hour, one minute and 40 seconds. The reward "6,12020,5|6,12021,2"
        // holds two items, and the middle number of each is the id listed here.
        Assert.Equal(("Sprite/Hero/hero_guanyu", "限时英雄礼包", "30元购买", "01:01:40", "12020,12021"), Shown(popup));

        Tabs(popup)[1].Node.GetComponent<UIEventListener>()!.onClick!(Tabs(popup)[1].Node);
        mScene.Step();
        // The popup holds the model's own record, not a copy, which is why the model's countdown
        // reaches its timer.
        Assert.Same(Idle.VipLimitConsGuide!.listvo[1], popup.Data);
        Assert.Equal(("Sprite/Hero/hero_zhaoyun", "至尊礼包", "98元购买", "00:01:30", "12022"), Shown(popup));
        // The model counts down; the popup follows it each second.
        mScene.StepFor(1);
        Assert.Equal("00:01:29", Text(popup, "TimerLabel/Timer"));
    }

    [Fact]
    public void A_chosen_tab_stays_shown_and_is_the_one_bought_through_each_refresh_while_it_is_listed()
    {
        // With this define a purchase goes out to the SDK, so the order shows which offer was
        // really bought.
        EnvUtil.ChannelDefine = LocalDefines.CHARGE_TEST;
        Offers((1, 3700), (2, 90));
        var popup = Open();
        Tabs(popup)[1].Node.GetComponent<UIEventListener>()!.onClick!(Tabs(popup)[1].Node);
        mScene.Step();

        // The idle panel asks for the offers after every encounter; each reply is a new list of new records.
        Offers((1, 3600), (2, 80));
        mScene.Step();
        // The new list holds new records, so the choice can survive only by its id; the popup must
        // then show the new record, with its 80 seconds.
        Assert.Same(Idle.VipLimitConsGuide!.listvo[1], popup.Data);
        Assert.Equal(("Sprite/Hero/hero_zhaoyun", "至尊礼包", "98元购买", "00:01:20", "12022"), Shown(popup));
        popup.Node.Find("BtnGet")!.GetComponent<UIButton>()!.onClick.Invoke();
        // The goods id is that of the recharge row priced 98, not the offer's own id 2.
        Assert.Equal(("3", 98.0), (mFake.Orders.Single().goodsID, mFake.Orders.Single().price));

        // Gone from the list, the chosen offer gives way to the first.
        Offers((1, 3500), (3, 600));
        mScene.Step();
        Assert.Same(Idle.VipLimitConsGuide!.listvo[0], popup.Data);
        Assert.Equal("30元购买", Text(popup, "BtnGet/Label"));
    }

    /// <summary>
    /// Takes the entries raw, so that junk such as numbers and nulls can stand among the offers.
    /// </summary>
    static void Entries(params object?[] listvo)
    {
        _ = Idle;
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol
        {
            Dest = 25, Cmd = 23, Response = new ASObject
            {
                ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0 },
                ["status"] = 1,
                ["listvo"] = listvo,
            },
        });
    }

    static ASObject Offer(int id, int? seconds = null)
    {
        var offer = new ASObject { ["id"] = id };
        // Without seconds the key is left out altogether, which is not the same reply as one that
        // says 0.
        if (seconds is { } s) offer["cimte"] = s;
        return offer;
    }

    /// <summary>
    /// Copies the fields into tuples; comparing the records themselves would not show that they had
    /// been written to. The order is the position in the list counted from 1, which the tabs show.
    /// </summary>
    static List<(int, int, int)> Values(IEnumerable<VipLimitChangerShopVO> offers) => offers.Select(o => (o.id, o.cimte, o.order)).ToList();

    [Fact]
    public void Each_reply_shows_its_own_offers_and_leaves_the_records_of_the_reply_before_as_the_popup_had_them()
    {
        using var log = new LogCapture();
        // A test package logs what the mapping leaves out.
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST;
        // Each reply: its entries, then the offers a first read gives. An entry without seconds has none, whatever
        // the record it is read into had; junk entries are left out, an unknown key is skipped.
        (object?[] Entries, (int, int, int)[] Expected)[] replies =
        [
            ([Offer(1, 100), Offer(2, 200)], [(1, 100, 1), (2, 200, 2)]),
            ([Offer(2, 50)], [(2, 50, 1)]),
            ([Offer(3), 5, null, new ASObject { ["id"] = 1, ["cimte"] = 10, ["extra"] = "x" }, Offer(2, 5)], [(3, 0, 1), (1, 10, 2), (2, 5, 3)]),
            ([Offer(1, 100), Offer(2, 200)], [(1, 100, 1), (2, 200, 2)]),
        ];
        // Opens the popup on the first reply, which the loop then sends again, so even its first
        // round is a refresh of an open popup.
        Entries(replies[0].Entries);
        var popup = Open();
        List<VipLimitChangerShopVO>? before = null;
        List<(int, int, int)>? beforeValues = null;
        foreach (var (entries, expected) in replies)
        {
            Entries(entries);
            mScene.Step();
            var offers = Idle.VipLimitConsGuide!.listvo;
            Assert.Equal(expected, Values(offers));
            int shown = (popup.Data as VipLimitChangerShopVO)!.id;
            // The offer shown before stays if its id is still listed; otherwise the first takes
            // its place. The second reply, for example, drops id 1 and moves the popup to id 2.
            Assert.Same(offers.Find(o => o.id == shown) ?? offers[0], popup.Data);
            Assert.Equal(offers, Tabs(popup).Select(t => t.Data));
            // What the popup and its tabs held until this reply's notice is not read into by it.
            if (before != null) Assert.Equal(beforeValues, Values(before));
            // A new list over the same records, with their values beside it. If the next reply
            // were read into these records, the values would no longer match.
            before = [.. offers];
            beforeValues = Values(before);
        }
        // The number is logged; an empty entry is left out as the mapping leaves it, silently.
        Assert.Equal(1, log.CountMentions(LogLevel.Debug, "VipLimitChangerShopVO set value failed"));
        // An unknown key inside a good entry is passed over without a word in the log.
        Assert.False(log.Mentions(LogLevel.Debug, "extra"));
    }

    [Fact]
    public void An_expired_offer_gives_way_to_the_one_left_renumbered_and_the_last_closes_the_popup()
    {
        // The first offer runs out after two seconds and the second after four, so both endings
        // can be seen in one run.
        Offers((1, 2), (2, 4));
        var popup = Open();
        mScene.StepFor(2);
        Assert.Same(popup, VipLimitPopup.Instance);
        // The offer left keeps its id 2 but becomes number 1, so its tab reads "1".
        Assert.Equal(2, (popup.Data as VipLimitChangerShopVO)!.id);
        Assert.Equal(["1"], Tabs(popup).Select(c => c.Node.Find("Label")!.GetComponent<UILabel>()!.Text));
        Assert.Equal("至尊礼包", Text(popup, "HeroBg/RewardBg/TextLabel"));
        // Five seconds in all, past the second offer's four. With the list run out, the status
        // drops to 0 along with the popup.
        mScene.StepFor(3);
        Assert.Null(VipLimitPopup.Instance);
        Assert.Equal(0, Idle.VipLimitConsGuide!.status);
    }

    [Theory]
    [InlineData(LocalDefines.NW_TEST_QUICK, 1, "30元购买", true)]
    [InlineData(LocalDefines.NW_TEST, 1, "30元购买", true)]
    [InlineData(LocalDefines.CHARGE_TEST, 3, "77元购买", false)]
    [InlineData(LocalDefines.CHARGE_TEST, 2, "98元购买", true)]
    public void Buying_looks_the_recharge_up_by_price_and_pays_it_through_the_sdk_outside_test_packages_and_says_so_inside(string define, int offer, string label, bool found)
    {
        EnvUtil.ChannelDefine = define;
        Offers((offer, 600));
        var popup = Open();
        Assert.Equal(label, Text(popup, "BtnGet/Label"));
        popup.Node.Find("BtnGet")!.GetComponent<UIButton>()!.onClick.Invoke();
        mScene.Step();

        // The lookup comes first: an offer with no recharge row gets its own toast, whatever the
        // package. One that is found is refused with a toast in a test package, and otherwise goes
        // to the SDK with no toast.
        Assert.Equal(!found ? ["不存在该充值套餐，请联系GM"] : EnvUtil.IsTestPackage ? [QuickHandle.PayUnavailable] : [], Toasts());
        if (!found || EnvUtil.IsTestPackage)
        {
            Assert.Empty(mFake.Orders);
            // A refused purchase must leave no pending purchase behind in the shop model.
            Assert.Null(ModelManager.GetModel<ShopModel>().TmpBuyData);
            return;
        }
        var bought = ModelManager.GetModel<ShopModel>().TmpBuyData!;
        // Only the offer at 98 gets this far. The purchase carries the recharge row's id 3 and the
        // offer's id 2, and the order id ends with both in that order.
        Assert.Equal((3, 98.0, "2"), (bought.buyId, bought.price, bought.gameLimitId));
        var order = Assert.Single(mFake.Orders);
        Assert.Equal(("3", 98.0), (order.goodsID, order.price));
        Assert.EndsWith("_3_2", order.cpOrderID);
    }

    [Fact]
    public void The_lookup_takes_the_first_row_of_the_packages_charge_type_at_that_price()
    {
        // A second row of the same type and price, added after row 2, to show that the earlier one
        // wins. At 77 the only row has another charge type, and at 31 there is none, so both give
        // null.
        ConfigRows.Add(new XmlCharge { id = 9, charge_type = 1, price = 30 });
        var shop = ModelManager.GetModel<ShopModel>();
        Assert.Equal(2, shop.GetRechargeXmlByPrice(30)!.id);
        Assert.Null(shop.GetRechargeXmlByPrice(77));
        Assert.Null(shop.GetRechargeXmlByPrice(31));
    }
}
