namespace Game;

/// <summary>A treasure in a picking or selling list; <c>isRadio</c> says the list allows one choice only.</summary>
public class TreasureCheckValue
{
    public TreasureValue? treasure;
    public bool isSelected;
    public bool isRadio;
}
