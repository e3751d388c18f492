#nullable disable

namespace Game;

/// <summary>One guild emblem.</summary>
[XmlRow]
public class XmlGVGZuHui
{
    /// <summary>
    /// A string, so unlike an int id it can be null.
    /// </summary>
    public string id;
    public string name;
    public string info;
    public string logo_pic;
    public int lv;
}
