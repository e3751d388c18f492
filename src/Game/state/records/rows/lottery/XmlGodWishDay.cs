#nullable disable

namespace Game;

/// <summary>A day-wish milestone of god wishing: the day's wishing it needs and its rewards ("bid,id,num" joined by "|").</summary>
[XmlRow]
public class XmlGodWishDay
{
    public int id;
    public int need_num;
    public string reward;
}
