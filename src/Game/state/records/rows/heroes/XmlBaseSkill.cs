/*
 * Holds one skill as data; id is the only number, and the other fields are strings that start as
 * null.
 */
#nullable disable

namespace Game;

/// <summary>One skill.</summary>
[XmlRow]
public class XmlBaseSkill
{
    public int id;
    public string name;
    public string info;
    public string skill_effect_id;
    public string skill_cell_group;
    public string action_effect_id;
    public string head_effect_id;
    public string pre_grow;
    public string skill_voice;
}
