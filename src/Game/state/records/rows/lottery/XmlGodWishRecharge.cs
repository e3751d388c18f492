#nullable disable

namespace Game;

/// <summary>A daily recharge reward of god wishing: its title and rewards ("bid,id,num" joined by "|").</summary>
[XmlRow]
public class XmlGodWishRecharge
{
    public int id;
    public string name;
    public string recharge_id;
    public string reward;
}
