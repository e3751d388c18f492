namespace Game;

/// <summary>Panel depths of the fixed layers.</summary>
public static class DepthConfig
{
    public const int Alert = 888;
    public const int Popup = 45;
    public const int Battle = 99;
    public const int HandUpBattle = 30;
}
