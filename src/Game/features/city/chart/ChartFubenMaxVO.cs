namespace Game;

/// <summary>The player's furthest campaign progress.</summary>
public class ChartFubenMaxVO
{
    public ActionResult? actionResult;
    public int fuben_id;
    public int elite;
    public int strong_id;
}
