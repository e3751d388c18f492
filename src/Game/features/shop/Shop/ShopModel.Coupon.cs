using System.Globalization;

namespace Game;

// Paying the pending purchase with coupon items (3,55): a recharge of gold says what it gave, any
// other pack opens its rewards; a refusal leaves the purchase pending.
public partial class ShopModel
{
    public const string RechargeGold = "充值成功，恭喜您获得{0}元宝";

    void RegisterCouponCallbacks() => mSocketManager.RegisterCallback(3, 55, ExchangeCouponCallback, true);

    /// <summary>Pays with coupons: <paramref name="args"/> holds "giftId" (the purchase's <c>buyId</c>) and "etype".</summary>
    public void DoExchangeCoupon(ASObject args) => mSocketManager.PushMessage(3, 55, args);

    void ExchangeCouponCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL) || TmpBuyData is not { } purchase) return;
        if (purchase.xmlCharge is { charge_type: 1 } charge)
            Alert.Show(string.Format(CultureInfo.InvariantCulture, RechargeGold, charge.coins_num), "", Alert.YES, null, null);
        else
            RewardPopup.Show(purchase.awardList);
        TmpBuyData = null;
    }
}
