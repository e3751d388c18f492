namespace Game;

/// <summary>The sundries shop's list (24,30): the goods and the seconds left of the activity (the page's countdown
/// lowers them in place).</summary>
public class SundriesShopValue
{
    public ActionResult? actionResult;
    public int remainingTime;
    public string? time_str;
    public List<SundriesShopItemValue>? listInfo;
}

/// <summary>The sundries shop's notifications and cell events.</summary>
public static class SundriesShopType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string BUY_SHOP_GOODS = "BuyShopGoods";
    public const string CONFIRM_BUY_SUNDRIES_SHOP = "ConfirmBuySundriesShop";
}
