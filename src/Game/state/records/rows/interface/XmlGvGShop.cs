#nullable disable

namespace Game;

/// <summary>The price of a guild-war store slot: <c>spend_type</c>'s second comma-separated field is the currency
/// ("99902" gold, "99922" jade).</summary>
[XmlRow]
public class XmlGvGShop
{
    public int id;
    public string spend_type;
    public int spend_num;
}
