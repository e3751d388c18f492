namespace Game;

/// <summary>One row of the power ranking, as the server ranks it.</summary>
public class AbilityRankValue
{
    public int order;
    public string? name;
    public string? family_name;
    public int hero_id;
    public int level;
    public int cuser_id;
    public long battle_num;
}

/// <summary>The notices of the power ranking's model.</summary>
public static class AbilityRankEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
}
