namespace Game;

/// <summary>The state of one boss, world boss or second boss alike, as its state reply carries it.</summary>
public class BossBattleVO
{
    /// <summary>1 while the boss can be attacked; any other value: closed until the next opening.</summary>
    public int open_flag;
    public long boss_hp;
    public long max_boss_hp;
    /// <summary>Seconds: while open, left of the event; while closed, until the next opening.</summary>
    public int left_time;
    public string? time_list;
    /// <summary>The player's damage bonus in percent.</summary>
    public int ht_add;
    /// <summary>Seconds of the player's attack cool-down; below 1 the player may attack.</summary>
    public int cold_time;
    public List<BossBattleConsume>? consume;
    /// <summary>[0] attacks made, [1] total damage, [2] damage rank.</summary>
    public long[]? self_hurt;
    public int cold_consume;
    public int auto_attack;
    public BossBattleLastWinName? last_win_name;
    public int inspire_time;
    /// <summary>Gold price of clearing the attack cool-down.</summary>
    public int reset_proc;
    /// <summary>Key of the boss's <see cref="XmlHero"/> row.</summary>
    public int boss_id;
    public int level;
}
