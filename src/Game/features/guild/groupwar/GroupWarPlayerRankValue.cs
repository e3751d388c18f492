namespace Game;

/// <summary>One row of the guild war's player ranking.</summary>
public class GroupWarPlayerRankValue
{
    public int hero_id;
    public string? nickname;
    public int level;
    public string? serverid;
    public string? family_name;
    public int win;
    public string? platformid;
    public int order_num;
}
