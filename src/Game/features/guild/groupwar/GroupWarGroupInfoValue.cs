namespace Game;

/// <summary>One guild in a final's bracket.</summary>
public class GroupWarGroupInfoValue
{
    public string? platformid;
    /// <summary>The guild's id across servers, sent back as <c>ak_unique</c> or <c>df_unique</c>.</summary>
    public string? unique;
    public string? family_name;
    public string? huid;
    public string? pattern;
    public int cityid;
    /// <summary>Stage reached: 4 entrant, 2 finalist, 1 winner.</summary>
    public int pos;
    public int place;
    /// <summary>0 not started, 1 being fought, 2 finished.</summary>
    public int finish;
}
