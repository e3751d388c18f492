#nullable disable

namespace Game;

/// <summary>A guild-war ranking reward: <c>reward_type</c> 1 the player ranking, 2 the guild ranking.</summary>
[XmlRow]
public class XmlGvGPerson
{
    public int id;
    public string info;
    public int reward_type;
    public string rank_reward;
}
