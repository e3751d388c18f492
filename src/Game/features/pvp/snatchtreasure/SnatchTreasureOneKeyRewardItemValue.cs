namespace Game;

/// <summary>One attempt of a one-key or five-robbery reply; <c>index</c> is the client's count from 1.</summary>
public class SnatchTreasureOneKeyRewardItemValue
{
    public int silver;
    public int getexp;
    public List<ResourceValue>? reward_info;
    /// <summary>The fragment won; 0 or less for none.</summary>
    public int fragmentid;
    public int index;
}
