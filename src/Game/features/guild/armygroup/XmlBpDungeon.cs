#nullable disable

namespace Game;

/// <summary>One stage (boss) of the guild dungeon; the chain runs through <c>before_eliteid</c> and <c>next_eliteid</c>.</summary>
[XmlRow]
public class XmlBpDungeon
{
    public int id;
    public string name;
    public string head_icon;
    public string name_image;
    public string cover_image;
    public string mission_rewards;
    public int next_eliteid;
    /// <summary>The stage that must be killed first.</summary>
    public int before_eliteid;
    /// <summary>The clearing reward: "type,id,count" entries joined by "|".</summary>
    public string pass_gift;
    public int hero_id;
    public long hp;
    public int dungeon_type;
    public int open_bpdungeon_lv;
    public int team_num;
    public int cost_energy;
    public int general_soul;
    public int coins;
    public int army_num_simple;
    public string army_ids_simple;
    public int next_bpdungeon;
    public string army_standfor;
    public string army_show;
}
