namespace Game;

/// <summary>The magic match's event names: the model's notifications and the events its cells raise.</summary>
public static class MatchMagicalEventType
{
    public const string GET_MATCH_MAGICAL_RESULT = "getMatchMagicalResult";
    public const string GET_MAGIC_BATTLE_REVISE_RESULT = "getMagicBattleReviseResult";
    public const string MATCH_MY_GAME_RESULT = "matchMyGameResult";
    public const string CHEER_BATTLE_RESULT = "cheerBattleResult";
    public const string WORSHIP_CHAMP_RESULT = "worshipChampResult";

    public const string CHECK_HERO = "checkHero";
    public const string CHEER_CHECK = "cheercheck";
    public const string PLAY = "play";
    public const string CHECK_SELECT = "checkSelect";
}
