namespace Game;

/// <summary>A batch of spins: for each <see cref="XmlGemReward"/> row, in table order, how many spins hit it.</summary>
public class GemGlabelBatchResultValue
{
    public ActionResult? actionResult;
    public List<int>? listvo;
    public int num;
}
