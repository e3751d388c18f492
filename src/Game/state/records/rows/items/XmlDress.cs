/*
 * Describes a dress as data only: its pictures, item flags, starting stats, growth and upgrade
 * settings. Starting stats are integers but growth is text, so the two can't be added without
 * parsing the growth first.
 */
#nullable disable

namespace Game;

/// <summary>One dress (fashion).</summary>
[XmlRow]
public class XmlDress
{
    public int id;
    public string name;
    public string info;
    public string body_img;
    public string head_icon;
    public string head_icon_changem;
    public string halflen_img_changem;
    /// <summary>
    /// The body picture breaks the suffix pattern: head and half-length pictures have both changem
    /// and changeg fields, while the body has changem and a plain change, so a field name built
    /// from the suffix would miss it.
    /// </summary>
    public string body_img_changem;
    public string head_icon_changeg;
    public string halflen_img_changeg;
    public string body_img_change;
    public int major_type;
    public int quality;
    public int qualifications;
    public int sell_able;
    public int max_stack;
    public int decompose_able;
    public int base_hp;
    public int base_attack;
    public int base_physical_defend;
    public int base_magic_defend;
    /// <summary>
    /// This stat, base_strength and base_magic have no grow_ field; the other six base stats do.
    /// </summary>
    public int base_physical;
    public int base_strength;
    public int base_magic;
    public int base_final_damage;
    public int base_final_immune;
    public string grow_hp;
    public string grow_attack;
    public string grow_physical_defend;
    public string grow_magic_defend;
    public string grow_final_damage;
    public string grow_final_immune;
    public int levelup_id;
    public int can_smelt;
    public int can_recast;
    public int gender;
    public string hero_idchangem;
    public string collect_give;
    public string gain;
    public int time;
    public int if_canup;
    public string list_attribute3;
    public int level_attribute;
    public string cost_attribute;
    public int if_show;
}
