namespace Game;

/// <summary>One linkage skill of the player, as the server sends it.</summary>
public class LinkageValue
{
    public int id;
    public int lv;
    public int st;
    public int pos;
}
