#nullable disable

namespace Game;

/// <summary>The reward of one place (1 to 20) of the day's prison ranking: "kind,id,count" entries joined by "|".</summary>
[XmlRow]
public class XmlHellReward
{
    public int id;
    public int rank;
    public string reward;
}
