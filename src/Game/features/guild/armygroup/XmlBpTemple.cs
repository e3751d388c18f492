#nullable disable

namespace Game;

/// <summary>The temple at one level: its worship reward ("bid,id,num" entries joined by "|") and contribution cost.</summary>
[XmlRow]
public class XmlBpTemple
{
    public int temple_lv;
    public string temple_reward;
    public int gx_cost;
}
