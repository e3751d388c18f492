namespace Game;

/// <summary>
/// The shop's notifications and cell events. The model raises the reply and push notices; cells and windows hand
/// the others to the shop screen through their event handler.
/// </summary>
public static class ShopEventType
{
    /// <summary>The recruitment packages arrived; the data is a <see cref="ListCollection"/> of <see cref="ShopValue"/>.</summary>
    public const string TEAR_PACKAGE_HERO = "Tear_package_hero";

    /// <summary>A package cell's token draw; the data is its <see cref="ShopValue"/>.</summary>
    public const string ITEM_HERO_TEAR = "Item_hero_tear";

    /// <summary>A package cell's gold draw; the data is its <see cref="ShopValue"/>.</summary>
    public const string GOOD_HERO_TEAR = "Good_hero_tear";

    /// <summary>The hero-tear window's draw; the data is the draw's arguments.</summary>
    public const string HERO_TEAR = "Hero_tear";

    /// <summary>A draw succeeded; the data is the list of the hero ids drawn, in the server's order.</summary>
    public const string SHOW_HERO = "Show_hero";

    public const string CLOSE_SHOW_HERO = "Close_show_hero";

    /// <summary>The item goods list arrived; the data is a sorted <see cref="ListCollection"/> of <see cref="ShopGoodsValue"/>.</summary>
    public const string GET_ITEM_LIST_SUCC = "Get_item_list_succ";

    /// <summary>A goods cell's purchase; the data is its <see cref="ShopGoodsValue"/>.</summary>
    public const string BUY_GOODS = "Buy_goods";

    /// <summary>The purchase window's confirmation; the data is {"shopid", "num"}.</summary>
    public const string CONFIRM_BUY_GOODS = "Confirm_buy_goods";

    /// <summary>The VIP packs arrived; the data is a <see cref="ListCollection"/> of <see cref="ShopPacksValue"/>.</summary>
    public const string GET_VIP_LIMIT_SHOP = "Get_vip_limit_shop";

    /// <summary>The coupon goods arrived; the data is a <see cref="ListCollection"/> of <see cref="ShopItemData"/>.</summary>
    public const string GET_COUPON_SHOP = "GET_COUPON_SHOP";

    /// <summary>The super gifts arrived; listeners read <see cref="ShopModel.GetAllSuperGiftList"/>.</summary>
    public const string GET_SUPER_GIFT_SHOP = "GET_SUPER_GIFT_SHOP";

    /// <summary>A pack cell's purchase; the data is {"buyVipLv"} or the <see cref="ShopPacksValue"/>.</summary>
    public const string BUY_PACKS = "Buy_packs";

    /// <summary>A pack cell's contents; the data is its <see cref="XmlItemShop"/>.</summary>
    public const string OPEN_PACKS_SHOW = "Open_packs_show";

    /// <summary>The VIP progress arrived; the data is the <see cref="VipInfoValue"/>.</summary>
    public const string OPEN_RECHARGE_SHOW = "Open_recharge_show";

    /// <summary>A recharge cell's offer was tapped; the data is its <see cref="XmlCharge"/>.</summary>
    public const string GO_RECHARGE = "Go_recharge";

    /// <summary>The shop's tab was chosen (<see cref="ShopModel.ShowType"/>); no data.</summary>
    public const string SHOP_WIN_CHANGE = "Shop_win_change";

    /// <summary>A credited recharge added its price to the player's <c>pay_money</c>; no data.</summary>
    public const string REFRESH_RECHARGE = "Refresh_recharge";

    /// <summary>A recharge went through; the data is the gold credited.</summary>
    public const string RECHARGE_SUCCESS = "Recharge_Success";

    /// <summary>The SDK reported a share.</summary>
    public const string SHARE_WECHAT = "Share_wechat";

    /// <summary>A goods purchase succeeded; the data is the purchase's arguments {"shopid", "num"}.</summary>
    public const string BUY_ITEM_CALLBACK_RESULT = "BuyItemCallbackResult";
}
