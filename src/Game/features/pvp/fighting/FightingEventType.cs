namespace Game;

/// <summary>The daily automatic fight's notifications, all sent without data.</summary>
public static class FightingEventType
{
    public const string FIGHTING_INIT_RESULT = "FightingInitResult";
    public const string FIGHTING_ADD_RESULT = "FightingAddResult";
    public const string FIGHTING_MAIL_INFO_RESULT = "FightingMailInfoResult";
    public const string FIGHTING_AUTO_RESULT = "fighting_auto_result";
}
