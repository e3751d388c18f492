namespace Game;

/// <summary>A change of a city navigation button: its name, the count shown and whether it is on.</summary>
public class CityNavigationValue
{
    public string? name;
    public int number;
    public bool value;
}
