namespace Game;

/// <summary>The arena rank and opponent to fight.</summary>
public class BattleArenaValue
{
    public int order_num;
    public int opponentid;
}
