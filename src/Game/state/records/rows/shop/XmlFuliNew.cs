#nullable disable

namespace Game;

/// <summary>One mission kind of the common activity page.</summary>
[XmlRow]
public class XmlFuliNew
{
    public int id;
    public string mission_title;
    public string mission_des;
    /// <summary>The target text in two parts joined by a comma; the count goes between them.</summary>
    public string mission_target;
}
