#nullable disable

namespace Game;

/// <summary>A rule of the dragon-pearl grab.</summary>
[XmlRow]
public class XmlBallRob
{
    public int can_rob;
    public string building_change;
    public int recover_time;
    public int state_up;
}
