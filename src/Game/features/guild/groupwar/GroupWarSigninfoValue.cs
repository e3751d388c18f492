namespace Game;

/// <summary>One guild signed up for a stronghold.</summary>
public class GroupWarSigninfoValue
{
    public string? platformid;
    public string? unique;
    public string? family_name;
    public string? huid;
    public string? pattern;
    public int cityid;
    public int order_num;
}
