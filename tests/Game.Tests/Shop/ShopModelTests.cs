/*
 * Tests ShopModel on a ShopRig, with no server: Reply hands the model a message, and Answer does
 * so together with the arguments of the request it answers. What the model did is read from the
 * rig's records of raised events, toasts, dialogs, sent requests and mark updates. Configuration
 * rows are added before the reply, because the model joins the server's ids with them. Several
 * tests send a second reply to the same model to check which lists, records and flags are kept,
 * refilled or replaced.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using static Game.Tests.Shop.ShopRig;

namespace Game.Tests.Shop;

/// <summary>The shop model's reply and push handlers, driven through the router as the socket drives them: the packs,
/// the goods list, the tab choice, the recruitment draw, the recharge push and the coupon payment.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopModelTests : IDisposable
{
    readonly ShopRig mRig = new();

    public void Dispose() => mRig.Dispose();

    ShopModel Model => mRig.Model;

    /// <summary>
    /// Levels start at 0, so a count of 16 makes 15 the highest VIP level.
    /// </summary>
    static void VipRows(int count) => ConfigRows.Add(Enumerable.Range(0, count).Select(level => new XmlVip { vip_level = level }).ToArray());

    /// <summary>
    /// The last level is the smaller of curVip + 3 and 15: 2 gives 5, 14 would give 17 and is
    /// capped to 15, and 20, already past the table, gives 15 too.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], 5, new int[0])]
    [InlineData(2, new[] { 0, 2 }, 5, new[] { 0, 2 })]
    [InlineData(14, new[] { 15 }, 15, new[] { 15 })]
    [InlineData(20, new[] { 3 }, 15, new[] { 3 })]
    public void The_packs_run_from_level_0_to_three_above_the_player_capped_by_the_vip_table(int curVip, int[] bought, int last, int[] marked)
    {
        VipRows(16);
        // Pack items exist for levels 0 to 25, more than the VIP table has, so it is the table and
        // not a missing item that ends the list.
        ConfigRows.Add(Enumerable.Range(0, 26).Select(level => new XmlItemShop { id = 3301 + level, name = "VIP" + level + "礼包" }).ToArray());
        mRig.Reply(25, 2, Ok(("buyed", bought.Cast<object>().ToArray()), ("curVip", curVip), ("can_buy", 1)));

        var packs = Assert.IsType<ListCollection>(Assert.Single(mRig.Raised(ShopEventType.GET_VIP_LIMIT_SHOP)));
        // The event carries the model's own collection, not a copy, so observers see later changes
        // to it.
        Assert.Same(Model.ListVipLimitShop, packs);
        var values = packs.Cast<ShopPacksValue>().ToList();
        Assert.Equal(Enumerable.Range(0, last + 1).Select(l => 3301 + l), values.Select(p => p.item!.id));
        // Position in the list equals the pack's level, which lets the marked packs be compared
        // with the bought levels.
        Assert.Equal(marked, values.Select((p, level) => (p, level)).Where(x => x.p.isBuy == 1).Select(x => x.level));
    }

    /// <summary>
    /// A can_buy of 1 leaves the flag as it was, so it does not light an unlit one; 0 puts a lit
    /// one out.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    public void Only_a_can_buy_of_0_changes_the_vip_gift_flag(bool before, int canBuy, bool after)
    {
        VipRows(16);
        Model.NewVipGift = before;
        mRig.Reply(25, 2, Ok(("buyed", Array.Empty<object>()), ("curVip", 0), ("can_buy", canBuy)));
        Assert.Equal(after, Model.NewVipGift);
    }

    [Fact]
    public void A_failed_pack_list_keeps_the_packs_and_flag_and_tells_nobody()
    {
        VipRows(16);
        Model.NewVipGift = true;
        // The failed reply carries can_buy 0, which would clear the flag in a successful one, so a
        // flag still true shows that the body was ignored.
        mRig.Reply(25, 2, Result(0, ("buyed", Array.Empty<object>()), ("curVip", 2), ("can_buy", 0)));
        Assert.True(Model.NewVipGift);
        Assert.Empty(Model.ListVipLimitShop.Cast<object>());
        Assert.Empty(mRig.Events);
    }

    static object Goods(int shopid, int bproc) => Row(("shopid", shopid), ("bproc", bproc), ("proc_count", 0));

    [Theory]
    // VIP goods first, each part by id; rows above the player's level and ids without a row are left out.
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_goods_list_keeps_the_rows_the_player_may_buy_vip_goods_first_and_marks_vip_goods_left_today(int vipLeft, bool marked)
    {
        // With these rows the VIP goods 3 and 7 come first, then 1, 5 and 6. Row 9 opens at level
        // 31 and is dropped, and 8 has no row. Only the bproc of 7 varies between the cases: the 3
        // on ordinary goods 5 does not light the mark, and VIP goods 3 has 0.
        ConfigRows.Add(new XmlItemShop { id = 5, limit_vip = 0 }, new XmlItemShop { id = 3, limit_vip = 2 }, new XmlItemShop { id = 7, limit_vip = 1 },
            new XmlItemShop { id = 1, limit_vip = 0 }, new XmlItemShop { id = 9, limit_vip = 1, open_lv = 31 }, new XmlItemShop { id = 6, open_lv = 30 });
        mRig.Reply(22, 3, Ok(("shopList", new[] { Goods(5, 3), Goods(3, 0), Goods(7, vipLeft), Goods(1, 1), Goods(9, 1), Goods(8, 1), Goods(6, 0) })));

        var list = Assert.IsType<ListCollection>(Assert.Single(mRig.Raised(ShopEventType.GET_ITEM_LIST_SUCC)));
        // A row opening at the player's own level (30) is kept.
        Assert.Equal([3, 7, 1, 5, 6], list.Cast<ShopGoodsValue>().Select(g => g.shopid));
        Assert.Equal(marked, Model.NewDayVipGift);
        Assert.Equal(["Shop=" + marked], mRig.Marks.Updates);
        // The pack flag alone lights the shop too.
        Model.NewVipGift = true;
        // The only VIP goods listed have bproc 0, so the True below can come from the pack flag
        // alone.
        mRig.Reply(22, 3, Ok(("shopList", new[] { Goods(3, 0) })));
        Assert.Equal("Shop=True", mRig.Marks.Updates.Last());
    }

    [Fact]
    public void A_purchase_reply_toasts_the_kept_arguments_and_a_box_activity_purchase_is_left_to_its_owner()
    {
        ConfigRows.Add(new XmlItemShop { id = 3209, name = "体力丹" });
        var args = new ASObject { ["shopid"] = 3209, ["num"] = 2 };
        Model.DoBuyItem(args);
        // The reply carries the serial number of the sent request, which ties it to the kept
        // arguments; the toast's item and amount come from those, as the reply has neither.
        mRig.Reply(22, 4, Top(1), mRig.Sent().Last().Sn);
        Assert.Equal(["购买成功,获得2个体力丹"], mRig.Toasts());
        Assert.Same(args, Assert.Single(mRig.Raised(ShopEventType.BUY_ITEM_CALLBACK_RESULT)));

        // The type of 1 in the request marks a box activity purchase. Both counts stay at one, so
        // the model neither toasts nor raises the event for it.
        mRig.Answer(22, 4, new ASObject { ["type"] = 1, ["shopid"] = 3209, ["num"] = 5 }, Top(1));
        Assert.Single(mRig.Toasts());
        Assert.Single(mRig.Raised(ShopEventType.BUY_ITEM_CALLBACK_RESULT));
    }

    /// <summary>
    /// Numbers are kept as text, so 0 becomes "0" and counts as a choice. Null and "" are both kept
    /// as "" and raise nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 1)]
    [InlineData(1, "1", 1)]
    [InlineData("2", "2", 1)]
    [InlineData("", "", 0)]
    [InlineData(null, "", 0)]
    public void The_tab_choice_keeps_its_text_and_announces_any_but_an_empty_one(object? value, string kept, int notices)
    {
        Model.ShowType = value;
        Assert.Equal(kept, Model.ShowType);
        Assert.Equal(notices, mRig.Raised(ShopEventType.SHOP_WIN_CHANGE).Count);
        // The notice carries no data; observers have to read ShowType themselves.
        Assert.All(mRig.Raised(ShopEventType.SHOP_WIN_CHANGE), Assert.Null);
    }

    [Fact]
    public void A_draw_remembers_its_package_shows_the_heroes_and_asks_for_the_packages_again()
    {
        // There is no current package before a draw, and receiving the list does not choose one
        // either.
        Assert.Null(Model.GetCurrent());
        object Shop(int id, int downtime) => Row(("shopid", id), ("downtime", downtime), ("cur_num", 3));
        mRig.Reply(22, 1, Ok(("shopList", new[] { Shop(3101, 3600), Shop(3102, 7200) })));
        Assert.Null(Model.GetCurrent());
        var screen = Assert.IsType<ListCollection>(Assert.Single(mRig.Raised(ShopEventType.TEAR_PACKAGE_HERO))).Cast<ShopValue>().ToList();
        Assert.Equal([3101, 3102], screen.Select(s => s.shopid));
        // The screen's records are not the model's.
        Assert.DoesNotContain(screen, s => Model.Packages.Contains(s));

        mRig.Answer(22, 2, new ASObject { ["shopid"] = 3102, ["buy_proc"] = 10 }, Ok(("heroinfo", new object[] { 1003, 1007 })));
        Assert.Equal([1003, 1007], Assert.IsType<List<int>>(Assert.Single(mRig.Raised(ShopEventType.SHOW_HERO))));
        Assert.Equal("22,1", mRig.SentKeys().Last());
        // The repeated list request has not been answered yet, so the 7200 still comes from the
        // first list.
        Assert.Equal((3102, 7200), (Model.GetCurrent()!.shopid, Model.GetCurrent()!.downtime));

        // A refused draw toasts the server's text and keeps the last package.
        mRig.Answer(22, 2, new ASObject { ["shopid"] = 3101, ["buy_proc"] = 1 }, Result(0));
        Assert.Equal(["失败了"], mRig.Toasts());
        Assert.Equal(3102, Model.GetCurrent()!.shopid);
    }

    [Fact]
    public void Each_package_list_is_read_into_the_last_ones_records_the_models_and_the_screens_kept_apart()
    {
        object Shop(int id, int downtime, int num) => Row(("shopid", id), ("downtime", downtime), ("cur_num", num));
        ListCollection Reply(params object?[] shops)
        {
            // Earlier events are cleared so that Single finds just the one this reply raises.
            mRig.Events.Clear();
            mRig.Reply(22, 1, Ok(("shopList", shops)));
            return Assert.IsType<ListCollection>(Assert.Single(mRig.Raised(ShopEventType.TEAR_PACKAGE_HERO)));
        }
        // Copies the values out, so records can be compared by content apart from the identity
        // checks.
        static (int, int, int)[] Values(IEnumerable<ShopValue> shops) => shops.Select(s => (s.shopid, s.downtime, s.cur_num)).ToArray();

        var screen = Reply(Shop(3101, 3600, 3), Shop(3102, 7200, 0));
        // These lists keep references to the records themselves. The collections are refilled in
        // place, so holding only those would compare them with themselves later.
        var (screenRecords, modelRecords) = (screen.Cast<ShopValue>().ToList(), Model.Packages.ToList());
        // The screen runs its countdown down in its own records.
        screenRecords[0].downtime -= 5;

        // The city's hourly re-ask: the same records, the server's values, the model's still not the screen's.
        var again = Reply(Shop(3101, 0, 4), Shop(3102, 3600, 1));
        Assert.Same(screen, again);
        // Compared by reference, since new records with equal values would otherwise pass as the
        // old ones.
        Assert.Equal(screenRecords, again.Cast<ShopValue>(), ReferenceEqualityComparer.Instance);
        Assert.Equal(modelRecords, Model.Packages, ReferenceEqualityComparer.Instance);
        Assert.Equal([(3101, 0, 4), (3102, 3600, 1)], Values(again.Cast<ShopValue>()));
        Assert.Equal([(3101, 0, 4), (3102, 3600, 1)], Values(Model.Packages));
        Assert.DoesNotContain(again.Cast<ShopValue>(), s => Model.Packages.Contains(s));

        // A list of another shape is mapped onto new records as always, its fault logged; the kept ones stay as they were.
        var odd = Reply(Shop(3103, 60, 2), null);
        Assert.NotSame(screen, odd);
        Assert.True(mRig.Logged("shopList: left out 1 of 2 entries", Platform.Diagnostics.LogLevel.Warning));
        Assert.Equal([(3103, 60, 2)], Values(odd.Cast<ShopValue>()));
        Assert.Equal([(3103, 60, 2)], Values(Model.Packages));
        Assert.Equal([(3101, 0, 4), (3102, 3600, 1)], Values(screenRecords));

        // A shorter list drops the records past its end.
        var one = Reply(Shop(3102, 10, 5));
        // The collection from before the odd list is used again, not the one made for it.
        Assert.Same(screen, one);
        Assert.Equal([(3102, 10, 5)], Values(one.Cast<ShopValue>()));
        // Records are reused by position and not by shopid: the first one, which held 3101, now
        // holds 3102.
        Assert.Same(modelRecords[0], Assert.Single(Model.Packages));
    }

    [Fact]
    public void A_pack_purchase_shows_the_server_text_asks_for_the_packs_and_clears_the_shop_dot()
    {
        // The opening bracket is escaped as [[], so the dialog shows the server's text literally
        // and does not read [ff0000] as a colour tag.
        mRig.Answer(25, 3, new ASObject { ["buyVipLv"] = 2 }, Top(1, "购买成功[ff0000]"));
        Assert.Equal(["购买成功[[]ff0000]"], mRig.Dialogs());
        Assert.Equal("25,2", mRig.SentKeys().Last());
        // The dot goes out with the purchase reply itself, before the requested pack list comes
        // back.
        Assert.Equal(["Shop=False"], mRig.Marks.Updates);
    }

    [Fact]
    public void Coupon_goods_above_the_players_level_or_vip_are_left_out_and_rows_complete_the_rest()
    {
        ConfigRows.Add(new XmlItemShop { id = 4001, name = "代金券礼包" });
        ConfigRows.Add(new XmlCharge { id = 4001, charge_type = 99, price = 6 });
        object Entry(int id, int openLv, int limitVip) => Row(("id", id), ("openLv", openLv), ("limitVip", limitVip), ("price", 8.5));
        // The player is level 30, so 4002 at 31 is dropped, and 4003 is dropped for VIP 3. 4004
        // asks for exactly level 30 and VIP 2 and stays, so both limits are inclusive.
        var entries = new[] { Entry(4001, 1, 0), Entry(4002, 31, 0), Entry(4003, 1, 3), Entry(4004, 30, 2) };
        mRig.Reply(22, 16, Ok(("shopList", entries)));
        var kept = Assert.IsType<ListCollection>(Assert.Single(mRig.Raised(ShopEventType.GET_COUPON_SHOP))).Cast<ShopItemData>().ToList();
        // For 4001 the rows supply the name and a price of 6 in place of the sent 8.5. 4004 has no
        // rows, so its item is null and the sent price stands.
        Assert.Equal([(4001, "代金券礼包", 6f), (4004, null, 8.5f)], kept.Select(g => (g.id, g.item?.name, g.price)));

        // Super gifts are not filtered, and refill one collection.
        var gifts = Model.GetAllSuperGiftList();
        mRig.Reply(22, 15, Ok(("shopList", entries)));
        // The range leaves out its end, so this sends 4002 and 4003, which replace the four
        // earlier gifts instead of joining them.
        mRig.Reply(22, 15, Ok(("shopList", entries[1..3])));
        Assert.Same(gifts, Model.GetAllSuperGiftList());
        Assert.Equal([4002, 4003], gifts.Cast<ShopItemData>().Select(g => g.id));
        Assert.Equal([null, null], mRig.Raised(ShopEventType.GET_SUPER_GIFT_SHOP));
    }

    [Fact]
    public void Coupon_goods_are_paid_with_money_only_whatever_the_channel()
    {
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST_QUICK + "_cou";
        // Confirms that coupons are on; without that, the missing coupon popup at the end would
        // prove nothing.
        Assert.True(LocalDefines.IsShowCouponTab());
        ConfigRows.Add(new XmlCharge { id = 4001, charge_type = 99, price = 6 });
        Model.DoBuyGoldCoupon(4001, 6);
        var order = Assert.Single(mRig.Sdk.Orders);
        Assert.Equal(("4001", 6.0), (order.goodsID, order.price));
        // The order id ends in the goods id and 9999, the same value kept as gameLimitId in the
        // pending purchase.
        Assert.EndsWith("_4001_9999", order.cpOrderID);
        Assert.Equal((4001, "9999", 99), (Model.TmpBuyData!.buyId, Model.TmpBuyData.gameLimitId, Model.TmpBuyData.xmlCharge!.charge_type));
        Assert.Null(UseCouponPopup.Instance);
    }

    [Fact]
    public void The_price_lookup_takes_the_first_row_of_the_channels_charge_type()
    {
        Config.ChargeType = 7;
        // All three rows cost 30. Row 1 has another charge type, rows 2 and 3 both fit, and the
        // earlier one is returned. A price without a row gives null.
        ConfigRows.Add(new XmlCharge { id = 1, charge_type = 1, price = 30 }, new XmlCharge { id = 2, charge_type = 7, price = 30 },
            new XmlCharge { id = 3, charge_type = 7, price = 30 });
        Assert.Equal(2, Model.GetRechargeXmlByPrice(30)!.id);
        Assert.Null(Model.GetRechargeXmlByPrice(6));
    }
}
