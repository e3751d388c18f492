/*
 * Keys that pair ArenaModel's NotifyAnObserver calls with AddObserver handlers; the payload is an
 * untyped object, so sender and handler must agree on its type for each name.
 */
namespace Game;

/// <summary>The arena's event names: the model's notifications and the events its cells and windows raise.</summary>
public static class ArenaEventType
{
    /// <summary>
    /// Carries a ListCollection sorted by ascending order_num, entries with userid 0 removed.
    /// </summary>
    public const string GET_CHALLENGE_LIST_SUCC = "Get_challenge_list_succ";
    public const string REFRESH_CHALLENGE_LIST = "Refresh_challenge_list";
    public const string RANKING_FIGHT = "Ranking_fight";
    public const string RANKING_MORE_FIGHT = "Ranking_more_fight";
    public const string GET_RANK_LIST_SUCC = "Get_rank_list_succ";
    public const string GET_EXCHANGE_LIST_SUCC = "Get_exchange_list_succ";
    public const string EXCHANGE_ITEM = "Exchange_item";
    public const string EXCHANGE_ITEM_NUM = "Exchange_item_num";
    /// <summary>
    /// Sent with null after BATTLE_FINISH whatever the result, following CHANGE_MY_RANK on a
    /// victory; BATTLE_ERROR only reloads the list.
    /// </summary>
    public const string UPDATE_AREA_USER = "Update_area_user";
    public const string SHOW_HERO = "Show_hero";
    public const string CHANGE_MY_RANK = "change_my_rank";
    public const string MARK_MY_RANK = "mark_my_rank";
    public const string WIN_EFFECT_FINISH = "win_effect_finish";
    public const string HIDE_ARENA_RANK = "hide_arena_rank";
    public const string EXCHANGE_FAIL = "exchange_fail";
    /// <summary>
    /// Carries the List of ResourceValue rewards; ArenaOneKeyPopup ignores it and just redraws.
    /// </summary>
    public const string RANKING_MORE_FIGHT_SUCCESS = "Ranking_More_Fight_Success";
    /// <summary>An exchange went through (data: {exid, num}).</summary>
    public const string EXCHANGE_GOODS_RESULT = "ExchangeGoodsResult";
}
