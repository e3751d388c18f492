/*
 * Names the notifications with which HeroRankModel reports server replies to the season's views.
 * The model raises them through NotifyAnObserver, and the payload differs from name to name, so a
 * handler has to cast to what that event carries.
 */
namespace Game;

/// <summary>The ranked season's event names, notified by its model.</summary>
public static class HeroRankEventType
{
    public const string OPEN_HERO_RANK_SUCCEED = "Open_Hero_Rank_Succeed";
    public const string OPEN_HERO_RANK_REWARD_SUCCEED = "Open_Hero_Rank_Reward_Succeed";
    /// <summary>
    /// The payload is the reward of the claimed entry alone, not the list of rewards.
    /// </summary>
    public const string GET_HERO_RANK_REWARD_SUCCEED = "Get_Hero_Rank_Reward_Succeed";
    public const string OPEN_HERO_RANK_STORE_SUCCEED = "Open_Hero_Rank_Store_Succeed";
    public const string BUY_HERO_RANK_STORE_SUCCEED = "Buy_Hero_Rank_Store_Succeed";
    public const string GET_HERO_RANK_BATTLE_RECORD_SUCCEED = "Get_Hero_Rank_Battle_Record_Succeed";
    public const string GET_HERO_RANK_TOP_BATTLE_REPORT_SUCCEED = "Get_Hero_Rank_Top_Battle_Report_Succeed";
    public const string OPEN_HERO_RANK_BATTLE_SUCCEED = "Open_Hero_Rank_Battle_Succeed";
    public const string REFRESH_HERO_RANK_STORE_ENEMY_SUCCEED = "Refresh_Hero_Rank_Store_Enemy_Succeed";
    public const string FIGHT_HERO_RANK_SUCCEED = "Fight_Hero_Rank_Succeed";
    public const string ADD_HERO_RANK_TIME_SUCCEED = "Add_Hero_Rank_Time_Succeed";
    public const string GET_HERO_RANK_RANK_SUCCEED = "Get_Hero_Rank_Rank_Succeed";
    /// <summary>
    /// Raised in place of OPEN_HERO_RANK_BATTLE_SUCCEED when a battle list is reloaded after a
    /// point-race fight; both carry the list.
    /// </summary>
    public const string UPDATE_HERO_RANK_INFO_SUCCEED = "Update_Hero_Rank_Info_Succeed";
    public const string GET_HERO_RANK_FAMOUS_SUCCEED = "Get_Hero_Rank_Famous_Succeed";
}
