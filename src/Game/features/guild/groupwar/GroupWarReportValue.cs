namespace Game;

/// <summary>One duel of the guild war and the key of its stored report.</summary>
public class GroupWarReportValue
{
    public GroupWarFightValue? akinfo;
    public GroupWarFightValue? dfinfo;
    public string? bkey;
    /// <summary>1 the attacker won, 2 the defender.</summary>
    public int wside;
    public int dayend;
    public int wintype;
}
