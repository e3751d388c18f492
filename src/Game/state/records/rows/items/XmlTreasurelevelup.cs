#nullable disable

namespace Game;

/// <summary>The sublimation costs of a treasure family, keyed by the treasure's <c>distillation_cost</c>: each
/// "|" entry is the state key (grade "_" segment) and then costs "bid:id:amount", all separated by ",".</summary>
[XmlRow]
public class XmlTreasurelevelup
{
    public int id;
    public string levelup;
}
