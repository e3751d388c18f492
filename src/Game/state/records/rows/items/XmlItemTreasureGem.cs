#nullable disable

namespace Game;

/// <summary>One treasure gem.</summary>
[XmlRow]
public class XmlItemTreasureGem
{
    public int id;
    public string name;
    public int major_type;
    public int type;
    /// <summary>Grade; sort key of gem lists.</summary>
    public int quality;
    public string add_attribute;
    public int up_id;
    public string icon;
    public int maxup_id;
}
