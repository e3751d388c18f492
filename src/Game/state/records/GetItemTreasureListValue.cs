namespace Game;

/// <summary>The sublimation reply: the updated treasure first in <c>listvo</c>.</summary>
public class GetItemTreasureListValue
{
    public ActionResult? actionResult;
    public List<TreasureValue>? listvo;
    public int max;
}
