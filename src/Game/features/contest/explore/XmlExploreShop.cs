namespace Game;

/// <summary>One entry of the rune-stone exchange shop, keyed by <c>id</c>.</summary>
[XmlRow]
public class XmlExploreShop
{
    public int id;
    /// <summary>1 a good bought by count for paper or gold; 2 a stone slot showing one of the reply's stones, for gold.</summary>
    public int purchase_type;
    public string? name;
    /// <summary>Paper price; 0 when the good costs gold.</summary>
    public int exchange_cost;
    public int exchange_costyb;
    public int quality;
    public string? pic;
    public string? dec;
    /// <summary>Level needed to set the item in.</summary>
    public int open_lv;
    /// <summary>Stone prices: "quality,price for 1 attribute,price for 2,..." entries joined by "|".</summary>
    public string? exchange_costsj;
    /// <summary>The tag shown on the cell.</summary>
    public string? buy_type;
}
