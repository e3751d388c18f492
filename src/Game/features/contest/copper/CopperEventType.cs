namespace Game;

/// <summary>The orchard model's notices; the peach-plot screens observe the same names.</summary>
public static class CopperEventType
{
    public const string GET_COPPER_RESULT = "GetCopperResult";
    public const string OCCUP_PEENTO_POS_RESULT = "OccupPeentoPosResult";
    public const string FINDPEENTO_RESULT = "FindpeentoResult";
    public const string OPEN_PEENTO_MAIL_RESULT = "OpenPeentoMailResult";
    public const string OPEN_SERVER_OCCUP_RESULT = "OpenServerOccupResult";

    /// <summary>Keys of the "GetCopperResult" data.</summary>
    public const string USER_INFO = "UserInfo", PAGE_INFO = "PageInfo";
}
