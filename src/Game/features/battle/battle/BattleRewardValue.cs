namespace Game;

/// <summary>The summary the battle counters and the result screens show; sums run over the waves of one battle.</summary>
public class BattleRewardValue
{
    public BattleType type;
    public string? leftName, rightName;
    public long leftAbility, rightAbility;
    public string? firstName;
    public string? leftServerid, rightServerid;
    public ResourceValue? leftReward, rightReward;
    public string? enemyID;
    public string? node;
    public int difficulty;
    public long silver, exp;
    public int soul;
    public int fragment;
    public int prestige;
    public long damage;
    public BattleResult result;
    /// <summary>Rewards and spoils; made on the first reward when the creator left it out.</summary>
    public List<ResourceValue>? rewards;
    public List<ResourceValue>? otherRewards;

    /// <summary>Back to a new summary's values, its reward list kept and emptied: for a loop that sums a report every
    /// few seconds.</summary>
    public BattleRewardValue Cleared()
    {
        type = default;
        leftName = rightName = firstName = leftServerid = rightServerid = enemyID = node = null;
        leftAbility = rightAbility = silver = exp = damage = 0;
        leftReward = rightReward = null;
        difficulty = soul = fragment = prestige = 0;
        result = default;
        rewards?.Clear();
        otherRewards = null;
        return this;
    }

    /// <summary>Experience is summed rather than listed; a reward of id 0 is nothing to show.</summary>
    public void AddReward(ResourceValue? reward)
    {
        if (reward == null) return;
        if (reward.ctype == ResourceType.Exp)
        {
            exp += reward.num;
            return;
        }
        if (reward.id == 0) return;
        (rewards ??= []).Add(reward);
    }

    public void AddReward(ResourceValue[]? list)
    {
        if (list == null) return;
        foreach (var reward in list) AddReward(reward);
    }
}
