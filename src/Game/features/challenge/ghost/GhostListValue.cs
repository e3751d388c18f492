namespace Game;

/// <summary>The whole state of the day's demon catch, as (7,1), (7,2), (7,3) and (7,7) send it.</summary>
public class GhostListValue
{
    public ActionResult? actionResult;
    /// <summary>Gold price of one re-roll of the offer.</summary>
    public int gold;
    /// <summary>Catches used today, of <see cref="max"/>.</summary>
    public int cur;
    public int max;
    /// <summary>Bounty gathered today.</summary>
    public int num;
    public GhostTargetListValue? target;
    /// <summary>Base of the combination's bonus.</summary>
    public int ghost_gas;
    public List<GhostChooseValue>? choose;
    /// <summary>Resets of the day's catches used today.</summary>
    public int reset_num;
    /// <summary>The one-key price row is the <see cref="XmlGhostSp"/> of this + 1.</summary>
    public int proc_target;
    /// <summary>Free re-rolls: [0] used, [1] allowed.</summary>
    public int[]? fs;
}

/// <summary>The target combination: its name and four slots in display order.</summary>
public class GhostTargetListValue
{
    public string? title;
    public List<GhostTargetValue>? list;
}

/// <summary>A slot of the combination: <c>target</c> a demon id (0 none), <c>status</c> 1 caught.</summary>
public class GhostTargetValue
{
    public int pos;
    public int target;
    public int status;
}

/// <summary>An offered demon at position 1 to 5; <c>status</c> 1 marks it as wanted by the combination.</summary>
public class GhostChooseValue
{
    public int pos;
    public int targetid;
    public int status;
}

/// <summary>One exchange reward: <c>status</c> 0 below its threshold, 1 claimable, 2 claimed.</summary>
public class GhostExchangeDataValue
{
    public int exid;
    public int status;
    public int ghost_need;
    public ResourceValue? reward;
}

/// <summary>A row of the reward preview: the best rewards of a bounty threshold, from configuration.</summary>
public class GhostRewardPreviewValue
{
    public List<ResourceValue>? list;
    public int target;
}
