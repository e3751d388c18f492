namespace Game;

/// <summary>A plain reward line of campaign, tower, guild-copy and fight results.</summary>
public class ItemValue
{
    public int type;
    public int id;
    public int count;
}
