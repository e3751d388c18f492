/*
 * Keys that join the model to its observers: StrongestMatchModel raises them from its reply and
 * replay handlers, and a view such as StrongestMatchGuessView must add and remove its observers
 * under the same constant to be reached.
 */
namespace Game;

/// <summary>The notifications of the weekly tournament's model.</summary>
public static class StrongestMatchEventType
{
    public const string GET_TOP_FIGHT_PANEL_SUCCESS = "GetTopfightPanelSuccess";
    /// <summary>
    /// Raised when a non-empty stage list has no stage with open above 0; the payload is the last
    /// stage of that list.
    /// </summary>
    public const string GET_TOP_FIGHT_PANEL_NO_OPEN = "GetTopfightPanelNoOpen";
    public const string TOP_FIGHT_SIGNUP_SUCCESS = "TopFightSginupSuccess";
    public const string AUTO_BATTLE_SIGN_SUCCESS = "AutoBattleSignSuccess";
    public const string TOP_FIGHT_TUSEDAY_SUCCESS = "TopFightTusedaySuccess";
    /// <summary>
    /// Raised when a preliminary replay ends, by finish or by error, with a null payload.
    /// </summary>
    public const string TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS = "TopFightTusedayBattleSuccess";
    public const string GET_PRIMARY_RANK_SUCCESS = "GetPrimaryRankSuccess";
    public const string TOP_FIGHT_WEDEDAY_SUCCESS = "TopFightWededaySuccess";
    public const string TOP_FIGHT_LAST_SUCCESS = "TopFightLastSuccess";
    public const string CHEER_WHAT_WIN_SUCCESS = "CheerWhatWinSuccess";
    public const string CHEER_WHO_WIN_SUCCESS = "CheerWhoWinSuccess";
    public const string GET_TOP_PLAYER_ONE_SUCCESS = "GetTopPlayerOneSuccess";
    public const string GET_TOP_FIGHT_SIXTEEN_SUCCESS = "GetTopFightSixteenSuccess";
}
