#nullable disable

namespace Game;

/// <summary>The rewards of one ranking band. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlRankingDrops
{
    public int ranking;
    public int rewards_level;
    public string rewards_item;
    public int next_ranking;
    public string next_rewards_item;
}
