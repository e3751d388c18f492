namespace Game;

/// <summary>The reward of a tower sweep or floor reward.</summary>
public class TowerMopupRewardData
{
    public List<ResourceValue>? reward;
    public long silver;
    public int hero_soul;
    public int floor;
}
