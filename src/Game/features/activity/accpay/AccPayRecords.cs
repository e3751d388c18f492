namespace Game;

/// <summary>The tier list of the recharge and spending pages: the running total and the tiers in the server's order.</summary>
public class AccPayVO
{
    public ActionResult? actionResult;
    /// <summary>Recharged or spent during the activity, in gold units.</summary>
    public int pgold;
    public string? time_str;
    public List<AccPayRewardVO>? listvo;
    public int remainingTime;
}

/// <summary>One recharge or spending tier; its threshold is its key.</summary>
public class AccPayRewardVO
{
    /// <summary>0 not reached, 1 claimable, 2 claimed.</summary>
    public int has;
    public int ngold;
    public List<ResourceValue>? reward;
}

/// <summary>The combat-power milestones.</summary>
public class AccFightNumVO
{
    public ActionResult? actionResult;
    public List<AccFightNumRewardVO>? listInfo;
    public string? time_str;
    public int remainingTime;
    public int maxnum;
}

/// <summary>One power milestone; the power to reach is its key.</summary>
public class AccFightNumRewardVO
{
    public int sid;
    public List<ResourceValue>? rw;
    public int has;
}

/// <summary>The single-recharge tiers, each claimable a limited number of times.</summary>
public class AccDayPerpayVO
{
    public ActionResult? actionResult;
    public List<AccDayPerpayRewardVO>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One single-recharge tier.</summary>
public class AccDayPerpayRewardVO
{
    public int sid;
    /// <summary>How many times the tier can be claimed in all.</summary>
    public int maxnum;
    /// <summary>Above 0 while the tier can be claimed now.</summary>
    public int cg;
    /// <summary>The key of the tier's <see cref="XmlOneCharge"/> row.</summary>
    public string? sinfo;
    /// <summary>Element 1: the times already used.</summary>
    public int[]? tshow;
    public List<ResourceValue>? rw;
}
