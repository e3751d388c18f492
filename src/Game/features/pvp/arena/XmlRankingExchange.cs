#nullable disable

namespace Game;

/// <summary>One offer of the arena's exchange: its goods, prices, limits and the worst rank that may take it.</summary>
[XmlRow]
public class XmlRankingExchange
{
    public int id;
    public string name;
    /// <summary>"kind,config id,count per unit"; empty: the offer shows nothing.</summary>
    public string exchage_things;
    /// <summary>Prestige per unit; priced in prestige when 1 or more.</summary>
    public int exchange_cost;
    /// <summary>Badges per unit, when there is no prestige price.</summary>
    public int exchange_cost_hz;
    public int moretimes;
    public int times_limit_every;
    public int times_limit;
    public int exchange_resource;
    /// <summary>The worst rank that may exchange; below 1 none is needed.</summary>
    public int need_rank;
}
