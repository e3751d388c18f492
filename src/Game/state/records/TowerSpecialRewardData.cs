namespace Game;

/// <summary>The special reward of a tower floor.</summary>
public class TowerSpecialRewardData
{
    public int floor;
    public ItemValue[]? itemValues;
    public int status;
}
