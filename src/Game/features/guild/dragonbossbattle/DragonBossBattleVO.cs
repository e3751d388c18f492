namespace Game;

/// <summary>The guild dragon's event as its state reply carries it under "bossInfo".</summary>
public class DragonBossBattleVO
{
    public int open_flag;
    /// <summary>Hero id of the summoned dragon, 0 when none is summoned; its <see cref="XmlBoss"/> row is this minus 15251.</summary>
    public int boss_id;
    public int boss_hp;
    public int max_boss_hp;
    /// <summary>Seconds left in the current phase.</summary>
    public int left_time;
    public string? time_list;
    /// <summary>The player's damage bonus in percent.</summary>
    public int ht_add;
    /// <summary>Seconds until the player may attack again; 0 or less: may attack.</summary>
    public int cold_time;
    /// <summary>Price of the next inspire, as first shown.</summary>
    public int consume;
    /// <summary>[0] attacks made, [1] total damage, [2] damage rank.</summary>
    public int[]? self_hurt;
    public int cold_consume;
    public int auto_attack;
    public List<BossBattleLastWinName>? last_win_name;
    public int inspire_time;
    public int level;
    /// <summary>Price of clearing the attack cool-down, as first shown.</summary>
    public int reset_proc;
    /// <summary>Inspires bought so far: the index into the dragon's inspire prices.</summary>
    public int inspir_proc;
    /// <summary>1 preparation (summoned, not yet attackable), 2 attackable until the dragon leaves.</summary>
    public int battle_status;
    public int bproc;
    public int cnum;
    public int mnum;
    public int bnum;
    public List<NewDragonBossData>? listBoss;

    /// <summary>The key of the summoned dragon's <see cref="XmlBoss"/> row.</summary>
    public const int BossRowOffset = 15251;
}
