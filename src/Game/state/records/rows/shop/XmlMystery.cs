#nullable disable

namespace Game;

/// <summary>The price of one secret-store goods, keyed by the goods' sid.</summary>
[XmlRow]
public class XmlMystery
{
    public int id;
    /// <summary>The resource paid: 99906 jade or 99902 gold.</summary>
    public int spend_type;
    public int spend_num;
}
