/*
 * Ties the sender of each event to its handler by string value. GhostModel sends the first six to
 * the observers GhostController registers; the rest reach the screen through the panels' handlers,
 * so values handled together must differ.
 */
namespace Game;

/// <summary>The demon catch's notifications: the model's and those its panels raise to the screen.</summary>
public static class GhostEventType
{
    public const string GET_GHOST_LIST_SUCCEED = "get_ghost_list_succeed";
    public const string CATCH_GHOST_SUCCEED = "catch_ghost_succeed";
    public const string CATCH_GHOST_FAILED = "catch_ghost_failed";
    public const string HAS_CAN_EXCHANGE = "has_can_exchange";
    public const string OPEN_EXCHANGE_SUCCEED = "open_exchange_succeed";
    public const string RESET_CATCH_SUCCEED = "reset_catch_succeed";
    public const string FINISH_GHOST_TARGET_EFFECT = "finish_ghost_target_effect";
    public const string GHOST_REFRESH_EXCHANGE = "ghost_refresh_exchange";
    public const string CLICK_RESET_CATCH_CONFIRM = "click_reset_catch_confirm";
}
