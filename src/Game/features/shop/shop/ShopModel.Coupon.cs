using System.Globalization;

namespace Game;

// The goods paid with money: the coupon goods (22,16), the super gifts (22,15), a coupon goods purchase, and
// paying the pending purchase with coupon items (3,55). A coupon goods entry and a super gift share their id
// with their goods row and their recharge row.
public partial class ShopModel
{
    public const string RechargeGold = "充值成功，恭喜您获得{0}元宝";

    /// <summary>The <c>gameLimitId</c> of coupon goods purchases.</summary>
    public const string CouponGoodsLimitId = "9999";

    void RegisterCouponCallbacks()
    {
        mSocketManager.RegisterCallback(22, 16, GetShopGoldCouponListCallback, true);
        mSocketManager.RegisterCallback(22, 15, GetShopSuperGiftListCallback, true);
        mSocketManager.RegisterCallback(3, 55, ExchangeCouponCallback, true);
    }

    public void DoGetShopGoldCouponList() => mSocketManager.PushMessage(22, 16, new ASObject());

    public void DoGetShopSuperGiftList() => mSocketManager.PushMessage(22, 15, new ASObject());

    /// <summary>Pays with coupons: <paramref name="args"/> holds "giftId" (the purchase's <c>buyId</c>) and "etype".</summary>
    public void DoExchangeCoupon(ASObject args) => mSocketManager.PushMessage(3, 55, args);

    /// <summary>Pays a coupon goods row with money, never with coupons.</summary>
    public void DoBuyGoldCoupon(int mId, double mPrice) =>
        QuickMgr.GetIns().Pay(new ShopBuyData { buyId = mId, price = mPrice, gameLimitId = CouponGoodsLimitId }, false);

    void GetShopGoldCouponListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        var user = GlobalModel.GetUser();
        var list = new ListCollection();
        foreach (var goods in ReplyValues.Records<ShopItemData>(response!.GetValueOrDefault("shopList"), "shopList"))
        {
            if (user.level < goods.openLv || user.vip_lv < goods.limitVip) continue;
            list.Add(Complete(goods));
        }
        NotifyAnObserver(ShopEventType.GET_COUPON_SHOP, list);
    }

    void GetShopSuperGiftListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        superGiftList.Clear();
        foreach (var gift in ReplyValues.Records<ShopItemData>(response!.GetValueOrDefault("shopList"), "shopList")) superGiftList.Add(Complete(gift));
        NotifyAnObserver(ShopEventType.GET_SUPER_GIFT_SHOP, null);
    }

    /// <summary>The entry's goods row, and the price of its recharge row (the server's price without one).</summary>
    static ShopItemData Complete(ShopItemData goods)
    {
        if (XmlModel.Get<XmlItemShop>(goods.id) is { } row) goods.item = row;
        if (XmlModel.Get<XmlCharge>(goods.id) is { } charge) goods.price = charge.price;
        return goods;
    }

    void ExchangeCouponCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL) || TmpBuyData is not { } purchase) return;
        if (purchase.xmlCharge is { charge_type: 1 } charge)
            Alert.Show(string.Format(CultureInfo.InvariantCulture, RechargeGold, charge.coins_num), "", Alert.YES, null, null);
        else
            ShowAwards(purchase);
        TmpBuyData = null;
    }

    /// <summary>The purchase's rewards in the shared reward popup, as a pack's result shows them.</summary>
    static void ShowAwards(ShopBuyData purchase) => RewardPopup.Show(purchase.awardList, null, "", RewardDepth, 1, "确 定");

    const int RewardDepth = 95;
}
