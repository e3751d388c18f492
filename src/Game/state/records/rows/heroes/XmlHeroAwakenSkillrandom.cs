#nullable disable

namespace Game;

/// <summary>The wash table of one awakening-skill slot, keyed by the slot (1-4): the cost of one wash
/// (<c>clear_awaken_spend</c>, kind:id:count entries joined by "|") and the slot's candidate skills
/// (<c>awaken_spend</c>, entries joined by "|" whose first ","-separated field is an <c>XmlHeroAwakenSkill</c> id).</summary>
[XmlRow]
public class XmlHeroAwakenSkillrandom
{
    public int id;
    public string clear_awaken_spend;
    public string awaken_spend;
}
