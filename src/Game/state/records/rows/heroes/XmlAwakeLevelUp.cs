#nullable disable

namespace Game;

/// <summary>One relive (advancement) curve, referred to by XmlHero.awake_consume.</summary>
[XmlRow]
public class XmlAwakeLevelUp
{
    public int id;
    public string name;
    /// <summary>Hero level required for each relive level, attributes level_limit_lv1 to level_limit_lv16.</summary>
    public int[] level_limit_lv;
    /// <summary>Resources spent for each relive level, references joined by "|".</summary>
    public string[] spend_resouce_lv;
    /// <summary>Own copies spent for each relive level.</summary>
    public string[] spend_oneself_lv;
    /// <summary>One value per relive level.</summary>
    public int[] change_charter_lv;

    public XmlAwakeLevelUp()
    {
        level_limit_lv = new int[16];
        spend_resouce_lv = new string[16];
        spend_oneself_lv = new string[16];
        change_charter_lv = new int[16];
    }
}
