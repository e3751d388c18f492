namespace Game;

/// <summary>The seven-day model's notifications and the screen's internal events.</summary>
public static class SevenDayEventType
{
    public const string GET_SEVEN_DAY_INFO_RESULT = "GetSevenDayInfoResult";
    public const string GET_SEVEN_DAY_AWARD_RESULT = "GetSevenDayAwardResult";
    public const string GET_SEVEN_DAY_RED_RESULT = "GetSevenDayRedResult";
    public const string CLICK_DAY = "ClickDay";
    public const string CLICK_HELP = "ClickHelp";
    public const string CLICK_BUY_SELL = "ClickBuySell";
    public const string CLICK_REWARD = "ClickReward";
    /// <summary>A tab event that nothing raises.</summary>
    public const string CLICK_TAB = "ClickTab";
}
