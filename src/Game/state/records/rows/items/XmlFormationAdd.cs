/*
 * Pairs a numeric effect_type with the effect's values, which stay unparsed text in effect_add.
 */
#nullable disable

namespace Game;

/// <summary>One tactics effect.</summary>
[XmlRow]
public class XmlFormationAdd
{
    public int id;
    public string info;
    public int effect_type;
    public string effect_add;
}
