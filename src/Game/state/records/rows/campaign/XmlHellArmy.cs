#nullable disable

namespace Game;

/// <summary>One level of the prison ladder; the level number shown is the id minus 252500.</summary>
[XmlRow]
public class XmlHellArmy
{
    public int id;
    /// <summary>The level's head sprite in the atlas "HeadIcon".</summary>
    public string hell_head;
    /// <summary>"name,stars" of each difficulty, the easiest first: attributes hell_difficulty_1 to 3.</summary>
    public string[] hell_difficulty_;
    public int boss_ID;
    public int worth_coin;
    /// <summary>One or two numbers: a first 1 marks a bonus level, a first or second 2 a reward level.</summary>
    public string hell_level;
    public string reward_info;
    /// <summary>The recommended power of each difficulty, easiest first, "|"-separated.</summary>
    public string power_num;
    /// <summary>The VIP level a one-click run from this level needs.</summary>
    public int need_vip;

    public XmlHellArmy()
    {
        hell_difficulty_ = new string[3];
    }
}
