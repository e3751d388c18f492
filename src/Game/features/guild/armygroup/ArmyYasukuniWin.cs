namespace Game;

/// <summary>The guild temple window (data: the temple building). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyYasukuniWin : ArmyWin
{
    /// <summary>The worship is done for today: the worship button goes off; the stand-in has none.</summary>
    public void OverTemple() { }
}
