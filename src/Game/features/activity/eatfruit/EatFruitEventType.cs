namespace Game;

/// <summary>The stamina meal page's notifications.</summary>
public static class EatFruitEventType
{
    /// <summary>The meal's state; data: the state as an int.</summary>
    public const string OPEN_FRUIT = "Open_fruit";
    /// <summary>The meal has been eaten.</summary>
    public const string EAT_FRUIT = "Eat_fruit";
}
