namespace Game;

/// <summary>Enumerations shared by the build's constants.</summary>
public static class GameEnum
{
    /// <summary>The product rows of the package-flag table.</summary>
    public enum GAME_TYPE
    {
        NONE = 0,
        QZ1 = 1,
        QZ2 = 2,
        QZ3 = 3,
        QZ4 = 4,
        QZ5 = 5,
        QZ6 = 6,
        VJ1 = 7,
        VJ2 = 8,
    }
}
