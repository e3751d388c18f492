#nullable disable

namespace Game;

/// <summary>The price of a parts-store good, by its <c>sid</c>: the currency "bid,id" and the amount.</summary>
[XmlRow]
public class XmlEvolvedShop
{
    public int id;
    public string spend_type;
    public int spend_num;
}
