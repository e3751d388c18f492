namespace Game;

/// <summary>The drop-search major types the handbook lists; rows of other types are not in it.</summary>
public static class ChartMajorType
{
    public const int Equip = 1;
    public const int Treasure = 3;
    public const int Hero = 7;

    /// <summary>The item-cell kind of a major type: "hero", "item" or "treasure".</summary>
    public static string Kind(int majorType) => majorType switch
    {
        Hero => ResourceType.Hero,
        Treasure => ResourceType.Treasure,
        _ => ResourceType.Equip,
    };
}
