namespace Game;

/// <summary>A peach-plot ranking; <c>checkRegion</c> and <c>checkType</c> are the request's.</summary>
public class GetFactoryTopListValue
{
    public ActionResult? actionResult;
    /// <summary>Rows in display order; may be absent.</summary>
    public List<FactoryTopListValue>? listvo;
    /// <summary>The player's rank, 0 when unranked.</summary>
    public int selforder;
    public int exp;
    public int checkRegion;
    public int checkType;
}

/// <summary>One ranking row; the plot it names is none when any of its three positions is 0.</summary>
public class FactoryTopListValue
{
    public int region_id;
    public int page_id;
    public int page_pos;
    public int kb;
    public string? accountid;
    public string? nickname;
    public string? family_name;
    public int level;
    public long power;
    public int hero_id;
    public int order;
    public int exp;
    public int checkRegion;
    public int checkType;
}
