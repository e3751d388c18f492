namespace Game;

/// <summary>One guild signed up for the guild war.</summary>
public class GroupWarSignValue
{
    public int level;
    public string? sid;
    public string? fn;
    public string? huid;
    public string? pattern;
    public string? pid;
}
