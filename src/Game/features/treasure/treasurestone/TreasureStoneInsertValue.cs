namespace Game;

/// <summary>One hole of the treasure on the crystal screen: locked while the treasure's refine is below
/// <c>openLevel</c>; <c>treasureStone</c> is the crystal set in it, if any. <c>gem_id</c> is never set.</summary>
public class TreasureStoneInsertValue
{
    public bool isLock;
    public bool isShow;
    public int pos;
    public int gem_id;
    public TreasureStoneValue? treasureStone;
    public int openLevel;
}
