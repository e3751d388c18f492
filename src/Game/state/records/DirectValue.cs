namespace Game;

/// <summary>One stack of consumable items; <c>item_id</c> is the key of <c>XmlItemDirect</c>.</summary>
public class DirectValue
{
    public int etid;
    public int item_id;
    public int major_type;
    public int num;
    public bool isNew;
}
