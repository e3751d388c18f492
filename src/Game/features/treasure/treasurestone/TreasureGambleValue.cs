namespace Game;

/// <summary>One spin of the crystal wheel: what it gave, the prize hit (an <see cref="XmlGemReward"/> id) and the
/// shards it changed (<c>culianzhi</c>, filled by the model: the count after minus the count before).</summary>
public class TreasureGambleValue
{
    public ActionResult? actionResult;
    public List<ResourceValue>? listvo;
    public int id;
    public int culianzhi;
}
