namespace Game;

/// <summary>The treasure picture: the numbers (1 to 12) of the pieces in place and what the whole picture pays.</summary>
public class CityBossPuzzleValue
{
    public List<int>? pintu;
    public ResourceValue? reward;
}
