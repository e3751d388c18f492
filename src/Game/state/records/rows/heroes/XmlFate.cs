/*
 * Holds one fate level's data; the level is in fate_level, not an id.
 */
#nullable disable

namespace Game;

/// <summary>One fate level.</summary>
[XmlRow]
public class XmlFate
{
    public int fate_level;
    public string name;
    public string fate_icon;
    public int star_cost;
    public int coins_cost;
    public string fate_supply_c;
}
