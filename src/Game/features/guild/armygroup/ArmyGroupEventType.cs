/*
 * Holds the names by which the guild model's notices reach their observers; sender and observer
 * meet only through the string, so each value must stay distinct and both sides should use the
 * constant.
 */
namespace Game;

/// <summary>The guild model's notices, which the guild screen and its windows observe.</summary>
public static class ArmyGroupEventType
{
    public const string GET_FAMILY_LIST_SUCC = "Get_family_list_succ";
    public const string OPEN_FAMILY_MAIN = "Open_family_main";
    public const string UPDATE_INNER_DESC_SUCC = "Update_inner_desc_succ";
    public const string OPEN_FAMILY_MEMBER_SUCC = "Open_family_member_succ";
    public const string CHANGE_LEADER_SUCC = "Change_leader_succ";
    public const string OPEN_FAMILY_AUDIT_SUCC = "Open_family_audit_succ";
    public const string OPEN_DYNAMIC_SUCC = "Open_dynamic_succ";
    /// <summary>
    /// The controller ignores this notice unless its data is an ArmyNavigationUpdateFlagValue.
    /// </summary>
    public const string UPDATE_FLAG = "Update_flag";

    public const string OPEN_FAMILY_HALL = "Open_family_hall";
    /// <summary>
    /// The controller handles this and the common store's notice with one method, OnStore, which
    /// expects a FamilyShopValue from both.
    /// </summary>
    public const string OPEN_STORE_FINE_SUCC = "Open_store_fine_succ";
    public const string OPEN_STORE_COMMON_SUCC = "Open_store_common_succ";
    public const string TEMPLE_SUCC = "Temple_succ";
    public const string GET_DRAGON_LIST = "Get_dragon_list";
    public const string GET_STORE_HOUSE = "Get_store_house";
    public const string GET_GIVE_DATA = "Get_give_data";
    /// <summary>
    /// The controller takes the designer's parts from the model when this arrives, so the model
    /// must hold them before it notifies.
    /// </summary>
    public const string INIT_ARMY_PATTERN_SUCCESS = "Init_Army_Pattern_success";

    public const string OPEN_FAMILY_FUBEN_SUCCESS = "OpenFamilyFubenSuccess";
    public const string FUBEN_INSPIR_PROC_SUCCESS = "FubenInspirProcSuccess";
    public const string FUBEN_BUY_PROC_SUCCESS = "FubenBuyProcSuccess";
    public const string GET_FAMILY_FUBEN_REWARD_SUCCESS = "GetFamilyFubenRewardSuccess";
    public const string CHECK_FUBEN_FUBEN_NUM = "Check_Fuben_Fuben_Num";
    public const string GET_FBOSS_TOP_SUCCESS = "GetFBossTopSuccess";
}
