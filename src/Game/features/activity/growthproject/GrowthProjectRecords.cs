namespace Game;

/// <summary>A growth plan's state as its reply sends it: bought or not, its price in gold, and its milestones written
/// "level|gold|status" joined by ",".</summary>
public class GrowthProjectValue
{
    public ActionResult? actionResult;
    public int get;
    public int buy;
    public string? list;
}

/// <summary>One milestone of a plan: <c>status</c> 1 claimable, 2 claimed, anything else not yet.</summary>
public class GrowthProjectItemValue
{
    public int level;
    public int gold;
    public int status;
}

public static class GrowthProjectEventType
{
    public const string GROW_OPEN_TREASURE_SUCCEED = "grow_open_treasure_succeed";
    public const string GET_GROW_TREASURE_SUCCEED = "get_grow_treasure_succeed";
    public const string CLICK_GET = "click_get";
}
