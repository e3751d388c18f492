namespace Game;

/// <summary>The lucky wheel's notifications.</summary>
public static class LuckyPlateType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string ROLL_LUCKY_PLATE_SUCCEED = "RollLuckyPlateSucceed";
}

/// <summary>The wheel page's reply (24,23): the three tiers, bronze, gold and diamond.</summary>
public class LuckyPlateValue
{
    /// <summary>Sent by the server, not shown.</summary>
    public int remainingTime;
    /// <summary>Sent by the server, not shown.</summary>
    public string? time_str;
    public List<LuckyPlateItemValue>? listInfo;
}

/// <summary>One tier: the day's recharge that opens it, the player's so far, the spins left and the ten rewards in slot
/// order.</summary>
public class LuckyPlateItemValue
{
    /// <summary>Sent by the server, not read: the page goes by list index.</summary>
    public int type;
    public int pmoney;
    public int score;
    /// <summary>Sent by the server, not read.</summary>
    public int give;
    public int pnum;
    public List<ResourceValue>? list;
}

/// <summary>A spin's reply (24,24): the reward won and its slot (0 to 9).</summary>
public class LuckyPlateRewardValue
{
    public ResourceValue? rewardinfo;
    public int inkey;
}
