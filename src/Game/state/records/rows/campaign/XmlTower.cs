/*
 * Holds one tower floor as plain data; it has no id field, and the floor number is in tower_floor.
 */
#nullable disable

namespace Game;

/// <summary>One floor of the demon-locking tower.</summary>
[XmlRow]
public class XmlTower
{
    public int tower_floor;
    public int cover_npc;
    public string use_bg;
    public string tower_name;
    public string victory_judge_desc;
    public string tower_army;
    public string army_level;
    public string base_rewards;
    public int special;
    public string special_rewards;
    public int special_1;
    public string bg_show;
    /// <summary>
    /// A long, so narrowing it to int loses values above 2,147,483,647.
    /// </summary>
    public long recommend;
    public int lv_limit;
    public int special_cli;
    public string display_reward;
}
