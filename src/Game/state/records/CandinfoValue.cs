namespace Game;

/// <summary>A server-leader candidate; <c>cuid</c> 0 means there is no leader.</summary>
public class CandinfoValue
{
    public string? nickname;
    public int cuid;
    public int hero_id;
    public string? family_name;
    public int dress_id;
    public long powernum;
    public ASObject? heroinfo;
    public int level;
}
