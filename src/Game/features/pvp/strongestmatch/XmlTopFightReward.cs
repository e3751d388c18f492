#nullable disable

namespace Game;

/// <summary>One reward row of the tournament's reward preview, listed by <c>type</c> (1 to 3) in table order.</summary>
[XmlRow]
public class XmlTopFightReward
{
    public int id;
    public string name;
    public int type;
    public int jifen;
    public int mingci;
    /// <summary>"bid,id,num" references joined by "|".</summary>
    public string reward;
    public int turn;
}
