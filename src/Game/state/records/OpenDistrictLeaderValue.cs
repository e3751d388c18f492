namespace Game;

/// <summary>The whole (21,9) reply: the server-leader contest as the viewing player sees it.</summary>
public class OpenDistrictLeaderValue
{
    public ActionResult? actionResult;
    public DistrictLeaderValue? listvo;
}
