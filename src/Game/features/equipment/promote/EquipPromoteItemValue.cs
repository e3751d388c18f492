namespace Game;

/// <summary>An item entry of a growth view's head strip: the shown record (equipment, a treasure or, on the
/// rune-stone screen, a rune stone) and whether it is selected.</summary>
public class EquipPromoteItemValue
{
    public object? equip;
    public bool isSelected;
}
