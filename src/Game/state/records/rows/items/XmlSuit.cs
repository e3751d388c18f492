#nullable disable

namespace Game;

/// <summary>One equipment set and its bonuses for 2, 3 and 4 pieces.</summary>
[XmlRow]
public class XmlSuit
{
    public int id;
    public string name;
    public string suit_items;
    public string ast_attr1;
    public string ast_attr2;
    public string ast_attr3;
}
