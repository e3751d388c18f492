namespace Game;

/// <summary>One robbing target: a player (<c>steal_type</c> 1) or a robot (2), with the server's word for the chance.</summary>
public class SnatchTreasureUserList
{
    public const int Player = 1;
    public const int Robot = 2;

    /// <summary>Sent back as <c>steal_id</c>.</summary>
    public int id;
    public string name = "";
    public int steal_type;
    public int level;
    /// <summary>"极高概率", "高概率", "一般概率", "低概率" or "极低概率".</summary>
    public string steal_chance_desc = "";
    /// <summary>Hero ids of the target's lineup joined by ",".</summary>
    public string hero = "";
    /// <summary>The target's guild; empty for none.</summary>
    public string fn = "";
}
