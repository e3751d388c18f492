namespace Game;

/// <summary>One page of one orchard region, the reply of the list request; <c>page</c> and <c>region</c> are the
/// request's.</summary>
public class OpenFactoryInfoListValue
{
    public ActionResult? actionResult;
    /// <summary>The player's own tree, empty when the player holds none; absent from some replies.</summary>
    public List<FactoryUserInfoValue>? selfinfo;
    public int totalpage;
    public long nowtime;
    public string? accountid;
    public int kb;
    public int page;
    public int region;
}
