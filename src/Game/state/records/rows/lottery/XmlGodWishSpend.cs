#nullable disable

namespace Game;

/// <summary>A daily spending reward of god wishing: its title, the gold to spend and its rewards.</summary>
[XmlRow]
public class XmlGodWishSpend
{
    public int id;
    public string name;
    public int cost;
    public string reward;
}
