namespace Game;

/// <summary>A fragment cell's data: the fragment and how many the player holds.</summary>
public class SnatchTreasureFragValue
{
    public int fragId;
    public int fragCount;
}
