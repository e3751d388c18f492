namespace Game;

/// <summary>The shop model's notifications.</summary>
public static class ShopEventType
{
    /// <summary>The item goods list arrived; the data is a sorted <see cref="ListCollection"/> of <see cref="ShopGoodsValue"/>.</summary>
    public const string GET_ITEM_LIST_SUCC = "Get_item_list_succ";

    /// <summary>A goods purchase succeeded; the data is the purchase's arguments {"shopid", "num"}.</summary>
    public const string BUY_ITEM_CALLBACK_RESULT = "BuyItemCallbackResult";

    /// <summary>A recharge went through.</summary>
    public const string RECHARGE_SUCCESS = "Recharge_Success";
}
