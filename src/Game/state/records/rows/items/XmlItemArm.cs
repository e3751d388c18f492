/*
 * Holds the values shared by equipment of one kind: display data, sale and stacking figures, base
 * and growth stats, and the settings for forging, strengthening, evolving and refining. It has no
 * behaviour, and the fields stay publicly writable, so a change to an instance is seen by all code
 * holding that instance.
 */
#nullable disable

namespace Game;

/// <summary>One equipment template.</summary>
[XmlRow]
public class XmlItemArm
{
    public int id;
    public string name;
    public string info;
    public string body_img;
    public string head_icon;
    public int major_type;
    /// <summary>Slot.</summary>
    public int minor_type;
    public int quality;
    public int qualifications;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    public int decompose_able;
    /// <summary>Equipment set (key of XmlSuit), 0 for none.</summary>
    public int suit;
    public int base_hp;
    public int base_attack;
    public int base_physical_defend;
    public int base_magic_defend;
    /// <summary>
    /// The four growth stats are integers here, while XmlDress keeps its growth as text; code can't
    /// treat both alike.
    /// </summary>
    public int grow_hp;
    public int grow_attack;
    public int grow_physical_defend;
    public int grow_magic_defend;
    public int forge_able;
    /// <summary>
    /// Forge limits are text, unlike the integer base and growth stats. There are six of them for
    /// four base stats: atklast and deflast have no base or growth field.
    /// </summary>
    public string forge_hp_limit;
    public string forge_atk_limit;
    public string forge_physical_defend_limit;
    public string forge_magic_defend_limit;
    public string forge_atklast_limit;
    public string forge_deflast_limit;
    public int strengthenfee_id;
    public int can_smelt;
    public string list_attribute3;
    public string list_attribute4;
    public int level_attribute;
    public string cost_attribute;
    public int evolve_id;
    public string evolve_title;
    public int drop_des;
    public string refine_cost;
    public string refine_effect;
}
