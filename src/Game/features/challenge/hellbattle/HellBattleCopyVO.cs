namespace Game;

/// <summary>One difficulty of the current level, built by the run status view from the level's row.</summary>
public class HellBattleCopyVO
{
    public int hell_id;
    /// <summary>1 to 3, the easiest first.</summary>
    public int type_level;
    public string? hell_head;
    public string? name;
    public int star;
    public int boss_ID;
    public int worth_coin;
}
