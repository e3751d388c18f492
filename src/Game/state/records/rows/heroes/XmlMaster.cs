#nullable disable

namespace Game;

/// <summary>One stage of the strengthening master bonus.</summary>
[XmlRow]
public class XmlMaster
{
    public int id;
    public int reach_target;
    public int reach_level;
    public int level_level;
    public string level_id;
    public string level_point;
}
