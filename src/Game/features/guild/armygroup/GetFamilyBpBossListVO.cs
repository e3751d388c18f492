namespace Game;

/// <summary>The guild dungeon: its chain of bosses and the player's counters.</summary>
public class GetFamilyBpBossListVO
{
    /// <summary>Damage inspiration in percent.</summary>
    public int ht_add;
    public int fightnum;
    public int buy_proc;
    public int inspir_proc;
    /// <summary>Seconds until the dungeon resets.</summary>
    public int ctime;
    public List<FamilyBpBossListVO> fblist = [];
    /// <summary>The dungeon building, set by the guild screen.</summary>
    public FamilyTeachInfoValue? teachInfo;
}
