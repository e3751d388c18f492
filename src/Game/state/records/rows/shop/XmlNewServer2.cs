#nullable disable

namespace Game;

/// <summary>The new-server luxury gift: the daily recharge in gold (<c>need_to_buy</c>) that a luxury day asks for.</summary>
[XmlRow]
public class XmlNewServer2
{
    public int id;
    public int all_buy_days;
    public int need_to_buy;
    public string buy_rewards;
}
