namespace Game;

/// <summary>The prison merchant model's notifications and its cells' buy event.</summary>
public static class HellStoreEventType
{
    public const string OPEN_HELL_STORE_SUCCEED = "open_hell_store_succeed";
    public const string BUY_HELL_STORE_ITEM_SUCCEED = "buy_hell_store_item_succeed";
    /// <summary>Never sent: a refresh is followed by an open reply, from which the screen redraws.</summary>
    public const string REFRESH_HELL_STORE_ITEM_SUCCEED = "refresh_hell_store_item_succeed";
    public const string CLICK_BUY = "click_buy";
}
