#nullable disable

namespace Game;

/// <summary>The sublimation costs of one treasure grade, found by <c>XmlItemTreasure.distillation_cost</c>.</summary>
[XmlRow]
public class XmlTreasurelevelup
{
    public int id;
    public string name;
    /// <summary>Entries split by "|": the state "evolve_lv_evolve_exp", then ","-separated "bid:id:num" costs (bid 9 the currency).</summary>
    public string levelup;
}
