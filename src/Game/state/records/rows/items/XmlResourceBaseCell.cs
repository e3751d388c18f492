#nullable disable

namespace Game;

/// <summary>One resource (currency), by resource id.</summary>
[XmlRow]
public class XmlResourceBaseCell
{
    public int id;
    public string name;
    public int quality;
    public string head_icon;
    public string desc;
}
