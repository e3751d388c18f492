namespace Game;

/// <summary>The four kinds of the intensify master (the panel's tabs run 0, 2, 1, 3 of them).</summary>
public enum IntensifyMasterType
{
    EquipStrength = 0,
    TreasureStrength = 1,
    EquipRefine = 2,
    TreasureRefine = 3,
}
