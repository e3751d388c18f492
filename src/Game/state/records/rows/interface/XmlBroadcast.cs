#nullable disable

namespace Game;

/// <summary>One line of the city's marquee.</summary>
[XmlRow]
public class XmlBroadcast
{
    public int id;
    public string content;
}
