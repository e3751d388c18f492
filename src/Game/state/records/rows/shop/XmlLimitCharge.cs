/*
 * Describes an offer's condition, duration, reward and texts; limit_type is text although
 * charge_num and time are integers.
 */
#nullable disable

namespace Game;

/// <summary>One limited recharge offer.</summary>
[XmlRow]
public class XmlLimitCharge
{
    public int id;
    public string limit_type;
    public int charge_num;
    public int time;
    public string reward;
    public string photo;
    public string text;
    public string text_2;
}
