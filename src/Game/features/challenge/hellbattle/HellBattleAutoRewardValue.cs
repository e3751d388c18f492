namespace Game;

/// <summary>The rewards of one star count in an automatic run's section reward.</summary>
public class HellBattleAutoRewardValue
{
    public int star;
    public List<ResourceValue>? reward;
}
