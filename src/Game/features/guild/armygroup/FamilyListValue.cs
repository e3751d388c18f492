namespace Game;

/// <summary>One guild of the guild list; <see cref="MoreId"/> marks the row that asks for the next page.</summary>
public class FamilyListValue
{
    public const int MoreId = 999999;

    public int family_id;
    public string? family_name;
    public int cur_player;
    public int max_player;
    public string? outside_desc;
    public string? owner_name;
    /// <summary>1 when the player has applied to this guild; -1 on the next-page row.</summary>
    public int have_apply;
    public int own_lv;
    public string? huid;
    public int level;
    /// <summary>The 1-based place in the list, set by the client.</summary>
    public int index;
    public int allscore;
    public int creator_time;
    public string? pattern;

    public bool IsMore => family_id == MoreId;
}
