namespace Game;

/// <summary>One difficulty of a node as its row in the node popup shows it: 1 simple, 2 normal, any other hard.</summary>
public class NodeDifficultyData
{
    public int difficultyId;
    public string getStarDesc = "";
    public int soulNum;
    public int silverNum;
    public bool isBeat;
    public bool isOpen;
    public int fightCount;
    public int cdTime;
    public bool isDisplay;
    public int recommend;
}
