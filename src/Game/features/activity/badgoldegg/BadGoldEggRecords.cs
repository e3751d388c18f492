namespace Game;

/// <summary>The lucky box's state (24,62): the ten prizes, the gold to recharge for one opening (<c>ngold</c>), the
/// openings possible a day (<c>maxnum</c>), the gold recharged today (<c>tnum</c>) and the openings made (<c>dnum</c>).</summary>
public class OpenEggListVO
{
    public ActionResult? actionResult;
    public List<EggListVO>? listInfo;
    public string? time_str;
    public int remainingTime;
    public int ngold;
    public int maxnum;
    public int tnum;
    public int dnum;
    public int dgold;
}

/// <summary>One prize (<c>sid</c>) as a reward reference; <c>showid</c> 1 once the player has won it.</summary>
public class EggListVO
{
    public int sid;
    public int showid;
    public int bid;
    public string? ctype;
    public int id;
    public int num;

    public ResourceValue Reward => new() { bid = bid, id = id, num = num, ctype = ctype };
}

/// <summary>Event names of the lucky box page.</summary>
public static class BadGoldEggEventType
{
    public const string OPEN_EGG_SUCC = "Open_egg_succ";
    public const string GET_EGG_REWARD_SUCC = "Get_egg_reward_succ";
}
