#nullable disable

namespace Game;

/// <summary>One luck tier of god wishing: its four reward pools (<c>reward_1</c>..<c>reward_4</c>, entries
/// "lead#bid,id,num" joined by "|") and their portraits (<c>icon_1</c>..<c>icon_4</c>).</summary>
[XmlRow]
public class XmlGodWish
{
    public int id;
    public int quality;
    public int up_weight;
    public string[] reward_;
    public string[] icon_;
    public int cost;
    public int xuyuanling;

    public XmlGodWish()
    {
        reward_ = new string[4];
        icon_ = new string[4];
    }
}
