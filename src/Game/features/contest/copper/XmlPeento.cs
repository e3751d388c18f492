namespace Game;

/// <summary>One orchard tree type, keyed by <c>id</c> (a slot's <c>type</c>).</summary>
[XmlRow]
public class XmlPeento
{
    public int id;
    public string? icon;
    /// <summary>The output figure, and the base of the income estimate.</summary>
    public int base_output;
    /// <summary>Hours of one holding period.</summary>
    public int base_time;
    public int extend_time;
    /// <summary>The orchard's title in the detail panel.</summary>
    public string? info;
    public string? extend_cost;
}
