#nullable disable

namespace Game;

/// <summary>One article of the crystal store: <c>direct_id</c> is "bid,id,count"; priced in shards
/// (<c>buy_cuilian</c>) unless that is 0, then in gold (<c>buy_price</c>).</summary>
[XmlRow]
public class XmlGemExchange
{
    public int id;
    public string name;
    public string direct_id;
    public int buy_cuilian;
    public int buy_price;
}
