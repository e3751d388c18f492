namespace Game;

/// <summary>A treasure gem in a material list; <c>isRadio</c> says the list allows one choice only.</summary>
public class TreasureStoneCheckValue
{
    public TreasureStoneValue? stone;
    public bool isSelected;
    public bool isRadio;
}
