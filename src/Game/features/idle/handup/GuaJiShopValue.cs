namespace Game;

/// <summary>The night fair's offer: an item sold for <see cref="gold"/> at a discount, or claimed free by a player
/// whose combat power reaches <see cref="gold"/>.</summary>
public class GuaJiShopValue
{
    public int bid;
    public string? ctype;
    public int id;
    public int num;
    public long gold;
    public int[]? rand;
    /// <summary>The price factor in thousandths.</summary>
    public int discount;
    public int choosetype;

    public decimal Discount => discount / 1000m;

    /// <summary>Kinds 1 and 2 are sold for gold; any other is claimed by power.</summary>
    public bool isCoinBuy => choosetype is 1 or 2;

    /// <summary>Back to a new record's values, for a reply read into the record again.</summary>
    public GuaJiShopValue Cleared()
    {
        bid = id = num = discount = choosetype = 0;
        gold = 0;
        ctype = null;
        rand = null;
        return this;
    }
}
