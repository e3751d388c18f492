#nullable disable

namespace Game;

/// <summary>The gift of one day of the seven-day event.</summary>
[XmlRow]
public class XmlLoginGift
{
    public int day_id;
    public string up_rewards;
    public int total_recharge;
    public string recharge_rewards;
}
