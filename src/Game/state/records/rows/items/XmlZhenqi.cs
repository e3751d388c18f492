/*
 * Describes an orb's display data, main attribute, levelling, exchange and quality upgrade.
 * Exchange cost is an integer, while quality_cost is text.
 */
#nullable disable

namespace Game;

/// <summary>One qi orb.</summary>
[XmlRow]
public class XmlZhenqi
{
    public int id;
    public string name;
    public string head_icon;
    public int major_type;
    public int quality;
    public int qualifications;
    public int minor_type;
    public string minor_display;
    public string base_attrl;
    public int upgrade_able;
    public int level_limit;
    public int value_exp;
    /// <summary>
    /// Key of the XmlZhenqiLevelup row; its entry for level L gives the experience needed to reach
    /// L + 1.
    /// </summary>
    public int levelup_id;
    public int exchange_able;
    public int exchange_cost;
    public int quality_up;
    public int quality_lv;
    public string quality_cost;
    /// <summary>Its set (key of XmlZhenqiSuit).</summary>
    public int suit;
}
