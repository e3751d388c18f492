/*
 * Holds the keys by which campaign notifications and row clicks are matched, so that sender and
 * receiver share one spelling. DungeonFightController adds its observer under such a key in Awake
 * and removes it under the same key in OnDestroy. As constants, the values are copied into
 * assemblies that use them, so a changed value needs those rebuilt too.
 */
namespace Game;

/// <summary>The campaign's event and click-type names.</summary>
public static class DungeonEventType
{
    public const string GENERAL_DUNGEON_RESULT = "GeneralDungeonResult";
    public const string GENERAL_DUNGEON_UPDATE = "GeneralDungeonUpdate";
    public const string QUICK_BATTLE_REWARD_RESULT = "QuickBattleRewardResult";
    public const string ELITE_DUNGEON_RESULT = "EliteDungeonResult";
    public const string ACTIVITY_DUNGEON_RESULT = "ActivityDungeonResult";
    public const string GET_DUNGEON_STAR_REWARD = "GetDungeonStarReward";
    public const string GET_BOX_REWARD = "GetBoxReward";
    public const string CAN_GET_BOX_REWARD = "CanGetBoxReward";
    public const string GENERAL_DUNGEON = "GeneralDungeon";
    public const string ELITE_DUNGEON = "EliteDungeon";
    public const string ACTIVITY_DUNGEON = "ActivityDungeon";
    public const string MOPUP = "MopUp";
    /// <summary>
    /// DungeonFightController.OnFightOrMopUp goes on only for this type, and only with an int
    /// difficulty as its data; another type, MOPUP included, returns without a fight.
    /// </summary>
    public const string COMMON_FIGHT = "Common_Fight";
    public const string GET_FUBEN_PRE_BUY = "GetFubenPreBuy";
    public const string DUNGEON_OPEN_NEXT_ALERT = "DungeonOpenNextAlert";
    public const string DUNGEON_TOPUP_CLEAN_RESULT = "DungeonTopupCleanResult";
    public const string DUNGEON_COLLECT_STAR_RESULT = "DungeonCollectStarResult";
    public const int DUNGEON_RANK_TYPE = 1;
    public const string GENERAL_DUNGEON_FIGHT_SUCCESS = "GeneralDungeonFightSuccess";
    public const string GENERAL_DUNGEON_GET_BOX_REWARD_SUCCESS = "GeneralDungeonGetBoxRewardSuccess";
    public const string ELITE_DUNGEON_FIGHT_SUCCESS = "EliteDungeonFightSuccess";
    public const string ELITE_DUNGEON_OPEN = "EliteDungeonOpen";
    public const string GET_COLLECT_STAR_SUCCESS = "GetCollectStarSuccess";
    public const string DUNGEON_RANK_LIST_RESULT = "DungeonRankListResult";
    public const string DUNGEON_FIGHT_EXTRA_RESULT = "DungeonFightExtraResult";
    /// <summary>
    /// The observer in DungeonFightController opens the purchase offer only when the payload is a
    /// DungeonGoldBuyFightData; other data is ignored.
    /// </summary>
    public const string DUNGEON_GOLD_BUY_FIGHT_RESULT = "DungeonGoldBuyFightResult";
    public const string DUNGEON_GOLD_BUY_FIGHT_SUCCESS = "DungeonGoldBuyFightSuuccess";
    public const string ACTIVITY_PRE_BUY_TYPE = "ActivityPreBuyType";
}
