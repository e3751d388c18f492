#nullable disable

namespace Game;

/// <summary>An evolution table the configuration carries; nothing in the client reads its rows.</summary>
[XmlRow]
public class XmlTreasureEvolved
{
    public int id;
    public string Info;
    public string spend;
    public string random;
    public string fail_gain;
}
