namespace Game;

/// <summary>One plot in detail, the reply of the plot request; the three positions are the request's.</summary>
public class CheckFactoryPosInfoValue
{
    public ActionResult? actionResult;
    public List<FactoryUserInfoValue>? selfinfo;
    public FactoryPageInfoValue? pageinfo;
    public int totalpage;
    public long nowtime;
    public string? accountid;
    public int page_id;
    public int region_id;
    public int page_pos;
}
