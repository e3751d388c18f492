namespace Game;

/// <summary>One line of the guild's news; <c>mtime</c> in seconds since 1970 (UTC).</summary>
public class FamilyHistoryInfoValue
{
    public int user_id;
    public int hero_id;
    public int level;
    public string? desc;
    public int mtime;
}
