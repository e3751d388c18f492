#nullable disable

namespace Game;

/// <summary>An exchange of god wishing: an item to pay (<c>need_num</c>, one "bid,id,num" or empty), the two
/// currencies' prices and the one reward it gives.</summary>
[XmlRow]
public class XmlGodWishReplace
{
    public int id;
    public string need_num;
    public int need_sx;
    public int need_xyl;
    public string reward;
    public int limit_time;
}
