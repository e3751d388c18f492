namespace Game;

/// <summary>One stone of the quick refining popup: the stones to use and the stones owned.</summary>
public class EquipSuccinctQuickMaterialItemValue
{
    public int item_id;
    public long need;
    public int num;
}
