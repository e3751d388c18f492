namespace Game;

/// <summary>The treasure-robbing state, read whole from its reply: one entry per treasure.</summary>
public class SnatchTreasureValue
{
    public ActionResult? actionResult;
    public List<SnatchTreasureItemValue>? fragment;
    public int times;
    public int num;
}
