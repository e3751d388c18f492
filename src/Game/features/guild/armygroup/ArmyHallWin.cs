namespace Game;

/// <summary>The guild hall window: the daily devotion and its log (data: a <see cref="FamilyHallValue"/>). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyHallWin : ArmyWin
{
}
