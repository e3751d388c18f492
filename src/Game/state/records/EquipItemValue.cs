namespace Game;

/// <summary>Base of the snapshot records that the equipment screens show before and after a change.</summary>
public class EquipItemValue
{
    public int etid;
    public int item_id;
    public int num;
    public bool priceValue;
}
