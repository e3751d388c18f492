#nullable disable

namespace Game;

/// <summary>The capacity rules of one bag.</summary>
[XmlRow]
public class XmlBagAdd
{
    public int id;
    public string name;
    /// <summary>Starting size.</summary>
    public int initial;
    /// <summary>Largest size.</summary>
    public int max;
    /// <summary>Slots added by one expansion.</summary>
    public int each;
    /// <summary>Cost of each expansion, attributes expand1 to expand20.</summary>
    public string[] expand;

    public XmlBagAdd()
    {
        expand = new string[20];
    }
}
