namespace Game;

/// <summary>The section reward of an automatic run.</summary>
public class HellBattleAutoReward
{
    public int section_star;
    public List<HellBattleAutoRewardValue>? reward;
}
