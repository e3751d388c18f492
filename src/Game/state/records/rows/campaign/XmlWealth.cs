/*
 * Carries one dungeon's data without logic; costs and coins are ints starting at 0, while
 * mission_rewards and army_show start as null.
 */
#nullable disable

namespace Game;

/// <summary>One treasure-map dungeon.</summary>
[XmlRow]
public class XmlWealth
{
    public int id;
    public string name;
    public int map;
    public int dungeon_type;
    public int team_num;
    public int cost_energy;
    public int general_soul;
    public int coins;
    public string mission_rewards;
    public string army_show;
}
