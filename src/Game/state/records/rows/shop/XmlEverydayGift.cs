#nullable disable

namespace Game;

/// <summary>One activity chest of the daily tasks: the points at which it opens and what it holds.</summary>
[XmlRow]
public class XmlEverydayGift
{
    public int id;
    public int vitality_limit;
    public string vitality_reward;
}
