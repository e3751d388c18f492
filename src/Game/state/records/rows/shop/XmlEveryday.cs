/*
 * Describes a task's target, rewards and destination. Unlike the staged text in
 * XmlAchievement.achievement_limit, mission_limit is a single number.
 */
#nullable disable

namespace Game;

/// <summary>One daily task.</summary>
[XmlRow]
public class XmlEveryday
{
    public int id;
    public string discriminate;
    public int level_limit;
    public string mission_info;
    public int mission_limit;
    public int main_reward;
    public int show_minor;
    public string minor_reward;
    public string logic_info;
    public string module_name;
    public int module_type;
}
