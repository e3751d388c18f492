namespace Game;

/// <summary>The victory scene's data: the beaten opponent, the player, and the screen's design height less 408.</summary>
public class AreanEffectValue
{
    public ArenaDefianterInfoValue enemyValue = new();
    public ArenaDefianterInfoValue myValue = new();
    public float height;
}
