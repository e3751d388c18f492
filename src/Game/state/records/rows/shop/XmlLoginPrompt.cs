#nullable disable

namespace Game;

/// <summary>The image of one day, read by the notice board and the server-gift page.</summary>
[XmlRow]
public class XmlLoginPrompt
{
    public int day;
    public string image;
}
