#nullable disable

namespace Game;

/// <summary>One awakening skill.</summary>
[XmlRow]
public class XmlHeroAwakenSkill
{
    /// <summary>
    /// The first field of each awaken_spend entry in XmlHeroAwakenSkillrandom refers to this id.
    /// </summary>
    public int id;
    public string name;
    public string awaken_skill_info;
    public string awaken_skill_icon;
    public int quality;
    public string add_attribute;
}
