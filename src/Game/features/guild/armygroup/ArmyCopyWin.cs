namespace Game;

/// <summary>The guild dungeon window (data: a <see cref="GetFamilyBpBossListVO"/>). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyCopyWin : ArmyWin
{
    /// <summary>Stops the reset countdown; the stand-in runs none.</summary>
    public void CloseTimer() { }
}
