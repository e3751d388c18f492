namespace Game;

/// <summary>One line of a boss damage ranking.</summary>
public class BossBattleTopListVO
{
    public int user_id;
    public string? nickname;
    public int level;
    public string? family_name;
    public long hurt_hp;
    public int rank;
}
