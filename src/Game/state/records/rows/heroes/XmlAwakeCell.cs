#nullable disable

namespace Game;

/// <summary>One awakening skill effect cell. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlAwakeCell
{
    public int awake_cell_id;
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
