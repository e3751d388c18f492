#nullable disable

namespace Game;

/// <summary>One partner slot and how it is bought.</summary>
[XmlRow]
public class XmlLittleFriend
{
    public int id;
    public int type;
    public int vip;
    public int buyOrnot;
    public string spend;
}
