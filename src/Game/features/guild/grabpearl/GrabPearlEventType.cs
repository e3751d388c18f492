namespace Game;

/// <summary>The pearl snatch's notices: the model's replies and the clicks its screen and windows pass on.</summary>
public static class GrabPearlEventType
{
    public const string GET_GRAB_GRADON_INFO = "Get_grab_gradon_info";
    public const string CHANGE_GRAB_GRADON_INFO = "Change_grab_gradon_info";
    public const string OPEN_SNATCH_WIN = "Open_snatch_win";
    public const string OPEN_TEAM_WIN = "Open_team_win";
    public const string SELECTED_TEAMMATE = "Selected_teammate";
    public const string GO_PLAY = "Go_play";
    public const string OPEN_FIGHT = "Open_fight";
    public const string OPEN_LOG = "Open_log";
    public const string GRABTEAM_BUY_RESULT = "GrabTeam_Buy_Result";
}
