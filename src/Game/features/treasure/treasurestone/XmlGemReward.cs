#nullable disable

namespace Game;

/// <summary>One prize of the crystal wheel; the rows in table order stand in the wheel's slots clockwise from the top.</summary>
[XmlRow]
public class XmlGemReward
{
    public int id;
    public string name;
    public string info;
    /// <summary>Attributes num1 to num4; not read.</summary>
    public string[] num;
    /// <summary>Sprite of the prize.</summary>
    public string icon;

    public XmlGemReward()
    {
        num = new string[4];
    }
}
