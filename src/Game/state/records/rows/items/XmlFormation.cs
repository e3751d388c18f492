/*
 * Defines one tactics with its display texts, fragment requirement, effect reference, level
 * figures and link to another tactics. It holds values only; limits such as max_level aren't
 * enforced here.
 */
#nullable disable

namespace Game;

/// <summary>One tactics.</summary>
[XmlRow]
public class XmlFormation
{
    public int id;
    public string name;
    public string head_icon;
    public string swing_type;
    public string body_img;
    /// <summary>
    /// A number, whereas XmlFormationFragment.formation_id is text, so matching the two directions
    /// needs a conversion.
    /// </summary>
    public int fragment_id;
    public int fragment_nums;
    public string desc;
    public string re_desc;
    public int original_effect;
    public int quality;
    public int max_level;
    public int levelup_exp;
    public string formation_type;
    public string formation_att;
    public int open_limit;
    public int lv_limit;
    public int next_formation;
}
