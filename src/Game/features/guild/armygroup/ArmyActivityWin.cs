namespace Game;

/// <summary>The guild activity window (data: the activity building). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyActivityWin : ArmyWin
{
}
