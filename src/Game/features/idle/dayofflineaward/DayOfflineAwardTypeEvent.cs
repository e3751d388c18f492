namespace Game;

/// <summary>The names the daily offline award's model sends.</summary>
public static class DayOfflineAwardTypeEvent
{
    public const string OPEN_DAY_OFFLINE_AWARD_SUCCEED = "OpenDayOfflineAwardSucceed";
    public const string GET_DAY_OFFLINE_AWARD_SUCCEED = "GetDayOfflineAwardSucceed";
}
