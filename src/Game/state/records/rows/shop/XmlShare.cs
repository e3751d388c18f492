#nullable disable

namespace Game;

/// <summary>A shared goal of the share rewards: its title, the tally it needs and its one reward ("bid,id,num");
/// <c>reach_target</c> is the server's.</summary>
[XmlRow]
public class XmlShare
{
    public int id;
    public string reach_desc;
    public int reach_guys;
    public string reach_rewards;
    public string reach_target;
}
