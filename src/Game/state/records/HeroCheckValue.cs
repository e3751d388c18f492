namespace Game;

/// <summary>A hero in a picking list with its selection state.</summary>
public class HeroCheckValue
{
    public HeroValue? hero;
    public bool isSelected;
}
