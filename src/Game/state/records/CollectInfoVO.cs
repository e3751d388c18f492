namespace Game;

/// <summary>One entry of a collection book. <c>activate</c>: 0 never owned, 1 owned, 2 activated by the player.</summary>
public class CollectInfoVO
{
    public int id;
    public int level;
    public int activate;
    public int need_num;
    public string? buff;
    public string? type;
    public int sliver;
    public int redDot;
}
