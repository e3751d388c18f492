namespace Game;

/// <summary>What the bench list offers for the slot or cell being filled.</summary>
public enum FormationBackupType
{
    Hero = 0,
    Equip = 1,
    Treasure = 2,
    Genuine = 3,
    Parner = 4,
}
