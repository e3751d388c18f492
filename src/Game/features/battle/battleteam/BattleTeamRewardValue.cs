namespace Game;

/// <summary>What the team battle's result screens show, from the player's team's side.</summary>
public class BattleTeamRewardValue
{
    /// <summary>The pearls of the pearl grab: shown by <see cref="BattleTeamModel.GetDragon"/>, not among the goods.</summary>
    public const int PearlBid = 9, FirstPearl = 99913, LastPearl = 99919;

    public BattleResult result;
    public List<ResourceValue> rewards = [];
    public int exp;
    public int silver;
    public int soul;

    public static bool IsPearl(ResourceValue reward) => reward.bid == PearlBid && reward.id is >= FirstPearl and <= LastPearl;

    /// <summary>A reward of id 0 is nothing, whatever its kind; experience is summed; a pearl is left out.</summary>
    public void AddReward(ResourceValue? reward)
    {
        if (reward == null || reward.id == 0) return;
        if (reward.ctype == ResourceType.Exp)
        {
            exp += (int)reward.num;
            return;
        }
        if (IsPearl(reward)) return;
        rewards.Add(reward);
    }

    public void AddReward(ResourceValue[]? list)
    {
        if (list == null) return;
        foreach (var reward in list) AddReward(reward);
    }

    public ResourceValue? GetRewrd(int id) => rewards.Find(r => r.id == id);
}
