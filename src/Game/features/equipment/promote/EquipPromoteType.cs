namespace Game;

/// <summary>The growth views of the equipment growth popup; the number is the view's place in the popup.</summary>
public enum EquipPromoteType
{
    Strengthen = 0,
    Succinct = 1,
    Forge = 2,
    TreasureStrengthen = 3,
    TreasureRefine = 4,
    TreasureUpgrade = 5,
}
