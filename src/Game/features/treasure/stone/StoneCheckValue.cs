namespace Game;

/// <summary>An owned stone in the sell list: the record itself (not a copy) and whether it is ticked.</summary>
public class StoneCheckValue
{
    public StoneValue? stone;
    public bool isSelected;
}
