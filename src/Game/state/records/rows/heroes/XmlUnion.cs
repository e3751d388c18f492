#nullable disable

namespace Game;

/// <summary>One union (fetter): the heroes it needs and its bonus.</summary>
[XmlRow]
public class XmlUnion
{
    public int id;
    public string name;
    public string info;
    public string group_heros_id;
    public string attribute_type;
    public string group_heros_id2;
}
