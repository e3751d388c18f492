#nullable disable

namespace Game;

/// <summary>One favour food. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlFood
{
    public int id;
    public string name;
    public string info;
    public string head_icon;
    public int major_type;
    public int quality;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    public int award_gifts;
}
