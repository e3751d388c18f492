namespace Game;

/// <summary>The guild warehouse window (data: a <see cref="FamilyWarehouseValue"/>). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyWarehouse : ArmyWin
{
}
