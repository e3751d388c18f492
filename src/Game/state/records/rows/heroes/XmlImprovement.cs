/*
 * Holds one stage's data; spend_exp is text despite its numeric-sounding name.
 */
#nullable disable

namespace Game;

/// <summary>One favour improvement stage.</summary>
[XmlRow]
public class XmlImprovement
{
    public int id;
    public string name;
    public string spend_exp;
    public string get_attribute;
}
