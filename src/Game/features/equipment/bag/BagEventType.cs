namespace Game;

/// <summary>The bag model's notifications.</summary>
public static class BagEventType
{
    public const string USE_ITEM_SUCCEED = "UseItemSucceed";
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";
    public const string REFINE_SUCCEED = "RefineSucceed";
    public const string SELL_SUCCEED = "SellSucceed";
    public const string EXPAND_SUCCEED = "ExpandSucceed";
    public const string START_TREASURE_UPGRADE_SUCCEED = "StartTreasureUpgradeSucceed";
    /// <summary>Raised on this model by the sublimation screen when its success effect ends.</summary>
    public const string TREASURE_UPGRADE_SUCCEED_TO_UPDATE = "TreasureUpgradeSucceedToUpdate";
    public const string USE_ITEM = "UseItem";
    public const string CLICK_ITEM = "ClickItem";
    public const string CLICK_TREASURE = "ClickTreasure";
    public const string SELECT_REWARD = "SelectReward";
}
