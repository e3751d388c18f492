#nullable disable

namespace Game;

/// <summary>One robot opponent. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlArmyRobot
{
    public int id;
    public string name;
    public string robot_monster_id;
}
