namespace Game;

/// <summary>A treasure gem. <c>hpos</c> is the <c>etid</c> of the treasure it is set in and <c>position</c> its hole
/// (from 1); both 0 while the gem is not set.</summary>
public class TreasureStoneValue
{
    public int etid;
    public int item_id;
    public int major_type;
    public int num;
    public int hpos;
    public int position;
    public bool isGamble;
}
