namespace Game;

/// <summary>One wash kind, keyed by <c>id</c> (the wash request's <c>wtype</c>). The rows of one <c>groove</c>
/// (6000 for lines 1 and 2, 6001 for 3 and 4), in table order, are that group's kinds 1, 2, 3 ...</summary>
[XmlRow]
public class XmlFushiWish
{
    public int id;
    public int groove;
    /// <summary>Caption of the kind's wash button.</summary>
    public string? type;
    /// <summary>Washes one request performs (sent as <c>proc</c>).</summary>
    public int time;
    /// <summary>"bid_id_num,bid_id_num" (silver, material) for kinds 1 to 3, one gold triple above.</summary>
    public string? cost;
    /// <summary>Pity-counter group, 1-based.</summary>
    public int help_type;
    public int vip_limit;
}
