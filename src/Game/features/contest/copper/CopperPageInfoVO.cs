namespace Game;

/// <summary>One orchard slot of a page (the orchard reply's "pageinfo", or an empty slot the client builds from the
/// page layout).</summary>
public class CopperPageInfoVO
{
    public int region_id;
    public int page_id;
    public int page_pos;
    /// <summary>Seconds left of the occupant's holding.</summary>
    public int end_time;
    public int own_time;
    /// <summary>Occupant's name, from another player: shown escaped. "空位" in a slot built as empty.</summary>
    public string? nickname;
    /// <summary>Occupant's guild name, empty when none; from another player.</summary>
    public string? family_name;
    /// <summary>Occupant's level; 0 marks an empty slot.</summary>
    public int level;
    public int people;
    public int cuser_id;
    public int overtime;
    public int gold;
    /// <summary>Occupant's guild emblem.</summary>
    public string? pattern;
    /// <summary>1 in the search menu's tree-type choices.</summary>
    public int search;
    /// <summary>Tree type of the slot (key of <see cref="XmlPeento"/>), set from the page layout.</summary>
    public int type;
}
