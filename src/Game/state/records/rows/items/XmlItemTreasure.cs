/*
 * Holds a treasure's display data, sale figures, first attribute, experience values and the
 * settings for refining, sublimation and rebirth. Costs are a mix of integers and text, so check
 * each field's type before calculating with it.
 */
#nullable disable

namespace Game;

/// <summary>One treasure template.</summary>
[XmlRow]
public class XmlItemTreasure
{
    public int id;
    public string name;
    public string info;
    public string body_img;
    public string head_icon;
    public int major_type;
    public int minor_type;
    public int quality;
    public int qualifications;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    public string base_attr1;
    public string active_skill;
    public int value_exp;
    public int level_exp;
    public int upgrade_cost;
    public int level_max;
    /// <summary>
    /// Text, although XmlItemTreasureFragment.id is an integer; a lookup by that id needs a parsed
    /// value.
    /// </summary>
    public string fragment_id;
    public string refine_attr;
    public string refine_cost;
    public string refine_item;
    public string refine_newitem;
    /// <summary>Unions it takes part in.</summary>
    public string union_id;
    public int can_smelt;
    public int can_reborn;
    public string list_attribute1;
    public string list_attribute2;
    public string add_attribute;
    public int level_attribute;
    public string cost_attribute;
    public string add_position;
    public int refine_able;
    public int refine_limitlv;
    /// <summary>
    /// Not an amount to charge but the key of the XmlTreasurelevelup row that lists the sublimation
    /// costs, so treasures with the same value share one cost table.
    /// </summary>
    public int distillation_cost;
    public string distillation_upgrade;
    public int become_treasure;
    public string refine_item2;
}
