namespace Game;

/// <summary>The whole (21,12) reply: the challenge of the leader.</summary>
public class ChallengeDistrictLeaderValue
{
    public ActionResult? actionResult;
    public ChallengeDistrictValue? listvo;
}

/// <summary>The challenge battle: its stored report's key (the other fields are the server's).</summary>
public class ChallengeDistrictValue
{
    public string? battle_key;
    public string? battle_type;
    public int win;
    public int ctime;
}
