namespace Game;

/// <summary>The red-diamond contest's state as the activity hall asks it; <c>ctime</c> above 0 means it has not opened.</summary>
public class DiamondBattleInfoValue
{
    public ActionResult? actionResult;
    public int ctime;
}
