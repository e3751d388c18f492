/*
 * Carries one boss's settings without logic; its strings start as null, with no compiler warning.
 */
#nullable disable

namespace Game;

/// <summary>One dragon boss.</summary>
[XmlRow]
public class XmlBoss
{
    public int id;
    public int dragon_id;
    public string ballneed;
    public string kill_reward_each;
    public int times_reload;
    public int time_max;
    public string price;
}
