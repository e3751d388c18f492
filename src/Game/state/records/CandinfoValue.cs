namespace Game;

/// <summary>The leader or a candidate; <c>cuid</c> 0 means there is no leader. <c>heroinfo</c> holds hero ids
/// separated by commas, of which elements 1 to 5 are the lineup shown.</summary>
public class CandinfoValue
{
    public string? nickname;
    public int cuid;
    public int hero_id;
    public string? family_name;
    public int dress_id;
    public long powernum;
    public string? heroinfo;
    public int level;
}
