namespace Game;

/// <summary>A goods entry of the sundries shop: the goods id, its price (kind, item and amount; kind 0 and id 0 mean
/// gold), its contents, the purchases left and the limit.</summary>
public class SundriesShopItemValue
{
    public int id;
    public int goldItemBid;
    public int goldItemId;
    public int gold;
    public List<ResourceValue> list = new();
    /// <summary>Purchases left.</summary>
    public long hnum;
    public int pnum;
    /// <summary>The former price.</summary>
    public int oldold;
    /// <summary>The quantity chosen in the quantity window.</summary>
    public int changeNum = 1;
}
