#nullable disable

namespace Game;

/// <summary>One bag item kind.</summary>
[XmlRow]
public class XmlBagBaseCell
{
    public int id;
    public int stacking;
    public string name;
    public string desc;
}
