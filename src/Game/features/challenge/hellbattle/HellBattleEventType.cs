/*
 * Names the notices the prison model sends and the events its views and popups report. The model's
 * reply handlers send notices through NotifyAnObserver, and HellBattleController subscribes to
 * many of them in Start. Sender and receiver are matched only by these strings, so both sides
 * should use the constants.
 */
namespace Game;

/// <summary>The prison model's notices and the events its views report.</summary>
public static class HellBattleEventType
{
    public const string GET_HELL_BATTLE_RESULT = "GetHellBattleResult";
    public const string GET_HELL_ORDER_RESULT = "GetHellOrderResult";
    public const string INIT_BREAK_HELL_RESULT = "InitBreakHellResult";
    /// <summary>
    /// Sent without data when a run may not start; the screen answers by asking for the price of
    /// another attempt.
    /// </summary>
    public const string INIT_BREAK_HELL_FALSE_RESULT = "InitBreakHellFalseResult";
    public const string GO_TO_PLAY = "GoToPlay";
    public const string START_BREAK_HELL_RESULT = "StartBreakHellResult";
    public const string PRE_BUY_HELL_RESULT = "PreBuyHellResult";
    /// <summary>
    /// Carries a bool that sets or clears the store button's red dot; it does not mean that the
    /// store was opened.
    /// </summary>
    public const string OPEN_HELL_STORE_SUCCEED = "OPEN_HELL_STORE_SUCCEED";
    public const string PASS_THREE_RESULT = "PassThreeResult";
    public const string BUY_UNDER_HELL_SUCCESS = "BuyUnderHellSuccess";
    public const string HELL_EXCHANGE_LIST_SUCCESS = "HELL_EXCHANGE_LIST_SUCCESS";
    public const string EXCHANGE_GOODS_RESULT = "ExchangeGoodsResult";
    public const string HELL_GET_QUICK_VIEW_SUCCESS = "HELL_GET_QUICK_VIEW_SUCCESS";
    public const string HELL_CHOOSE_CONSUME_SUCCESS = "HELL_CHOOSE_CONSUME_SUCCESS";

    public const string CLOSE_HELL_BATTLE_AUTO = "CloseHellBattleAuto";
    /// <summary>
    /// Reported by the gift popup, not by the model; the screen answers it with the purchase
    /// request.
    /// </summary>
    public const string DO_BUY_UNDER_HELL = "DoBuyUnderHell";
    public const string ON_CLOSE = "OnClose";
}
