namespace Game;

/// <summary>The sprint's tiers (24,66), <c>remainingTime</c> seconds before the daily reset.</summary>
public class OpenCQserverListValue
{
    public ActionResult? actionResult;
    public List<CQserverListValue>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One tier: its <c>XmlAllCharge</c> row (<c>sid</c>), <c>hget</c> 0 not reached, 1 claimable, 2 claimed, and
/// how many players recharged today (<c>cur_num</c>).</summary>
public class CQserverListValue
{
    public int sid;
    public int hget;
    public int cur_num;
    public int tp;
}

/// <summary>Event names of the sprint page.</summary>
public static class ServerSprintTypeEvent
{
    public const string OPEN_SERVER_SPRINT_INFO_SUCCEED = "OpenServerSprintInfoSucceed";
    public const string GET_SERVER_SPRINT_REWARD_SUCCEED = "GetServerSprintRewardSucceed";
    public const string ON_CLICK_GET = "OnClickGet";
}
