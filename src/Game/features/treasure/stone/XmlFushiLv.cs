namespace Game;

/// <summary>One rune-stone level of one quality. Looked up by scanning in table order, the first match winning.</summary>
[XmlRow]
public class XmlFushiLv
{
    public int id;
    public int lv;
    public int quality;
    public int need_exp;
    /// <summary>What decomposing such a stone returns: "bid_id_num,...|...".</summary>
    public string? refine_coin;
    /// <summary>Experience such a stone gives as upgrade material.</summary>
    public int cost_exp;
    public int exp_min;
    public int exp_max;
}
