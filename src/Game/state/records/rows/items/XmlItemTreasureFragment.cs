#nullable disable

namespace Game;

/// <summary>One treasure fragment; unlike the other item tables its major_type is a text.</summary>
[XmlRow]
public class XmlItemTreasureFragment
{
    public int id;
    public string name;
    public string info;
    public string body_img;
    public string head_icon;
    public string major_type;
    public int quality;
    public int max_stack;
    public int treasure_id;
}
