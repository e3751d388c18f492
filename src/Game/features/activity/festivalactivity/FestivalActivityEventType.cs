namespace Game;

/// <summary>The festival model's notifications, its three themes and the screen's tab and claim events.</summary>
public static class FestivalActivityEventType
{
    public const string GET_SEVEN_DAY_INFO_RESULT = "get_seven_day_info_result";
    public const string GET_SEVEN_FESTIVAL_RED_RESULT = "get_seven_festival_red_result";
    public const string GET_SEVEN_FESTIVAL_AWARD_RESULT = "get_seven_festival_award_result";
    public const string QZ_SEVEN_A1 = "a1";
    public const string QZ_SEVEN_A2 = "b2";
    public const string QZ_SEVEN_A3 = "c3";
    public const string ON_CHANGE_TAB = "on_change_tab";
    public const string ON_CLICK_ITEM = "on_click_item";
}
