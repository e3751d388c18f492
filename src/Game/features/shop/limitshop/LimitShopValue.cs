namespace Game;

/// <summary>A limited offer (22,9): live while <c>coldtime</c> (seconds) and <c>buyid</c> (an <c>XmlBoughtLimit</c> key)
/// are above 0; <c>type</c> is the kind asked for (1 the tower's, 2 the elite campaign's). The popup writes the seconds
/// left back into <c>coldtime</c> when it closes.</summary>
public class LimitShopValue
{
    public ActionResult? actionResult;
    public int type;
    public int buyid;
    public int coldtime;

    public bool IsLive => coldtime > 0 && buyid > 0;
}

/// <summary>The limited offer's notifications and the icon's click.</summary>
public static class LimitShopEventType
{
    public const string GET_LIMIT_SHOP_SUCCEED = "GetLimitShopSucceed";
    public const string BUY_SHOP_GOODS_SUCCEED = "BuyShopGoodsSucceed";
    public const string CLICK_LIMIT_SHOP_GOODS_ITEM = "ClickLimitShopGoodsItem";
}

/// <summary>The offer kinds and the owner screens' icon flags.</summary>
public static class LimitShopKinds
{
    public const int Tower = 1;
    public const int Elite = 2;

    /// <summary>The offer ended: its owner shows no icon for it any more.</summary>
    public static void ClearFlag(int type)
    {
        if (type == Tower) LockDemonTowerModel.isShowingLimitShopGoods = false;
        else if (type == Elite) DungeonModel.isShowingLimitShopGoods = false;
    }

    /// <summary>The goods of an offer's row as the item cell shows them; null without a row or a readable text.</summary>
    public static object? Goods(int buyid)
    {
        var text = XmlModel.Get<XmlBoughtLimit>(buyid)?.type;
        return string.IsNullOrEmpty(text) ? null : ResourceValue.ChangeToValueByString(text)?.ToValueByBID();
    }
}
