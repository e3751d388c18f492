namespace Game;

/// <summary>The palace winner's banquet and its guests.</summary>
public class GroupWarPartyValue
{
    public string? serverid;
    public string? platformid;
    public string? family_name;
    public string? huid;
    public string? pattern;
    public int canget;
    public List<GroupWarMemberHeroValue> namelist = [];
}
