#nullable disable

namespace Game;

/// <summary>The price of a red-diamond store goods (keyed by its <c>sid</c>): the currency as kind and id ("6,12113"
/// red diamonds, "9,99902" gold) and the amount.</summary>
[XmlRow]
public class XmlRedShop
{
    public int id;
    public string spend_type;
    public int spend_num;
}
