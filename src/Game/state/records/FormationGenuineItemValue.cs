namespace Game;

/// <summary>One qi-orb slot of a lineup hero.</summary>
public class FormationGenuineItemValue
{
    public GenuineValue? genuine;
    public bool isEmpty;
    public bool isLock;
    public int lockLevel;
    public int hpos;
}
