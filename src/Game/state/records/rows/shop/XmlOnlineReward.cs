#nullable disable

namespace Game;

/// <summary>One step of the online reward chain; the client reads only how many steps there are.</summary>
[XmlRow]
public class XmlOnlineReward
{
    public int id;
    public int reward_cd;
    public string online_rewards;
}
