/*
 * Exercises the alerts that open when the player runs short of an item, silver or gold, and the
 * popup that lists where to earn more. The constructor fills the configuration rows and a level 20
 * user, tests add possessions through Own, and Open shows an item alert and then delivers a shop
 * goods list to it by notifying the shop model's observers. Assertions read labels, button states
 * and positions by node path. Dialogs are reached through static Instance properties, so a test
 * that needs a fresh one closes the previous one first.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>The shortage alerts headless, with rows and possessions set up by the test.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShortageAlertTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LogCapture mLog = new();
    readonly GlobalModel mGlobal = ModelManager.GetModel<GlobalModel>();

    public ShortageAlertTests()
    {
        // Two items name the shop row that sells them through buy_shop: 12020 points to 3209 and
        // 12300 to 3300. The other two have none.
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", quality = 3, buy_shop = 3209 },
            new XmlItemDirect { id = 12023, name = "耐力丹", quality = 3 },
            new XmlItemDirect { id = 12013, name = "银币宝箱", quality = 3 },
            new XmlItemDirect { id = 12300, name = "青铜钥匙", quality = 2, buy_shop = 3300 });
        // The user set up below is level 20, between the two gates: Copper at 10 is open and
        // Dragon at 30 is closed. The jump test relies on both outcomes.
        ConfigRows.Add(new XmlOpenConditions { id = "Copper", open_point = 10, point_out = "10级开启铜雀台" },
            new XmlOpenConditions { id = "Dragon", open_point = 30, point_out = "30级开启神龙" });
        // Rewards are separated by a vertical bar, so the row of level 0 holds two, level 1 one
        // and level 2 three. With 10 points, the need_charge values leave 50 to level 1 and 290 to
        // level 2.
        ConfigRows.Add(new XmlVipLevel { id = 0, reward_name_desc = "首充礼包", rewards_desc = "6,12020,5|9,1,1000" },
            new XmlVipLevel { id = 1, need_charge = 60, rewards_desc = "6,12020,5" },
            new XmlVipLevel { id = 2, need_charge = 300, rewards_desc = "6,12020,5|9,1,1000|1,3001,1" });
        // Shop row 3209 gets dearer with purchases, while 3300 has all zeros and stays at 50.
        ConfigRows.Add(new XmlItemShop { id = 3209, name = "体力丹", gold_cost = 20, need_cost_change = "1,5,100" },
            new XmlItemShop { id = 3300, name = "青铜钥匙", gold_cost = 50, need_cost_change = "0,0,0" });
        mGlobal.InitUser(new ASObject { ["level"] = 20, ["vip_lv"] = 0, ["vip_point"] = 10 });
    }

    public void Dispose()
    {
        mLog.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Adds a possession with an etid built from the last three digits of the item, so 12020
    /// becomes 23020. Items that share those digits would get the same etid.
    /// </summary>
    void Own(int item, int num) => mGlobal.Direct.Add(new DirectValue { etid = 23000 + item % 1000, item_id = item, num = num });

    /// <summary>
    /// A wrong path or a node without a label throws here; it does not return an empty text.
    /// </summary>
    static string Text(Platform.Engine.Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static bool Shown(Platform.Engine.Component view, string path) => view.Node.Find(path)!.ActiveSelf;

    /// <summary>
    /// The goods list is sent only after the alert has been shown and stepped, since the alert has
    /// to exist to receive it. It reports three purchases of 3209 and none of 3210 or 3300, which
    /// fixes the prices the tests expect. The id matters for the OTHERS kind and stays 0 for the
    /// rest.
    /// </summary>
    ItemAlert Open(string kind, int id = 0)
    {
        ItemAlert.Show(kind, id);
        mScene.Step();
        var alert = ItemAlert.Instance!;
        ModelManager.GetModel<ShopModel>().NotifyAnObserver(ShopEventType.GET_ITEM_LIST_SUCC, Goods((3209, 3), (3210, 0), (3300, 0)));
        return alert;
    }

    /// <summary>
    /// Builds the list in the form the shop model passes to its observers, with the purchase count
    /// in proc_count. An entry left out means the alert gets no count for that shop id.
    /// </summary>
    static ListCollection Goods(params (int Shopid, int Bought)[] goods)
    {
        var list = new ListCollection();
        foreach (var (shopid, bought) in goods) list.Add(new ShopGoodsValue { shopid = shopid, bproc = 5, proc_count = bought });
        return list;
    }

    /// <summary>
    /// With "1,5,100" and a cost of 20, three purchases give 20 + 3 × 5 = 35 and a fourth gives 40.
    /// Twenty purchases would reach 120, so the cap of 100 applies. With "0,0,0" the count is
    /// ignored and the price stays 20. Purchases from the goods list and those made since opening
    /// are summed before the call.
    /// </summary>
    [Theory]
    [InlineData("1,5,100", 20, 3, 0, 35)]
    [InlineData("1,5,100", 20, 3, 1, 40)]
    [InlineData("1,5,100", 20, 20, 0, 100)]
    [InlineData("0,0,0", 20, 20, 4, 20)]
    public void The_price_climbs_a_step_per_purchase_up_to_its_cap(string change, int cost, int bought, int sinceOpen, int price) =>
        Assert.Equal(price, ItemAlert.Price(new XmlItemShop { need_cost_change = change, gold_cost = cost }, bought + sinceOpen));

    [Fact]
    public void Silver_with_no_silver_item_forwards_to_where_to_earn_and_with_one_shows_it_alone()
    {
        // Nothing is owned yet, so the request is passed on to the where-to-earn popup and no item
        // alert is created.
        ItemAlert.Show(ItemAlert.SILVER, 0);
        Assert.Null(ItemAlert.Instance);
        Assert.Equal(DropForwardPopup.SLIVER, DropForwardPopup.Instance!.Data);
        // Closed so that the second half starts without a popup on screen.
        DropForwardPopup.Instance.Close();

        Own(12013, 2);
        var alert = Open(ItemAlert.SILVER);
        Assert.Equal("银币+500000", Text(alert, "Background/Item/GoodsItemRenderer(Clone)/Name"));
        // Silver cannot be bought here, so Buy is hidden and Use moves to the middle at X 0.
        Assert.False(Shown(alert, "Background/Buttons/Buy"));
        Assert.Equal(0, alert.Node.Find("Background/Buttons/Use")!.LocalPosition.X);
    }

    /// <summary>
    /// Owning one is enough to enable Use, and owning none disables it. UseTen appears for
    /// "endurace" alone and is enabled from ten upward: the cases with 10 and 9 sit on either side
    /// of that limit, and "orders" with 12 shows that a large stock does not bring the button out.
    /// </summary>
    [Theory]
    [InlineData("orders", 12, true, false, false)]
    [InlineData("endurace", 10, true, true, true)]
    [InlineData("endurace", 9, true, true, false)]
    [InlineData("orders", 0, false, false, false)]
    public void Use_needs_the_item_and_use_ten_ten_of_them(string kind, int owned, bool use, bool tenShown, bool ten)
    {
        var item = kind == "orders" ? 12020 : 12023;
        // With zero owned no record is added at all, so the label's 0 comes from a missing
        // possession, not from one with num 0.
        if (owned > 0) Own(item, owned);
        var alert = Open(kind == "orders" ? ItemAlert.ORDERS : ItemAlert.ENDURACE);
        Assert.Equal("[ffff00]当前拥有：[00ff00]" + owned, Text(alert, "Background/Have"));
        Assert.Equal(use, alert.Node.Find("Background/Buttons/Use")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(tenShown, Shown(alert, "Background/Buttons/UseTen"));
        if (tenShown) Assert.Equal(ten, alert.Node.Find("Background/Buttons/UseTen")!.GetComponent<UIButton>()!.isEnabled);
        // Buy stands at -95 when two buttons share the row and at -130 when UseTen makes three.
        Assert.Equal(kind == "orders" ? -95 : -130, alert.Node.Find("Background/Buttons/Buy")!.LocalPosition.X);
    }

    [Fact]
    public void An_item_that_opens_a_chest_is_priced_from_its_own_goods()
    {
        // OTHERS is not tied to one item, so the id is passed. The price follows from item 12300
        // to its buy_shop 3300: cost 50, no purchases and no increase, hence 50.
        var alert = Open(ItemAlert.OTHERS, 12300);
        Assert.Equal(("青铜钥匙", "使用", "青铜钥匙", "可开启宝箱"), (Text(alert, "Background/Shortage/Name"),
            Text(alert, "Background/Tip/Use"), Text(alert, "Background/Tip/Item"), Text(alert, "Background/Tip/Gain")));
        Assert.Equal("青铜钥匙+1", Text(alert, "Background/Item/GoodsItemRenderer(Clone)/Name"));
        Assert.Equal("50", Text(alert, "Background/Buttons/Buy/Gold"));
    }

    [Fact]
    public void Showing_another_kind_on_an_open_alert_redraws_it_at_once()
    {
        Own(12020, 3);
        var alert = Open(ItemAlert.ORDERS);
        Assert.Equal("35", Text(alert, "Background/Buttons/Buy/Gold"));
        // Added before the second Show because the new kind is priced from this row. The goods
        // list is not sent again: 3210 was already reported with no purchases, so the expected
        // price is its plain cost of 30.
        ConfigRows.Add(new XmlItemShop { id = 3210, name = "耐力丹", gold_cost = 30, need_cost_change = "0,0,0" });
        ItemAlert.Show(ItemAlert.ENDURACE, 0);
        // The open alert is reused, and its labels are read without a scene step in between, so
        // the redraw has to happen inside Show.
        Assert.Same(alert, ItemAlert.Instance);
        Assert.Equal(("耐力", "30"), (Text(alert, "Background/Shortage/Name"), Text(alert, "Background/Buttons/Buy/Gold")));
    }

    [Fact]
    public void During_a_guide_the_shortages_only_toast_and_end_the_guide()
    {
        var guide = ModelManager.GetModel<GuideModel>();
        guide.Step = 1001;
        var ended = 0;
        // Counts the end-of-guide notices. One is expected from each of the two refused calls,
        // which makes 2 at the end.
        guide.AddObserver(GuideEventType.DESTROY_GUIDE, _ => ended++);
        ItemAlert.Show(ItemAlert.ORDERS, 0);
        Assert.Null(DropForwardPopup.Show(DropForwardPopup.HEROGHOST));
        Assert.Null(ItemAlert.Instance);
        Assert.Null(DropForwardPopup.Instance);
        // The item alert gives a general message, while the where-to-earn popup names what is
        // short. Both toasts stay alive together, in the order of the calls.
        Assert.Equal(["资源不足", "将玉不足"], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
        Assert.Equal(2, ended);
    }

    [Theory]
    [InlineData(1, "银币不足，可以从以下途径中获得更多的银币", "Copper,Cornucopia,HangUp")]
    [InlineData(2, "将玉不足，可以从以下途径中获得更多的将玉", "Dragon,Explore")]
    [InlineData(3, "进阶珠不足，可以从以下途径中获得更多的进阶珠", "SecretStore,SpecialMonthCard,HangUp")]
    [InlineData(4, "结晶不足，可以从以下途径中获得更多的结晶", "AttributeGame")]
    public void Where_to_earn_shows_the_ways_of_its_kind(int kind, string desc, string buttons)
    {
        var popup = DropForwardPopup.Show(kind)!;
        mScene.Step();
        Assert.Equal(desc, Text(popup, "Background/LabelDesc"));
        var grid = popup.Node.Find("Background/Grid")!;
        // Inactive children are skipped, since the grid holds buttons for other kinds too. Both
        // sides are sorted, so the check covers which ways are shown and not their order.
        Assert.Equal(buttons.Split(',').Order(), grid.Children.Where(c => c.ActiveSelf).Select(c => c.Name).Order());
        // Asks for a different kind while the popup is open: 1 leads to 2, and 4 wraps round to 1.
        // The same instance must come back.
        Assert.Same(popup, DropForwardPopup.Show(kind % 4 + 1));
    }

    /// <summary>
    /// Covers three results of tapping a way. Dragon needs level 30 against the user's 20, so a
    /// toast appears and the popup stays. Copper needs 10, so its controller opens and the popup
    /// closes. HangUp goes out through the shell features, where the recorder notes the call, and
    /// closes the popup as well.
    /// </summary>
    [Fact]
    public void A_jump_past_the_level_gate_stays_with_the_gate_message_and_one_within_opens_the_module()
    {
        var features = new Framework.Shell.RecordingShellFeatures();
        ShellHooks.Features = features;
        var popup = DropForwardPopup.Show(DropForwardPopup.HEROGHOST)!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Background/Grid/Dragon")!);
        Assert.Equal("30级开启神龙", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.Same(popup, DropForwardPopup.Instance);

        // An open popup would be reused by the next Show, so it is closed to begin with a new one.
        popup.Close();
        popup = DropForwardPopup.Show(DropForwardPopup.SLIVER)!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Background/Grid/Copper")!);
        Assert.Single(mScene.Live<CopperController>());
        Assert.Null(DropForwardPopup.Instance);

        popup = DropForwardPopup.Show(DropForwardPopup.SLIVER)!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Background/Grid/HangUp")!);
        Assert.Equal(["ShowHandUp"], features.Journal);
        Assert.Null(DropForwardPopup.Instance);
    }

    /// <summary>
    /// With 10 points, VIP 0 lacks 60 - 10 = 50 for level 1, and VIP 1 lacks 300 - 10 = 290 for
    /// level 2. VIP 2 is the last row, so the amount and the next level are blank.
    /// </summary>
    [Theory]
    [InlineData(0, "再充值", "50元宝,", "VIP1", "首充礼包", false)]
    [InlineData(1, "再充值", "290元宝,", "VIP2", "VIP2", true)]
    [InlineData(2, "您的VIP等级已经达到最高", "", "", "VIP3", false)]
    public void The_gold_alert_shows_the_next_level_and_the_gift(int vip, string again, string gold, string next, string gift, bool giftEmpty)
    {
        // Replaces the user made in the constructor and has to precede Show, which draws from it.
        mGlobal.InitUser(new ASObject { ["level"] = 20, ["vip_lv"] = vip, ["vip_point"] = 10 });
        MoneyAlert.Show();
        mScene.Step();
        var alert = MoneyAlert.Instance!;
        Assert.Equal((again, gold, next), (Text(alert, "Background/Recharge/Again"), Text(alert, "Background/Recharge/Gold"), Text(alert, "Background/Recharge/NextVip")));
        Assert.Equal("VIP" + vip, Text(alert, "Background/Now/Vip"));
        Assert.Equal(gift, Text(alert, "Background/Gift/Vip"));
        Assert.Equal(giftEmpty, Shown(alert, "Background/Gift/None"));
        // The expected gift counts are two for VIP 0, none for VIP 1, where the None marker shows,
        // and three for VIP 2.
        Assert.Equal(giftEmpty ? 0 : vip == 2 ? 3 : 2, alert.Node.Find("Background/Gift/Grid")!.Children.Count);
    }

    [Fact]
    public void The_gold_alerts_recharge_closes_it_and_opens_the_recharge_screen_on_its_first_page()
    {
        // The switch is static and outlives the test, so its value is kept and put back in the
        // finally block even when an assertion fails.
        bool canPay = Config.IsCanPay;
        Config.IsCanPay = true;
        try
        {
            MoneyAlert.Show();
            mScene.Step();
            var alert = MoneyAlert.Instance!;
            alert.Node.Find("Background/Recharge/Button")!.GetComponent<UIButton>()!.onClick.Invoke();
            // One frame lets the old alert go and the recharge popup appear before both are
            // checked.
            mScene.Step();
            Assert.NotNull(RechargePopup.Instance);
            Assert.Null(MoneyAlert.Instance);
        }
        finally
        {
            Config.IsCanPay = canPay;
        }
    }

    /// <summary>Made by Show, Back closes the popup (kept hidden, it would come back invisible on every later Show); one
    /// placed in another screen only hides.</summary>
    [Fact]
    public void Back_closes_a_where_to_earn_popup_made_by_show_and_only_hides_one_placed_in_a_screen()
    {
        // Calls the button's handler directly, so the result does not depend on where the button
        // lies on screen.
        static void Back(DropForwardPopup popup) => popup.Node.Find("Background/BtnBack")!.GetComponent<UIButton>()!.onClick.Invoke();
        var shown = DropForwardPopup.Show(DropForwardPopup.SLIVER)!;
        mScene.Step();
        Back(shown);
        mScene.Step();
        Assert.True(shown.Node.IsDestroyed);
        Assert.Null(DropForwardPopup.Instance);

        // Instantiated straight under the root without Show, as a screen that embeds the popup
        // would hold it. That difference alone decides whether Back destroys or hides.
        var placed = AssetManager.LoadAtControls(DropForwardPopup.TemplateName)!.Instantiate(mScene.Root).GetComponent<DropForwardPopup>()!;
        mScene.Step();
        Back(placed);
        mScene.Step();
        // The node must be hidden, yet neither destroyed nor on its way to it; any one of the
        // three being true fails the check.
        Assert.False(placed.Node.ActiveSelf || placed.Node.IsDestroyed || placed.Node.IsDestroying);
    }

    /// <summary>Each dialog built apart from its Show is attached under the UI root by its own Open.</summary>
    [Theory]
    [InlineData(ItemAlert.TemplateName)]
    [InlineData(MoneyAlert.TemplateName)]
    [InlineData(DropForwardPopup.TemplateName)]
    public void A_shortage_dialog_built_apart_is_attached_by_its_open(string template)
    {
        // Instantiated without a parent and switched off, so both the attachment and the
        // activation checked below must come from Open.
        var node = AssetManager.LoadAtControls(template)!.Instantiate();
        node.SetActive(false);
        // Picks the Open method of the component matching the template. The last arm takes
        // whatever is left, so a new template in the theory data needs an arm of its own.
        Action open = template switch
        {
            ItemAlert.TemplateName => node.GetComponent<ItemAlert>()!.Open,
            MoneyAlert.TemplateName => node.GetComponent<MoneyAlert>()!.Open,
            _ => node.GetComponent<DropForwardPopup>()!.Open,
        };
        open();
        Assert.Same(mScene.Root, node.Parent);
        Assert.True(node.ActiveSelf);
        Assert.Null(node.GetComponent<UIBoxCollider>());
    }
}
