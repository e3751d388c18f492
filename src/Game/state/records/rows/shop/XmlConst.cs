#nullable disable

namespace Game;

/// <summary>One of the operator's constants, by id (1001 and 1002 the month cards' price texts).</summary>
[XmlRow]
public class XmlConst
{
    public int id;
    public string value;
    public string desc;
}
