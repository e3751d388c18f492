namespace Game;

/// <summary>The last successful exchange reply: its result block and what it offers.</summary>
public class HeroExchangeListValue
{
    public ActionResult? actionResult;
    public HeroExchangeValue? listvo;
}

/// <summary>
/// What the server offers for the offered hero: the target hero ids for aptitude 12 (<c>quatw</c>) and for any
/// other aptitude (<c>quath</c>), the draws left today, and the prices: exchange at 12, exchange otherwise, a
/// new draw at 12, a new draw otherwise.
/// </summary>
public class HeroExchangeValue
{
    public int[]? quatw;
    public int[]? quath;
    public int num;
    public int[]? gold;

    /// <summary>The targets for a hero of <paramref name="aptitude"/>.</summary>
    public int[] Targets(int aptitude) => (aptitude == HeroExchangeModel.LowAptitude ? quatw : quath) ?? [];

    /// <summary>The price of the exchange, or with <paramref name="draw"/> of a new draw, for <paramref name="aptitude"/>.</summary>
    public int Price(int aptitude, bool draw)
    {
        int index = (draw ? 2 : 0) + (aptitude == HeroExchangeModel.LowAptitude ? 0 : 1);
        return gold != null && index < gold.Length ? gold[index] : 0;
    }
}
