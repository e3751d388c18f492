namespace Game;

/// <summary>The offer to reset a node's tries: the assault tokens owned and the gold price.</summary>
public class DungeonGoldBuyFightData
{
    public int num;
    public int gold;
    public int proc_count;
}
