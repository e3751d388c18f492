namespace Game;

/// <summary>The report of a tree the player no longer holds, waiting to be claimed.</summary>
public class FactoryBagValue
{
    /// <summary>Seconds the tree was held.</summary>
    public int ctime;
    public string? tad;
    /// <summary>A decimal fraction: the share of the produce lost to a robber.</summary>
    public string? sad;
    public int silver;
    /// <summary>Peaches.</summary>
    public int exp;
    public string? msg;

    /// <summary>Whether there is anything to claim.</summary>
    public bool HasProduce => silver >= 1 || exp >= 1;
}
