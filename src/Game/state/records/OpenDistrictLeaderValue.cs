namespace Game;

/// <summary>The reply that opens the server-leader contest.</summary>
public class OpenDistrictLeaderValue
{
    public ActionResult? actionResult;
    public DistrictLeaderValue? listvo;
}
