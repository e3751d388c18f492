/*
 * Groups an entry's numeric type and race fields with search_dungeon, which is text and needs
 * parsing before numeric use.
 */
#nullable disable

namespace Game;

/// <summary>One where-to-obtain entry.</summary>
[XmlRow]
public class XmlDropSearch
{
    public int id;
    public string name;
    public int major_type;
    public int race;
    public int minor_type;
    public string search_dungeon;
    public int if_god;
}
