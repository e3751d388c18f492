#nullable disable

namespace Game;

/// <summary>A world level step of the configuration; the world level page loads the rows but reads none of them.</summary>
[XmlRow]
public class XmlWorldLevel
{
    public int id;
    public int level;
    public int add;
}
