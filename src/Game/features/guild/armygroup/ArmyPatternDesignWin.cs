namespace Game;

/// <summary>The guild emblem designer (data: the emblem parts of one kind). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyPatternDesignWin : ArmyWin
{
    /// <summary>Puts the part-kind tabs back to the first; the stand-in has none.</summary>
    public void resetToggle() { }
}
