namespace Game;

/// <summary>One offer of the arena's exchange; its goods and prices are in the <see cref="XmlRankingExchange"/> row of <c>exid</c>.</summary>
public class ArenaExchangeListValue
{
    public int exid;
    public string exname = "";
    /// <summary>1 when several units may be exchanged in one request.</summary>
    public int moretimes;
    /// <summary>Exchanges left.</summary>
    public int extime;
}
