/*
 * Holds one stage of the campaign as plain fields; nothing here checks that the ids it carries
 * lead to existing rows, so a reader must allow for a failed lookup.
 */
#nullable disable

namespace Game;

/// <summary>One campaign stronghold (stage).</summary>
[XmlRow]
public class XmlStronghold
{
    public int id;
    public string name;
    public int mission_id;
    public int star_num;
    public string head_icon;
    public int difficulty;
    public string coordinate;
    public int next_stronghold;
    public int next_mission_id;
    public int next_elite_dungeon_id;
    public int fight_times;
    public int cost_energy;
    public int pre_dialog_id;
    public int victor_dialog_id;
    public int fail_dialog_id;
    public string army_ids_simple;
    public int assarmy_npc_num;
    public string assarmy_npc_id;
    public string desc_vector_simple;
    public string mission_rewards;
    public string easy_rewards;
    public string normal_rewards;
    public string hard_rewards;
    public string fire_scene;
    public string fire_music;
    /// <summary>
    /// The three recommend values are ints with a ceiling of 2,147,483,647, whereas XmlGuaji and
    /// XmlTower keep recommend as a long.
    /// </summary>
    public int recommend_easy;
    public int recommend_nomal;
    public int recommend_hard;
}
