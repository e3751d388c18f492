namespace Game;

/// <summary>The player's own arena state: rank, best rank, prestige and badges.</summary>
public class ArenaAthleticsValue
{
    public int endus;
    public int endu_max;
    /// <summary>The current rank, 1 the best.</summary>
    public int order_num;
    /// <summary>Prestige, the exchange's first currency.</summary>
    public int score;
    public int next;
    public int refeash_count;
    /// <summary>The gold a refresh of the opponents costs.</summary>
    public int refeash_gold;
    public int rewards_level;
    /// <summary>Badges, the exchange's second currency.</summary>
    public int medal;
    public int max_order;
}
