/*
 * Names the messages that pass between the exploration model, its views and their owners. The
 * model sends the notifications to observers registered under the same text, while a view passes a
 * trigger type to its owner's handler. Sender and receiver must therefore use the same constant.
 */
namespace Game;

/// <summary>The exploration model's notifications and the trigger types its views pass to their owners.</summary>
public static class ExploreEventType
{
    /// <summary>
    /// Carries the area record, as EXPLORE_SUCCEED does.
    /// </summary>
    public const string INIT_SUCCEED = "InitSucceed";
    /// <summary>
    /// Carries no data, like the report, refresh, finish and timer notifications; observers read
    /// the model instead.
    /// </summary>
    public const string INIT_TOTAL_SUCCEED = "InitTotalSucceed";
    public const string INIT_REPORT_SUCCEED = "InitReportSucceed";
    public const string EXPLORE_SUCCEED = "ExploreSucceed";
    public const string REFRESH_SUCCEED = "RefreshSucceed";
    public const string MEETING_SUCCEED = "MeetingSucceed";
    public const string FINISH_SUCCEED = "FinishSucceed";
    public const string EXCHANGE_SUCCEED = "ExchangeSucceed";
    public const string OPEN_SHOP_SUCCEED = "OpenShopSucceed";
    public const string TIMER = "Timer";
    public const string OPEN_SEARCHING_SUCCEED = "OpenSearchingSucceed";
    public const string FLASH_SEARCHING_SUCCEED = "FlashSearchingSucceed";
    /// <summary>
    /// A taken reward: the screen shows the gift and reloads the list.
    /// </summary>
    public const string GET_SEARCHING_REWARD_SUCCEED = "GetSearchingRewardSucceed";
    /// <summary>
    /// Starts the walk that leads to the reward choice.
    /// </summary>
    public const string GET_SEARCHING_REWARD2_SUCCEED = "GetSearchingReward2Succeed";
    public const string EXCHANGE_FAILED = "EXCHANGE_FAILED";

    public const string SELECT_MEET = "OpenMeeting";
    public const string CLOSE_SHOP = "CloseShop";
    public const string CLOSE_AREA = "CloseArea";
    /// <summary>
    /// The only type ExploreController.OnClickNode accepts, with the clicked node as data.
    /// </summary>
    public const string CLICK_NODE = "ClickNode";
    public const string CLICK_START = "ClickStart";
    public const string CLICK_REFRESH = "ClickRefresh";
    public const string CLICK_TOTAL = "ClickTotal";
    public const string CLICK_MEETING = "ClickMeeting";
    public const string CLICK_REPORT = "ClickReport";
    public const string CLICK_EXCHANGE = "ClickExchange";
    public const string CLICK_FINISH = "ClickFinish";
    public const string CLICK_INSERT = "ClickInsert";
    public const string DO_EXPLORE = "DoExplore";
    public const string DO_MEETING = "DoMeeting";
    public const string DO_CHECK_REPORT = "DoCheckReport";
}
