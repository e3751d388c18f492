namespace Game;

/// <summary>One rune-stone type, keyed by <c>id</c> (<c>StoneValue.item_id</c>). The text fields hold the
/// archive's own small formats; <see cref="StoneModel"/> and the stone views read them.</summary>
[XmlRow]
public class XmlFushi
{
    public int id;
    public string? name;
    /// <summary>Sprite of the stone in the smelting view.</summary>
    public string? head_icon;
    /// <summary>Colour of the name, the smelting group, the second key of <c>XmlFushiLv</c>.</summary>
    public int quality;
    public int major_type;
    /// <summary>The slot (1 to 6) the stone is set in.</summary>
    public int minor_type;
    /// <summary>Set id, the key of <c>XmlFushiSet</c>.</summary>
    public int suit;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    public string? next_level;
    /// <summary>"id,max|id,max%...": the maximum of each attribute.</summary>
    public string? stat_max;
    public string? perfect_cost;
    public string? normal_cost;
    /// <summary>"locked,price|...": the refining price by the number of locked lines.</summary>
    public string? casting_cost;
    /// <summary>Stars the item cell shows in its star row; the star filters compare it.</summary>
    public int star;
    /// <summary>"…#id,…|…": the main attributes a conversion may give.</summary>
    public string? main_num;
    /// <summary>How many additional lines the type can carry.</summary>
    public int add_time;
    /// <summary>"id_perLevel,..." (some entries prefixed "20#"), read together with <see cref="add_num2"/>.</summary>
    public string? add_num;
    public string? add_num2;
    /// <summary>"…#silver,material|…#gold", each a "bid_id_num" triple.</summary>
    public string? xilian_cost;
    public string? xilian_cost2;
    /// <summary>One "bid_id_num" triple: the price of a property transfer.</summary>
    public string? change;
    /// <summary>"none|one|both": gold prices of a property conversion by the options chosen.</summary>
    public string? refine_cost;
}
