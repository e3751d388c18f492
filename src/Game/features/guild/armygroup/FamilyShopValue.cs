namespace Game;

/// <summary>One of the two guild shops: its rows, the player's contribution and the seconds to its next refresh.</summary>
public class FamilyShopValue
{
    public ListCollection shopListVO = new();
    /// <summary>The shop building, set by the guild screen.</summary>
    public FamilyTeachInfoValue? teachInfo;
    public int devote;
    public int ctime;
}
