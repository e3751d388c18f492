namespace Game;

/// <summary>One reward the server holds for the player (an element of (10,1)'s "awardList"); <c>ctype</c> and
/// <c>status</c> are the server's own and not read here.</summary>
public class RewardCenterValue
{
    public int tid;
    public int ctype;
    public string? title;
    public string? content;
    public int status;
    /// <summary>When it was granted, in seconds since 1970-01-01 00:00 UTC.</summary>
    public long mtime;
    public List<ResourceValue>? rewarddata;
}

/// <summary>The reward centre's events, all sent by <see cref="RewardCenterModel"/>.</summary>
public static class RewardCenterEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string GET_SUCCEED = "GetSucceed";
    public const string GET_ALL_SUCCEED = "GetAllSucceed";
}
