namespace Game;

/// <summary>A fashion entry of the forge hall's recast choice: the item and whether it is ticked.</summary>
public class EquipDressSaleValue
{
    public EquipDressValue? dress;
    public bool selectFalg;
}
