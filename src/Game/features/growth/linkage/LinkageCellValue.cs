namespace Game;

/// <summary>One linkage slot as shown: the skill set in it (none when empty) and whether the player's level opens it.</summary>
public class LinkageCellValue
{
    public LinkageValue? item;
    /// <summary>1 to 3.</summary>
    public int pos;
    public bool isLock;
    public int openLV;
}
