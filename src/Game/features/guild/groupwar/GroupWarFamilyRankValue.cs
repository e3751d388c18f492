namespace Game;

/// <summary>One row of the guild war's guild ranking.</summary>
public class GroupWarFamilyRankValue
{
    public string? huid;
    public string? pattern;
    public string? serverid;
    public string? family_name;
    public int score;
    public string? platformid;
    public int order_num;
}
