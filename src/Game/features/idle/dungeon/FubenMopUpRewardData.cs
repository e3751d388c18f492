namespace Game;

/// <summary>The totals of one sweep: the resources summed, the swept difficulty and the spoils merged.</summary>
public class FubenMopUpRewardData
{
    public int silverNum;
    public int soulNum;
    public int expNum;
    public int difficulty;
    public ListCollection itemList = new();
}
