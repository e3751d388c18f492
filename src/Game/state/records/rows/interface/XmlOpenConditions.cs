#nullable disable

namespace Game;

/// <summary>The unlock rule of one feature, keyed by the feature's name.</summary>
[XmlRow]
public class XmlOpenConditions
{
    public string id;
    public string name;
    /// <summary>Player level that opens the feature.</summary>
    public int open_point;
    public string point_out;
    public string point_out_desc;
    /// <summary>Guide started when it opens.</summary>
    public int guide_step;
    public int guide_type;
    public string output;
    public int yPos;
}
