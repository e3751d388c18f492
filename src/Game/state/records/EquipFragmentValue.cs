namespace Game;

/// <summary>One stack of equipment fragments; <c>item_id</c> is the key of <c>XmlItemFragment</c>.</summary>
public class EquipFragmentValue
{
    public int etid;
    public int item_id;
    public int num;
}
