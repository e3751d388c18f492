/*
 * Links a set to another through next_set; suit is text here, not an integer key as in XmlItemArm.
 */
#nullable disable

namespace Game;

/// <summary>One rune-stone set.</summary>
[XmlRow]
public class XmlFushiSet
{
    public int id;
    public string name;
    public int next_set;
    public string suit;
    public string suit_desc;
}
