/*
 * Holds the strings by which senders and receivers find each other. The controller observes the
 * model under the contest's result names, while ON_CLICK_BATTLE reaches it through a view's
 * onTrigger.
 */
namespace Game;

/// <summary>The mining contest's and its store's notifications, and the mining view's trigger to its screen.</summary>
public static class DiamondBattleEventType
{
    public const string GET_DIAMONDBATTLEINFO_RESULT = "get_diamondbattleinfo_result";
    public const string SEND_DIAMOND_RESULT = "send_diamond_result";
    public const string CURRENT_REWARD_RESULT = "current_reward_result";
    public const string DRIVER_REWARD_RESULT = "driver_reward_result";
    public const string OPEN_MINING_INFO_RESULT = "open_mining_info_result";
    public const string OPEN_RANK_RESULT = "open_rank_result";
    public const string MATCH_BATTLE_RESULT = "match_battle_result";
    /// <summary>
    /// The spelling is part of the value; sender and observer must use the same string.
    /// </summary>
    public const string FIGHT_RESLUT = "fight_reslut";
    public const string OPEN_DIAMONDSHOP_RESULT = "open_diamondshop_result";
    public const string BUY_HELL_STORE_ITEM_SUCCEED = "buy_hell_store_item_succeed";
    public const string ON_CLICK_BATTLE = "on_click_battle";
}
