namespace Game;

/// <summary>The server leader's record.</summary>
public class DistrictLeaderValue
{
    public CandinfoValue? leader;
}
