/*
 * Describes a fragment and the tactics it relates to; formation_id is text, unlike the integer id
 * of XmlFormation.
 */
#nullable disable

namespace Game;

/// <summary>One tactics fragment.</summary>
[XmlRow]
public class XmlFormationFragment
{
    public int id;
    public string name;
    public int major_type;
    public int quality;
    public int formation_exp;
    public string formation_id;
    public string fargment_dec;
    public string fargment_pic;
}
