#nullable disable

namespace Game;

/// <summary>The price of a prison merchant's slot: its currency as kind and id ("6,12093" the prison currency,
/// "9,99902" gold) and the amount.</summary>
[XmlRow]
public class XmlHellShop
{
    public int id;
    public string spend_type;
    public int spend_num;
}
