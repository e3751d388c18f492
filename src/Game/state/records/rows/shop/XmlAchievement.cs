#nullable disable

namespace Game;

/// <summary>One achievement: its stage targets ("|"-separated, numbers within a target joined by "_") and one reward
/// entry per stage.</summary>
[XmlRow]
public class XmlAchievement
{
    public int id;
    public string discriminate;
    public int level_limit;
    public string title;
    public string achievement_info;
    public string achievement_limit;
    public string reward;
    public string logic_info;
    public string module_name;
    public int module_type;
}
