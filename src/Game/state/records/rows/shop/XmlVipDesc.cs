#nullable disable

namespace Game;

/// <summary>One line of the VIP privilege page.</summary>
[XmlRow]
public class XmlVipDesc
{
    public int id;
    public int type;
    public string desc;
    public string desc_num;
}
