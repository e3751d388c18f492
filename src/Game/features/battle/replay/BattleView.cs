namespace Game;

/// <summary>Names shared by the battle views.</summary>
public static class BattleView
{
    /// <summary>The module whose folder holds the battle templates.</summary>
    public const string Module = "Battle";
}
