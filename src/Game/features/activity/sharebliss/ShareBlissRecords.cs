namespace Game;

/// <summary>The share rewards' list (24,25): one entry per shared goal.</summary>
public class ShareBlissValue
{
    public ActionResult? actionResult;
    public List<ShareBlissItemValue>? listInfo;
}

/// <summary>One shared goal: its <c>XmlShare</c> row, <c>hget</c> 0 not met, 1 ready to claim, 2 claimed, and the
/// server's tally.</summary>
public class ShareBlissItemValue
{
    public int sid;
    public int hget;
    public int cur_num;
}

/// <summary>Event names of the share rewards page.</summary>
public static class ShareBlissEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string GET_SHARE_REWARD = "GetShareReward";
    public const string GET_REWARD_SUCCEED = "GetRewardSucceed";
}
