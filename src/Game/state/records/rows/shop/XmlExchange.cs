#nullable disable

namespace Game;

/// <summary>One goods row of the festival shop: its price (one entry "kind,id,amount", the id "#" for the festival
/// currency), what a purchase gives and the purchase limit shown.</summary>
[XmlRow]
public class XmlExchange
{
    public int exchang_id;
    public string price;
    public string sell_rewards;
    public int sell_sum;
}
