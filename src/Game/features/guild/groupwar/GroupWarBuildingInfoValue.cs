namespace Game;

/// <summary>One building of the finals map: 100001 to 100004 the cities, 100005 to 100008 the strongholds, 100009 the palace.</summary>
public class GroupWarBuildingInfoValue
{
    public int cityid;
    /// <summary>0 open, 1 being fought over, 2 held.</summary>
    public int flag;
    public string? family_name;
    public string? platformid;
    public string? huid;
    public string? pattern;
    public int score;
}
