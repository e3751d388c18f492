#nullable disable

namespace Game;

/// <summary>One recommended lineup: its heroes (hero ids joined by "|"), its description and its tab (1 to 3).</summary>
[XmlRow]
public class XmlFormationCombine
{
    public int id;
    public string order;
    public string dec;
    public int type;
}
