namespace Game;

/// <summary>One boss of the guild dungeon.</summary>
public class FamilyBpBossListVO
{
    public int fuben_id;
    /// <summary>1 open, 2 killed, anything else not yet open.</summary>
    public int opend;
    /// <summary>1 when its kill reward can be claimed.</summary>
    public int rstatus;
    public long hp;
    public long maxhp;
}
