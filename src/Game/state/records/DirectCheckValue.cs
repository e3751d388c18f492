namespace Game;

/// <summary>A consumable item in the selling list with its selection state.</summary>
public class DirectCheckValue
{
    public DirectValue? direct;
    public bool isSelected;
}
