/*
 * Holds one elite stage as data only; next_eliteid and before_eliteid are ints, so an unset one
 * reads 0 and cannot be tested for null.
 */
#nullable disable

namespace Game;

/// <summary>One elite campaign stage.</summary>
[XmlRow]
public class XmlEliteDungeon
{
    public int id;
    public string name;
    public string head_icon;
    public string name_image;
    public string cover_image;
    public int open_mission_id;
    public int cost_energy;
    public int general_soul;
    public int coins;
    public string army_ids_simple;
    public string mission_rewards;
    public int next_eliteid;
    public string fire_scene;
    public string fire_music;
    public int before_eliteid;
    public int recommend_elite;
}
