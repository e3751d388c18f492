#nullable disable

namespace Game;

/// <summary>One buff a card can carry in battle.</summary>
[XmlRow]
public class XmlBuf
{
    public int id;
    public string name;
    public string info;
    public string buf_icon_id;
}
