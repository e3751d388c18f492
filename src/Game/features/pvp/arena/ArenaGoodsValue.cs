namespace Game;

/// <summary>What the exchange-count window works on: the offer, the most units it allows (on confirmation the
/// chosen count) and the player's two currencies.</summary>
public class ArenaGoodsValue
{
    public int exid;
    public int num;
    public int reputation;
    public int medal;
}
