#nullable disable

namespace Game;

/// <summary>One group battle. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlGroupBattle
{
    public int id;
    public string name;
    public int type;
    public string reward;
}
