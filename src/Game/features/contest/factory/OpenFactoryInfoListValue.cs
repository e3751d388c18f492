namespace Game;

/// <summary>One page of one peach-plot region, the reply of the list request; <c>page</c> and <c>region</c> are the
/// request's.</summary>
public class OpenFactoryInfoListValue
{
    public ActionResult? actionResult;
    /// <summary>The player's own tree, empty when the player holds none; absent from some replies.</summary>
    public List<FactoryUserInfoValue>? selfinfo;
    /// <summary>On a normal page 16 plots, element n-1 the one at <c>page_pos</c> n.</summary>
    public List<FactoryPageInfoValue>? pageinfo;
    /// <summary>The last page is the small-tree page.</summary>
    public int totalpage;
    public long nowtime;
    /// <summary>The player's own account id, compared with the holders' ids.</summary>
    public string? accountid;
    /// <summary>Rob counters of the day: 0 the extra robs bought, 4 the free robs left, 5 the rewarded robs left.</summary>
    public List<int>? fight;
    /// <summary>A tree report waiting to be claimed; absent, or silver and peaches both below 1, when there is none.</summary>
    public FactoryBagValue? bag;
    public int kb;
    public int page;
    public int region;
}
