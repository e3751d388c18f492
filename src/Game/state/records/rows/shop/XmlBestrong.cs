/*
 * Describes one suggestion and where it leads. It shares discriminate, level_limit, logic_info,
 * module_name and module_type with XmlAchievement and XmlEveryday.
 */
#nullable disable

namespace Game;

/// <summary>One entry of the power guide.</summary>
[XmlRow]
public class XmlBestrong
{
    public int id;
    public string discriminate;
    public int level_limit;
    public string info;
    public string item_info;
    public int show_icon;
    public string logic_info;
    public string module_name;
    public int module_type;
    public int sort;
}
