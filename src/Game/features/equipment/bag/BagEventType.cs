namespace Game;

/// <summary>The bag model's notifications.</summary>
public static class BagEventType
{
    public const string USE_ITEM_SUCCEED = "UseItemSucceed";
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";
    public const string REFINE_SUCCEED = "RefineSucceed";
    public const string SELL_SUCCEED = "SellSucceed";
    public const string START_TREASURE_UPGRADE_SUCCEED = "StartTreasureUpgradeSucceed";
    public const string TREASURE_UPGRADE_SUCCEED_TO_UPDATE = "TreasureUpgradeSucceedToUpdate";
}
