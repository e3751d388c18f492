/*
 * Runs the recharge popup on a ShopRig, which supplies the scene, the user, the replies, the
 * payment SDK and the record of sent requests and toasts. The constructor fills the config tables
 * first, since the popup's texts, rewards and offers come from them. A typical test calls Open,
 * which shows the popup and sends (25,1), then Vip, which answers it, and then reads nodes by
 * their path in the template. Some tests change static settings or replace config rows, and these
 * must be set before the reply that is to show them.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using static Game.Tests.Shop.ShopRig;

namespace Game.Tests.Shop;

/// <summary>The recharge screen over its shipped template, fed by the shop model's own (25,1) and push handling: the
/// VIP digits, bar and texts, the three layouts, the rewards, the offers and their bonuses, and paying.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RechargeScreenTests : IDisposable
{
    readonly ShopRig mRig = new();

    public RechargeScreenTests()
    {
        // Levels 0 to 15 each get a row. An even level has 1 + level % 5 copies of one reward, so
        // level 4 has five and level 6 two; an odd level has an empty reward column. The level
        // number inside each text shows which row was read.
        ConfigRows.Add(Enumerable.Range(0, 16).Select(level => new XmlVipLevel
        {
            id = level, charge_desc = "充值说明" + level, reward_name_desc = "VIP" + level + "礼包",
            rewards_desc = level % 2 == 0 ? string.Join("|", Enumerable.Repeat("6,12020,5", 1 + level % 5)) : "",
        }).ToArray());
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", quality = 3 }, new XmlItemDirect { id = 12023, name = "耐力丹", quality = 3 });
        // The packages differ on purpose: 1 has a display price of 5 against a charge of 6, 2 has
        // a larger bonus in gave_num2, and 3 has neither bonus nor display price. Row 98 is of
        // another charge_type and must not turn up among the offers.
        ConfigRows.Add(new XmlCharge { id = 1, charge_type = 1, price = 6, client_show = 5, coins_num = 60, gave_num = 6 },
            new XmlCharge { id = 2, charge_type = 1, price = 30, client_show = 30, coins_num = 300, gave_num = 60, gave_num2 = 300 },
            new XmlCharge { id = 3, charge_type = 1, price = 98, coins_num = 980 },
            new XmlCharge { id = 98, charge_type = 98, price = 25 });
    }

    public void Dispose() => mRig.Dispose();

    /// <summary>
    /// Shows the popup and steps twice before reading it. Instance is only there when payment is
    /// allowed, so the refusal test calls Show itself. The offers stay empty until Vip is called.
    /// </summary>
    RechargePopup Open(EventHandler? handler = null)
    {
        RechargePopup.Show(1, handler);
        mRig.Scene.Step();
        mRig.Scene.Step();
        return RechargePopup.Instance!;
    }

    /// <summary>
    /// Answers (25,1) with a VIP progress. need is what is still missing and max the whole span, so
    /// the defaults of 300 and 1000 mean 700 done. The error check makes a handler that failed on
    /// the reply fail the test here, not at a later assertion.
    /// </summary>
    void Vip(int level, int need = 300, int max = 1000)
    {
        mRig.Reply(25, 1, Ok(("vipInfo", Row(("vip_lv", level), ("need_gold", need), ("need_gold_max", max), ("point", 0), ("get_gift", "")))));
        mRig.Scene.Step();
        Assert.Equal("", mRig.Errors());
    }

    static T Part<T>(RechargePopup popup, string path) where T : Component => popup.Node.Find(path)!.GetComponent<T>()!;

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Looks at the whole chain of parents, so a part inside a hidden group counts as hidden even
    /// if its own flag is on.
    /// </summary>
    static bool Shown(Component view, string path) => view.Node.Find(path)!.ActiveInHierarchy;

    static float Y(Component view, string path) => view.Node.Find(path)!.LocalPosition.Y;

    /// <summary>
    /// Inactive children and cells without data are left out, so the count is that of the entries
    /// shown and not of the cells the list holds.
    /// </summary>
    static List<UIItemRenderer> Cells(RechargePopup popup, string list) =>
        Part<UIListContent>(popup, list).Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).ToList();

    static List<UIItemRenderer> Offers(RechargePopup popup) => Cells(popup, "Canvas/RechargeCanvas/ScrollView/ListContent");

    static List<UIItemRenderer> Rewards(RechargePopup popup) => Cells(popup, "Canvas/FristCanvas/ScrollView/ListContent");

    /// <summary>The recharge frame's height and place, and its clip's centre and height.</summary>
    static (int, float, float, float) Frame(RechargePopup popup)
    {
        var frame = Part<UISprite>(popup, "Canvas/RechargeCanvas");
        var clip = Part<UIPanel>(popup, "Canvas/RechargeCanvas/ScrollView");
        return (frame.Height, frame.Node.LocalPosition.Y, clip.ClipCenter.Y, clip.ClipSize.Y);
    }

    /// <summary>
    /// Show must leave no popup behind and send nothing: the refusal comes before the (25,1)
    /// request and is seen only as one toast.
    /// </summary>
    [Fact]
    public void Without_payment_the_screen_refuses_with_a_toast()
    {
        Config.IsCanPay = false;
        RechargePopup.Show(1, null);
        mRig.Scene.Step();
        Assert.Null(RechargePopup.Instance);
        Assert.Equal([RechargePopup.NoPayment], mRig.Toasts());
        Assert.Empty(mRig.SentKeys());
    }

    [Fact]
    public void It_asks_the_vip_progress_and_shows_only_an_empty_offer_list_until_it_comes()
    {
        var popup = Open();
        Assert.Equal(["25,1"], mRig.SentKeys());
        Assert.Equal("充值", Text(popup, "Tiltle/Label"));
        // This is the same frame as in the layout without VIP display, so nothing else moves
        // before the progress is known.
        Assert.Equal((595, 280f, -277.5f, 555f), Frame(popup));
        Assert.Empty(Offers(popup));
        Assert.All(["ProgressBar", "Canvas/CheckBtn", "Canvas/FristCanvas", "Canvas/TopInfoLabel", "Canvas/BomInfoLabel"], p => Assert.False(Shown(popup, p)));
        // A failed answer changes nothing.
        mRig.Reply(25, 1, Result(0));
        Assert.Empty(Offers(popup));
        Assert.False(Shown(popup, "ProgressBar"));
    }

    /// <summary>
    /// A level below 10 uses the first sprite alone and the second one's name is empty. From 10 on
    /// the first holds the tens and the second the units, so 10 still draws its 0.
    /// </summary>
    [Theory]
    [InlineData(9, "b_vip_9", "")]
    [InlineData(12, "b_vip_1", "b_vip_2")]
    [InlineData(10, "b_vip_1", "b_vip_0")]
    [InlineData(0, "b_vip_0", "")]
    public void The_level_is_drawn_in_one_or_two_digit_sprites(int level, string first, string second)
    {
        var popup = Open();
        Vip(level);
        Assert.Equal((first, second), (Part<UISprite>(popup, "ProgressBar/VipNum1").SpriteName, Part<UISprite>(popup, "ProgressBar/VipNum2").SpriteName));
    }

    /// <summary>
    /// The bar's text is max - need over max, and its value is their quotient: 1000 - 300 = 700, so
    /// 700/1000 and 0.7.
    /// </summary>
    [Theory]
    // The next level's id places the top label; 12 to 14 leave the bottom one where it was.
    [InlineData(4, 300, 1000, "700/1000", 0.7f, "再充值300元宝,你将成为 [FFD700]VIP 5[-]", 365f, 328f)]
    [InlineData(11, 50, 200, "150/200", 0.75f, "再充值50元宝,你将成为 [FFD700]VIP 12[-]", 348f, 328f)]
    [InlineData(13, 1, 2, "1/2", 0.5f, "再充值1元宝,你将成为 [FFD700]VIP 14[-]", 348f, 328f)]
    [InlineData(14, 10, 10, "0/10", 0f, "再充值10元宝,你将成为 [FFD700]VIP 15[-]", 365f, 328f)]
    // A span of 0 draws a full bar, not one of no number.
    [InlineData(3, 0, 0, "0/0", 1f, "再充值0元宝,你将成为 [FFD700]VIP 4[-]", 365f, 328f)]
    // At the top level.
    [InlineData(15, 0, 5000, "max", 1f, "", 365f, 348f)]
    public void The_bar_and_the_top_text_show_the_way_to_the_next_level(int level, int need, int max, string bar, float value, string top, float topY, float bottomY)
    {
        var popup = Open();
        Vip(level, need, max);
        Assert.Equal((bar, value), (Text(popup, "ProgressBar/NumLabel"), Part<UIProgressBar>(popup, "ProgressBar").value));
        Assert.Equal(top, Text(popup, "Canvas/TopInfoLabel"));
        Assert.Equal((topY, bottomY), (Y(popup, "Canvas/TopInfoLabel"), Y(popup, "Canvas/BomInfoLabel")));
    }

    /// <summary>
    /// With VIP display off, level 2 shows no rewards although its row has some, so the setting
    /// outweighs the row.
    /// </summary>
    [Theory]
    // Even levels have rewards (1 + level % 5 of them), odd levels none.
    [InlineData(2, true, 3, true)]
    [InlineData(4, true, 5, false)]
    [InlineData(6, true, 2, true)]
    [InlineData(3, true, 0, false)]
    [InlineData(2, false, 0, false)]
    public void Three_layouts_by_rewards_and_vip_display_with_short_reward_rows_centred(int level, bool showVip, int rewards, bool centred)
    {
        Config.IsShowVip = showVip;
        var popup = Open();
        Vip(level);
        // VIP display is tested first, then the rewards. The offer frame is shortest (495) when it
        // shares the screen with the reward group, and tallest (700) when VIP is shown without
        // one.
        var expected = !showVip ? (595, 280f, -277.5f, 555f) : rewards > 0 ? (495, 85f, -228f, 466f) : (700, 300f, -338f, 665f);
        Assert.Equal(expected, Frame(popup));
        Assert.Equal(rewards > 0, Shown(popup, "Canvas/FristCanvas"));
        Assert.Equal(rewards, Rewards(popup).Count);
        Assert.All(["ProgressBar", "Canvas/CheckBtn", "Canvas/TopInfoLabel", "Canvas/BomInfoLabel"], p => Assert.Equal(showVip, Shown(popup, p)));
        Assert.Equal(3, Offers(popup).Count);
        // The checks below index the first reward cell, so a case without rewards has to stop
        // here.
        if (rewards == 0) return;
        Assert.Equal("VIP" + level + "礼包", Text(popup, "Canvas/FristCanvas/TitleCanvas/Label"));
        Assert.Equal("充值说明" + level, Text(popup, "Canvas/BomInfoLabel"));
        var clip = Part<UIPanel>(popup, "Canvas/FristCanvas/ScrollView").WorldClip;
        var cells = Rewards(popup).Select(c => c.Node.WorldPosition.X).Order().ToList();
        // The right edge is the last cell's position plus the XMax of a cell's own bounds, which
        // holds because the cells share one size. Up to three cells sit in the middle of the clip,
        // while five start at its left edge and run past the right.
        var (left, right) = (cells[0], cells[^1] + UIBounds.Calculate(Rewards(popup)[0].Node).XMax);
        if (centred) Assert.Equal(clip.Center.X, (left + right) / 2, 0.5f);
        else Assert.Equal(clip.XMin, left, 0.5f);
        Assert.Equal(12020, Assert.IsType<DirectValue>(Rewards(popup)[0].Data).item_id);
    }

    /// <summary>
    /// haspay selects the vip columns for level 0, but whether the reward group appears at all
    /// depends on the plain rewards_desc. The row for id 0 is added anew for each step, and the row
    /// added last is the one read on the next Vip call.
    /// </summary>
    [Fact]
    public void At_vip_0_after_a_first_payment_the_vip_columns_are_shown_but_the_plain_one_decides_the_group()
    {
        ConfigRows.Add(new XmlVipLevel { id = 0, charge_desc = "首充即送", reward_name_desc = "首充礼包", rewards_desc = "6,12020,1",
            charge_desc_vip = "已首充", reward_name_vipdesc = "VIP0礼包", rewards_vipdesc = "6,12023,2|9,2,100" });
        mRig.User.haspay = 1;
        var popup = Open();
        Vip(0);
        Assert.Equal(("已首充", "VIP0礼包"), (Text(popup, "Canvas/BomInfoLabel"), Text(popup, "Canvas/FristCanvas/TitleCanvas/Label")));
        // The entry beginning with 6 arrives as a DirectValue with an item id, the one beginning
        // with 9 as a ResourceValue: "9,2,100" becomes id 2 and num 100.
        Assert.Equal([12023], Rewards(popup).Select(c => (c.Data as DirectValue)?.item_id ?? 0).Take(1));
        var currency = Assert.IsType<ResourceValue>(Rewards(popup)[1].Data);
        Assert.Equal(("resource", 2, 100L), (currency.ctype, currency.id, currency.num));

        // The plain column empty, the variant's rewards are not shown.
        ConfigRows.Add(new XmlVipLevel { id = 0, rewards_desc = "", rewards_vipdesc = "6,12023,2" });
        Vip(0);
        Assert.False(Shown(popup, "Canvas/FristCanvas"));
        // With no payment the plain text shows again, although the row still has a
        // charge_desc_vip.
        mRig.User.haspay = 0;
        ConfigRows.Add(new XmlVipLevel { id = 0, charge_desc = "首充即送", rewards_desc = "6,12020,1", charge_desc_vip = "已首充" });
        Vip(0);
        Assert.Equal("首充即送", Text(popup, "Canvas/BomInfoLabel"));
    }

    /// <summary>
    /// Bonus is true only when the sign, icon and number are all visible; an offer without a bonus
    /// still has a right-hand text, but hidden.
    /// </summary>
    static (string Price, string Left, string Right, bool Bonus, bool Limited) Offer(UIItemRenderer cell) =>
        (cell.Node.Find("PriceLabel")!.GetComponent<NumberSprite>()!.num, Text(cell, "Gold/LeftGoldNum"), Text(cell, "Gold/RightGoldNum"),
            Shown(cell, "Gold/Song") && Shown(cell, "Gold/RightGoldIcon") && Shown(cell, "Gold/RightGoldNum"), Shown(cell, "LimitedLabel"));

    [Fact]
    public void The_first_purchase_bonus_of_a_price_is_offered_until_a_recharge_of_that_price_is_credited()
    {
        // pay_money lists the prices already recharged. Price 6 is in it, so package 1 offers its
        // ordinary gave_num of 6; price 30 is not, so package 2 offers gave_num2, 300, with the
        // limited label.
        mRig.User.pay_money = [6];
        var popup = Open();
        Vip(2);
        var offers = Offers(popup);
        Assert.Equal([1, 2, 3], offers.Select(c => ((XmlCharge)c.Data!).id));
        Assert.Equal(("6y", "[FFFAAF]60[-]", "[FFFAAF]6[-]", true, false), Offer(offers[0]));
        Assert.Equal(("30y", "[FFFAAF]300[-]", "[FFFAAF]300[-]", true, true), Offer(offers[1]));
        Assert.Equal(("98y", "[FFFAAF]980[-]", "[FFFAAF]0[-]", false, false), Offer(offers[2]));
        Assert.Equal(UIRechargeItemRenderer.LimitedText, Text(offers[1], "LimitedLabel"));
        Assert.All(offers, c => Assert.False(Shown(c, "Recommend") || Shown(c, "Info")));

        // The push carries the recharged price, 30, in ret. Package 2 drops from the bonus of 300
        // to 60 and loses its label without a new (25,1) reply, though the push does send a second
        // request for one.
        mRig.Reply(100, 113, new ASObject { ["msg"] = "充值成功", ["userId"] = PlayerId, ["ret"] = 30, ["payvalue"] = 0 });
        Assert.Equal(("30y", "[FFFAAF]300[-]", "[FFFAAF]60[-]", true, false), Offer(Offers(popup)[1]));
        Assert.Equal(["25,1", "25,1"], mRig.SentKeys());
    }

    [Fact]
    public void The_display_price_is_shown_only_on_its_package_and_an_offer_always_pays_the_charged_price()
    {
        // Making the two defines equal turns this channel into the one with display prices.
        // Package 1 then shows 5 instead of 6, while package 3, which has no client_show, keeps
        // its price of 98.
        UIRechargeItemRenderer.DisplayPriceDefine = "DISPLAY_PRICES";
        EnvUtil.ChannelDefine = "DISPLAY_PRICES";
        var popup = Open();
        Vip(2);
        Assert.Equal(["5y", "30y", "98y"], Offers(popup).Select(c => Offer(c).Price));

        // The tapped offer reads 5y, yet both the order and the stored purchase must carry 6, the
        // price column. The popup stays open after the tap.
        mRig.Scene.Tap(Offers(popup)[0].Node.Find("RechargeBtn")!);
        var order = Assert.Single(mRig.Sdk.Orders);
        Assert.Equal(("1", 6.0), (order.goodsID, order.price));
        Assert.Equal((1, 6.0, true), (mRig.Model.TmpBuyData!.buyId, mRig.Model.TmpBuyData.price, mRig.Model.TmpBuyData.xmlCharge != null));
        Assert.Same(popup, RechargePopup.Instance);
    }

    [Fact]
    public void A_second_Show_keeps_the_screen_and_replaces_its_handler_and_closing_calls_only_the_last()
    {
        var called = new List<string>();
        var popup = Open(_ => called.Add("first"));
        Vip(2);
        // The second Show finds the popup open, so it swaps the handler but builds nothing and
        // sends no request; the offers already loaded stay.
        RechargePopup.Show(2, _ => called.Add("second"));
        mRig.Scene.Step();
        Assert.Same(popup, RechargePopup.Instance);
        Assert.Equal(["25,1"], mRig.SentKeys());
        Assert.Equal(3, Offers(popup).Count);

        mRig.Scene.Tap(popup.Node.Find("CloseBtn")!);
        // Only the latest handler runs on closing; the one it replaced is dropped without being
        // called.
        Assert.Equal(["second"], called);
        Assert.Null(RechargePopup.Instance);
        Assert.Empty(mRig.Scene.Live<RechargePopup>());
    }

    /// <summary>
    /// The page is given the progress the popup last received, so the level sent by Vip, 7, must
    /// arrive there as a VipInfoValue.
    /// </summary>
    [Fact]
    public void The_privilege_button_opens_the_privilege_page_with_the_last_progress()
    {
        var popup = Open();
        Vip(7);
        mRig.Scene.Tap(popup.Node.Find("Canvas/CheckBtn")!);
        var page = VipPrivilegeController.Instance!;
        Assert.Equal(7, Assert.IsType<VipInfoValue>(page.Data).vip_lv);
    }
}
