/*
 * Turns a ShopBuyData into an order and a role record for Sdk.Pay, or opens the coupon popup
 * instead. The ids come from LoginModel.Parameter, the server from ChannelValue and the player
 * from GlobalModel, so login must have filled them before Pay is called. The SDK's answer goes to
 * QuickHandle, which logs it and, on failure, shows an alert.
 */
using System.Globalization;

namespace Game;

// Payment: the purchase becomes the shop's pending one, then an SDK order with the player's role;
// the outcome arrives as the server's recharge push, not here.
public sealed partial class QuickMgr
{
    /// <summary>The coupon payment popup of coupon packages; tests swap it to watch the choice.</summary>
    public static Action<ShopBuyData> ShowUseCouponPopup { get; set; } = data => UseCouponPopup.Show(data, null);

    public void Pay(ShopBuyData buyData, bool useCoupon)
    {
        var login = LoginModel.GetInstance();
        var userId = login.Parameter.user_id.ToString(CultureInfo.InvariantCulture);
        var serverId = login.Parameter.server_id.ToString(CultureInfo.InvariantCulture);
        buyData.xmlCharge = XmlModel.Get<XmlCharge>(buyData.buyId);
        // Set before the coupon branch, so the purchase is pending on both routes.
        ModelManager.GetModel<ShopModel>().TmpBuyData = buyData;
        if (LocalDefines.IsShowCouponTab() && useCoupon)
        {
            // The popup takes over from here: this call builds no order and does not reach the
            // SDK.
            ShowUseCouponPopup(buyData);
            return;
        }
        var price = buyData.price.ToString(CultureInfo.InvariantCulture);
        Logger.Log("QuickMgr Pay:" + price + "|" + serverId + "|" + userId + "|" + buyData.gameLimitId, false);
        var name = string.Format(CultureInfo.InvariantCulture, "{0}元套餐", price);
        var goods = buyData.buyId.ToString(CultureInfo.InvariantCulture);
        // One package per order, so amount equals price with count 1.
        var order = new QuickOrderInfo
        {
            goodsID = goods,
            goodsName = name,
            goodsDesc = name,
            quantifier = "个",
            extrasParams = "extrasParams",
            count = 1,
            price = buyData.price,
            amount = buyData.price,
            callbackUrl = "",
            cpOrderID = WrapCpOrderStr(userId, serverId, goods, buyData.gameLimitId),
        };
        var user = GlobalModel.GetUser();
        var server = login.ChannelValue;
        // gameRoleID is built from Parameter.server_id, while serverID and serverName come from
        // ChannelValue.
        var role = new QuickGameRoleInfo
        {
            gameRoleBalance = "0",
            gameRoleID = WrapQuickRoleId(serverId, login.Parameter.user_id),
            gameRoleLevel = user.level.ToString(CultureInfo.InvariantCulture),
            gameRoleName = user.nickname ?? "",
            partyName = "default",
            serverID = server.serverid,
            serverName = server.name,
            vipLevel = user.vip_lv.ToString(CultureInfo.InvariantCulture),
            gameRoleGender = Gender(user.sex),
            roleCreateTime = "roleCreateTime",
        };
        Logger.Log("EnvUtil.IsChargeTest:" + Bool(EnvUtil.IsChargeTest), false);
        // NullQuickSdk calls OnPayFailed before this returns, so whatever the listener needs must
        // be set by now.
        Sdk.Pay(order, role);
    }
}
