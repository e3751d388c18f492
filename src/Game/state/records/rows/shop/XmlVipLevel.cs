/*
 * Holds one row as plain fields without logic; nullable checks are off, so a text nothing assigns
 * is silently null.
 */
#nullable disable

namespace Game;

/// <summary>One VIP level's recharge threshold and texts.</summary>
[XmlRow]
public class XmlVipLevel
{
    public int id;
    public int need_charge;
    public string charge_desc;
    public string reward_name_desc;
    public string rewards_desc;
    public string charge_desc_vip;
    public string reward_name_vipdesc;
    public string rewards_vipdesc;
    public string first_show;
}
