/*
 * Keeps one emblem pattern as plain public fields; the class checks nothing, so an unfilled number
 * reads 0 and an unfilled text null.
 */
#nullable disable

namespace Game;

/// <summary>One guild emblem pattern.</summary>
[XmlRow]
public class XmlPattern
{
    public int id;
    public string name;
    public string pic;
    public int part_id;
    public int part_lv;
    public int part_num;
}
