#nullable disable

namespace Game;

/// <summary>The awakening stages of a hero.</summary>
[XmlRow]
public class XmlHeroAwaken
{
    public int id;
    public string awaken_spend;
    public string special_spend;
    public string nomal_spend;
    public string add_baseskill;
    public string add_awaken_skill;
}
