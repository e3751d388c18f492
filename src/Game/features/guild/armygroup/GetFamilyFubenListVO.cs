namespace Game;

/// <summary>One row of the guild dungeon's damage ranking.</summary>
public class GetFamilyFubenListVO
{
    public int uid;
    public int level;
    public string? nickname;
    public int hero_id;
    public string? family_name;
    /// <summary>Total damage dealt.</summary>
    public long hp;
    public int rank;
}
