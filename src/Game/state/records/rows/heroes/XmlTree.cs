/*
 * Holds one tree node as data; add_num and skill_num are strings, and if_full is an int, so it
 * needs a numeric comparison in conditions.
 */
#nullable disable

namespace Game;

/// <summary>One skill-tree node.</summary>
[XmlRow]
public class XmlTree
{
    public int id;
    public int belong;
    public string add_des;
    public string add_num;
    public string skill_des;
    public string skill_num;
    public int skill_tpye;
    public int limit_1;
    public int limit_2;
    public int talent_lv;
    public int if_full;
    public int nororrage;
    public string name;
    public string icon;
    public int skill_quality;
}
