#nullable disable

namespace Game;

/// <summary>One enemy wave: monsters by position ("0" or empty leaves a place free) and which of them are bosses.</summary>
[XmlRow]
public class XmlArmy
{
    public int id;
    public string name;
    public int fort_id;
    public string monster_id;
    public string boss_id;
}
