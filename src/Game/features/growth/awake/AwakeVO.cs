namespace Game;

/// <summary>
/// The reply of every awakening request of dest 2: the whole hero after it, and in <c>val</c> the wash points
/// collected (0) and those an appointed replacement needs (1).
/// </summary>
public class AwakeVO
{
    public ActionResult? actionResult;
    public HeroValue? heroinfo;
    public int[]? val;
}
