namespace Game;

/// <summary>The welfare gift page's state: one entry per pack.</summary>
public class OpenFuLiLibaoServerListValue
{
    public ActionResult? actionResult;
    public List<FuLiLibaoServerListValue>? listInfo;
}

/// <summary>One welfare pack: <c>discount</c> is the percentage of <c>gold</c> paid; <c>buys</c> 1 may be bought.</summary>
public class FuLiLibaoServerListValue
{
    public int id;
    public int discount;
    public int gold;
    public int buys;
    public List<ResourceValue>? list;
}
