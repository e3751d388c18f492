namespace Game;

/// <summary>A reply carrying changed treasures; a sublimation step puts the sublimated one first.</summary>
public class GetItemTreasureListValue
{
    public ActionResult? actionResult;
    public List<TreasureValue>? listvo;
}
