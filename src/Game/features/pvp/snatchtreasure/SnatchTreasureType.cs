/*
 * Holds the strings that senders and observers of the robbing events must share: the model passes
 * them to NotifyAnObserver with a payload, the cells to their eventHandler.
 */
namespace Game;

/// <summary>The treasure robbing's event names: the model's notifications and the events its cells raise.</summary>
public static class SnatchTreasureType
{
    public const string GET_FRAGMENT_LIST_SUCCEED = "get_fragment_list_succeed";
    public const string GET_INDIANA_LIST_SUCCEED = "get_indiana_list_succeed";
    public const string START_STEAL_SUCCEED = "start_steal_succeed";
    /// <summary>
    /// Carries the "times" number of the reply.
    /// </summary>
    public const string OPEN_NO_WAR_SUCCEED = "open_no_war_succeed";
    public const string ONE_CLICK_SUCCEED = "one_click_succeed";
    /// <summary>
    /// Carries the number of sets the request asked to compose.
    /// </summary>
    public const string FRAGMENT_SYNTHESIS_SUCCEED = "fragment_synthesis_succeed";
    public const string FRAGMENT_SYNTHESIS_DEFAIL = "fragment_synthesis_defail";
    public const string CLICK_FRAG = "click_frag";
    public const string CLICK_SNATCH_ENEMY = "click_snatch_enemy";
    public const string CLICK_SNATCH_FIVE_ENEMY = "click_snatch_five_enemy";
    public const string CLICK_HEAD = "click_head";
    public const string CLOSE_SNATCH_ENEMY = "close_snatch_enemy";
    public const string CLICK_BODY = "click_body";
    public const string FINISH_COMPOSE_EFFECT = "finish_compose_effect";
    public const string AFTER_CHANGE_ENEMY = "after_change_enemy";
    /// <summary>
    /// Carries a bool, true when the selected treasure can be composed; sent when the selection
    /// changes, and with false once its last complete sets are used.
    /// </summary>
    public const string UPDATE_TREASURE_COMPOSE_STATE = "update_treasure_compose_state";
    public const string ONE_CLICK_FIVE_SUCCEED = "one_click_five_succeed";
}
