namespace Game;

/// <summary>The reward summary after a boss fight.</summary>
public class BossBattleNormalRewardVO
{
    public int type;
    public string? kill_name;
    public List<ResourceValue>? reward;
    public int order_num;
    public long hurt_hp;
    public int wish_proc;
}
