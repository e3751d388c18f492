namespace Game;

/// <summary>The secret store model's notifications and its cells' buy event.</summary>
public static class SecretStoreEventType
{
    public const string OPEN_SECRET_STORE_SUCCEED = "open_secret_store_succeed";
    public const string BUY_SECRET_STORE_ITEM_SUCCEED = "buy_secret_store_item_succeed";
    public const string REFRESH_SECRET_STORE_ITEM_SUCCEED = "refresh_secret_store_item_succeed";
    public const string CLICK_BUY = "click_buy";
}
