namespace Game;

/// <summary>The player's mining-contest state carried in the profile; <c>ctime</c> is a cool-down the contest
/// screens reset to 0.</summary>
public class DiamondBattleUserVal
{
    public int mine_id;
    public int pos;
    public ResourceValue? giveinfo;
    public int ctime;
}
