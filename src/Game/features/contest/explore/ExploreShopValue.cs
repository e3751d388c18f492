namespace Game;

/// <summary>A shop entry as its cell shows it: the row and the stone it sells.</summary>
public class ExploreShopValue
{
    public XmlExploreShop? xml;
    public StoneValue? stone;
}
