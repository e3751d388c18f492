namespace Game;

/// <summary>One stack of treasure fragments; <c>item_id</c> is the key of <c>XmlItemTreasureFragment</c>.</summary>
public class TreasureFragmentValue
{
    public int etid;
    public int item_id;
    public int num;
}
