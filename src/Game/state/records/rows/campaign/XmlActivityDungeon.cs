/*
 * Holds the data of one activity stage as bare fields without initializers, so a number nobody
 * sets stays 0 and a string stays null.
 */
#nullable disable

namespace Game;

/// <summary>One activity stage.</summary>
[XmlRow]
public class XmlActivityDungeon
{
    public int id;
    public string name;
    public string head_icon;
    public string name_image;
    public string cover_image;
    public int dungeon_type;
    public int cost_energy;
    public int general_soul;
    public int coins;
    /// <summary>
    /// A string, while the field of the same name in XmlGuaji is an int.
    /// </summary>
    public string army_ids_simple;
    public int fight_times;
    public string fire_scene;
    public string fire_music;
    public int open_lv;
    public int difficulty_lv;
    public int new_type;
    public string open_day;
    public string gift_show;
    public int power_num;
}
