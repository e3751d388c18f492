#nullable disable

namespace Game;

/// <summary>One daily offline award: <c>reward</c> holds "bid,id,num" entries joined by "|"; buying it for
/// <c>charge_num</c> yuan raises it. <c>time</c> and <c>more_reward</c> are the server's.</summary>
[XmlRow]
public class XmlOfflineReward
{
    public int id;
    public int time;
    public string reward;
    public int charge_num;
    public string more_reward;
}
