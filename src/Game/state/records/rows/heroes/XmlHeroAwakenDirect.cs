/*
 * Holds one equipment item's data; add_attribute and waken_resolve are strings that start as null,
 * so check them before splitting.
 */
#nullable disable

namespace Game;

/// <summary>One awakening equipment item.</summary>
[XmlRow]
public class XmlHeroAwakenDirect
{
    public int id;
    public string name;
    public string info;
    public int major_type;
    public int quality;
    public string add_attribute;
    public int max_stack;
    public string waken_resolve;
    public string icon;
    public int buy_price;
}
