#nullable disable

namespace Game;

/// <summary>One reward step of the money stage.</summary>
[XmlRow]
public class XmlActivityCoins
{
    public int id;
    public string damage_rate;
    public string rewards_coins;
}
