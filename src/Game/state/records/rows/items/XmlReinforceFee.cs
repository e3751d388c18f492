#nullable disable

namespace Game;

/// <summary>An equipment's strengthening prices: entry k of <c>upgrade_cost</c> ("a,price|...") is one
/// strengthening from level k + 1, its second number the silver; the entry count is the highest level that can
/// still be strengthened.</summary>
[XmlRow]
public class XmlReinforceFee
{
    public int id;
    public string name;
    public string upgrade_cost;
}
