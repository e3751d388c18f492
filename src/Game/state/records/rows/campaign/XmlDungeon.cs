#nullable disable

namespace Game;

/// <summary>One campaign chapter: its nodes (attributes cpoint1 to cpoint10, 0 an empty slot), chest thresholds
/// and contents, and the chapter that follows it.</summary>
[XmlRow]
public class XmlDungeon
{
    public int id;
    public string name;
    public int dungeon_type;
    public string map_image;
    public string mission_cover_image;
    public string mission_show_name;
    public int next_dungeon;
    public int open_cpoint;
    public int cpoint_sum;
    public int[] cpoint = new int[10];
    public string star_level;
    public int all_stars;
    public string copper_box;
    public string silver_box;
    public string gold_box;
    public string bgm_music;
    public int dialogid;
    public int level_limit1;
}
