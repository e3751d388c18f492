namespace Game;

/// <summary>The team battle's event names; the result screens and the report rows raise the last four.</summary>
public static class BattleTeamEventType
{
    public const string BATTLE_START = "BattleStart";
    public const string BATTLE_FINISH = "BattleFinish";
    public const string BATTLE_ERROR = "BattleError";
    public const string CHECK_REPORT = "CheckReport";
    public const string FINISH_REPORT = "FinishReport";
    public const string FINISH_CONFIRM = "FinishConfirm";
    public const string FINISH_NAVIGATION = "FinishNavigation";
}
