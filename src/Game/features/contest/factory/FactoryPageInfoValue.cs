namespace Game;

/// <summary>One plot of a page. A free plot has an empty <c>accountid</c> and level 0; the part of the holder's id
/// after its last "_" is the holder's server number.</summary>
public class FactoryPageInfoValue
{
    public int region_id;
    public int page_id;
    public int page_pos;
    /// <summary>Server seconds when the holder planted or took it.</summary>
    public long start_time;
    public int ftype;
    public int kb;
    public string? accountid;
    public string? nickname;
    public string? family_name;
    public int level;
    public int occpt;
    public long power;
    /// <summary>Plot bonus: 0 none, 1 halved output, any other value doubled output.</summary>
    public int buffid;
    public int bs;
    /// <summary>Server seconds when the plot bonus ends.</summary>
    public long be;
    public int psilver;
    public int pexp;
    public string? serverid;
    /// <summary>The list reply's time, set by the battle area.</summary>
    public long nowtime;
    public string? load;
    /// <summary>Set by the battle area: the holder is the player.</summary>
    public bool isOwner;
}
