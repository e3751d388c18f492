namespace Game;

/// <summary>The guild news window (data: the news lines). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyDynamicWin : ArmyWin
{
}
