namespace Game;

/// <summary>The awakening-bag reply read whole.</summary>
public class AwakeBagVO
{
    public ActionResult? actionResult;
    public int max;
    public List<AwakeBagValue>? itemVO;
}
