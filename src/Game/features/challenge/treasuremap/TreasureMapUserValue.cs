namespace Game;

/// <summary>One member of a treasure-map team, as the server sends it.</summary>
public class TreasureMapUserValue
{
    public string? nickname;
    public int pri;
    public int id;
    public int userid;
    /// <summary>The hero whose body picture stands for the player.</summary>
    public int hero_id;
    public int level;
    public long battle_num;
    public int fid;
    /// <summary>The guild's name; empty without a guild.</summary>
    public string? fname;
}
