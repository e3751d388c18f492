#nullable disable

namespace Game;

/// <summary>One level gift, due at <c>need_level</c>; <c>level_rewards</c> holds "bid,id,num" entries joined by "|".</summary>
[XmlRow]
public class XmlLevelRewards
{
    public int id;
    public int need_level;
    public string level_rewards;
}
