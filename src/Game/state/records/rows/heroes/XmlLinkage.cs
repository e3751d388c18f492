/*
 * Holds one linkage as plain data. The limits and quality are ints, but levelup_cost and
 * levelup_coins are strings, so they need parsing before they are compared with an amount.
 */
#nullable disable

namespace Game;

/// <summary>One linkage.</summary>
[XmlRow]
public class XmlLinkage
{
    public int id;
    public string name;
    public string icon;
    public string icon_1;
    public int quality;
    public int open_limit;
    public int level_limit;
    public string png;
    public string link_effect;
    public string link_brushes;
    public string levelup_cost;
    public string levelup_coins;
    public string info;
    public string tablet_effect;
    public string cell_group;
    public string addition_pre;
    public string part_sat;
    public string part_name;
}
