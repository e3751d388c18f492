namespace Game;

/// <summary>The season state: each race's stage (0 truce, 1 running, 2 preparing) and the seconds to its end.</summary>
public class OpenArenaValue
{
    public const int Truce = 0, Running = 1, Preparing = 2;

    /// <summary>The point race's stage.</summary>
    public int pstat;
    /// <summary>Seconds until the point race ends, while it runs.</summary>
    public int pctime;
    /// <summary>The ranked race's stage.</summary>
    public int ostat;
    /// <summary>Seconds until the ranked race ends, while it runs.</summary>
    public int octime;
    /// <summary>The season-currency balance.</summary>
    public int num;
    public int ispw;
}
