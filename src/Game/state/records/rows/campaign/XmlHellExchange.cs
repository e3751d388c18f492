#nullable disable

namespace Game;

/// <summary>One exchange of the prison store.</summary>
[XmlRow]
public class XmlHellExchange
{
    public int id;
    public string name;
    public string exchage_things;
    public string exchange_cost;
    public int need_stat;
    public int times;
    public int times_day;
    public int shop_type;
    public int num;
    /// <summary>The exchange state; never read from the table, set by the prison model.</summary>
    public HellExchangeVO vo;
}
