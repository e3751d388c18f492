namespace Game;

/// <summary>One goods entry of the coupon and super-gift shops, built from the shop reply with its row.</summary>
public class ShopItemData
{
    public XmlItemShop? item;
    public int id;
    public int purchaseType;
    public string? name;
    public BagItemData[]? purchaseThings;
    public int goldCost;
    public int timesLimitEvery;
    public int timesLimit;
    public string? needCostChange;
    public int costOff;
    public int isShow;
    public int openLv;
    public int limitVip;
    public float price;

    /// <summary>The contents as reward references, in order; empty, not null, for goods without contents.</summary>
    public List<ResourceValue> GetResourceValueList()
    {
        var list = new List<ResourceValue>();
        foreach (var thing in purchaseThings ?? []) list.Add(thing.ToResourceValue());
        return list;
    }
}
