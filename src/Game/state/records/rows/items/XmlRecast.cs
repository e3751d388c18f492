#nullable disable

namespace Game;

/// <summary>One recasting rule. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlRecast
{
    public int id;
    public string recast_standard;
    public string output;
    public int returnself;
    public int costgold;
    public int loaddata;
}
