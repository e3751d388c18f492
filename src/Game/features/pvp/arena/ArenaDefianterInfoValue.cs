namespace Game;

/// <summary>One player on the challenge or the ranking list; <c>userid</c> 0 marks an empty entry.</summary>
public class ArenaDefianterInfoValue
{
    public int userid;
    public int user_level;
    public int order_num;
    public int order_level;
    public string nickname = "";
    public int score;
    public int medal;
    public string defeated = "";
    /// <summary>Hero ids joined by ",": the figure first, then the lineup's five.</summary>
    public string hero = "";
    /// <summary>The rank's reward; the rows show the counts of the first two.</summary>
    public List<ResourceValue>? reward;
    public string rewards_level = "";
    public string family_name = "";
    /// <summary>The guild-war group, drawn as its emblem.</summary>
    public string huid = "";
    public long btscore;
}
