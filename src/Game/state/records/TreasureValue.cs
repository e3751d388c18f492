namespace Game;

/// <summary>One owned treasure. <c>listStone</c> holds the gems set in it; the player-state model rebuilds it.</summary>
public class TreasureValue
{
    public int etid;
    public int item_id;
    public int num;
    public int level;
    public int hero_id;
    public int refine;
    public int exp;
    public int major_type;
    public int hpos;
    public bool isNew;
    public List<TreasureStoneValue> listStone = new();
    public int evolve_exp;
    public int evolve_lv;
}
