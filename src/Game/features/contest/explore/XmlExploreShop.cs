namespace Game;

/// <summary>One entry of the exploration's rune-stone shop, keyed by <c>id</c>.</summary>
[XmlRow]
public class XmlExploreShop
{
    public int id;
    /// <summary>1 asks for a quantity first; other values buy one at once.</summary>
    public int purchase_type;
}
