#nullable disable

namespace Game;

/// <summary>One half-price pack of the seven-day event: its prices, its rewards and how many players may buy it.</summary>
[XmlRow]
public class XmlSell
{
    public int sell_id;
    public int price;
    public int half_price;
    public string sell_rewards;
    public int sell_sum;
}
