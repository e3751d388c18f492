namespace Game;

/// <summary>The tower model's notifications and the special-reward cell's claim.</summary>
public static class LockDemonTowerEventType
{
    public const string GET_TOWER_LIST = "GetTowerList";
    public const string GET_TOWER_PRE_BUY = "GetTowerPreBuy";
    public const string WIPE_OUT_TOWER_SUCCESS = "WipeOutTowerSuccess";
    public const string RESET_TOWER_SUCCESS = "ResetTowerSuccess";
    public const string FIGHT_TOWER_SUCCESS = "FightTowerSuccess";
    public const string TOWER_RANK_LIST_RESULT = "TowerRankListResult";
    /// <summary>Never sent.</summary>
    public const string TOWER_LIMIT_SHOP_GOODS_CANCEL = "TowerLimitShopGoodsCancel";
    public const string TOWER_GET_FLOOR_REWARD = "TowerGetFloorRewards";
    public const string TOWER_GET_FLOOR_REWARD_SUCCESS = "TowerGetFloorRewardSuccess";
    /// <summary>The kind number of tower ranking lines.</summary>
    public const int TOWER_RANK_TYPE = 2;
}
