namespace Game;

/// <summary>One dragon of the guild's multi-dragon screens, as the reward preview lists it.</summary>
public class NewDragonBossData
{
    /// <summary>Hero id of the dragon.</summary>
    public int draid;
    public int alive;
    public int num;
    public int select;
}
