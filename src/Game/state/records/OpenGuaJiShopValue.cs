namespace Game;

/// <summary>The opened night-fair shop of the idle battle, read whole from its reply.</summary>
public class OpenGuaJiShopValue
{
    public ActionResult? actionResult;
    public GuaJiShopValue? shopList;
    public int ctime;
    public int fnum;
    public int max;
}
