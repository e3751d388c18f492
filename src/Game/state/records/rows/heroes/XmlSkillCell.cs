/*
 * Holds one effect cell as data; apart from the key it has the same string fields as XmlAwakeCell,
 * but the two types share no base class.
 */
#nullable disable

namespace Game;

/// <summary>One skill effect cell, read by battle playback.</summary>
[XmlRow]
public class XmlSkillCell
{
    public int id;
    public string action_id;
    public string use_effect_id;
    public string trajectory_effect_id;
    public string hit_effect_id;
    public string injur_id;
    public string damage_type;
    public string damage_time;
    public string scene_change;
    public string buf_effect;
}
