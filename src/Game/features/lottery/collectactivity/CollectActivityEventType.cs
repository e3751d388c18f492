/*
 * Names the events that travel between the collector's views, CollectActivityController and
 * CollectActivityModel. The ON_ names are matched in the controller's trigger switch; the others
 * are raised by the model and observed by the controller.
 */
namespace Game;

/// <summary>The collector's event names: the model's notifications and the triggers its screens raise.</summary>
public static class CollectActivityEventType
{
    public const string ON_CLICK_SUM = "on_click_sum";
    public const string ON_CLICK_Explain = "on_click_explain";
    public const string ON_CLICK_Collect = "on_click_collect";
    public const string ON_CLICK_ASSOCIATION_DETAIL = "ON_CLICK_ASSOCIATION_DETAIL";
    public const string ON_CLICK_ACTIVATE = "ON_CLICK_ACTIVATE";
    public const string ON_BACK_TO_COLLECT = "ON_BACK_TO_COLLECT";
    public const string GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS = "GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS";
    /// <summary>
    /// Raised in place of GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS while the model's
    /// IsUpdateActivateNumber is true.
    /// </summary>
    public const string UPDATE_ACTIVATE_NUMBER = "UPDATE_ACTIVATE_NUMBER";
    public const string GET_COLLECT_HANDBOOK_DETAIL_SUCCESS = "GET_COLLECT_HANDBOOK_DETAIL_SUCCESS";
    /// <summary>
    /// Raised in place of GET_COLLECT_HANDBOOK_DETAIL_SUCCESS when no handbook was to be opened.
    /// </summary>
    public const string GET_COLLECT_HANDBOOK_DETAIL_RED_DOT = "GET_COLLECT_HANDBOOK_DETAIL_RED_DOT";
    public const string DO_HANDBOOK_ACTIVATING_SUCCESS = "DO_HANDBOOK_ACTIVATING_SUCCESS";
    public const string DO_HANDBOOK_ACTIVATING_FAILD = "DO_HANDBOOK_ACTIVATING_FAILD";
    public const string GET_HANDBOOK_ATTRIBUTES_SUCCESS = "GET_HANDBOOK_ATTRIBUTES_SUCCESS";
}
