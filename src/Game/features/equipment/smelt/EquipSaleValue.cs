namespace Game;

/// <summary>An equipment entry of the smelting pickers: a snapshot of the piece and whether it is ticked.</summary>
public class EquipSaleValue
{
    public CopyEquipValue? equip;
    public bool selectFalg;
}
