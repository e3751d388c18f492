namespace Game;

/// <summary>The robbing targets for one fragment (the whole target-list reply).</summary>
public class SnatchTreasureIndianaListValue
{
    public ActionResult? actionResult;
    public List<SnatchTreasureUserList>? userlist;
}
