#nullable disable

namespace Game;

/// <summary>One building of the guild war's finals map (100001 to 100004 the cities, 100005 to 100008 the strongholds,
/// 100009 the palace) and its reward list ("kind:id:count" entries joined by "|").</summary>
[XmlRow]
public class XmlGvGCity
{
    public int id;
    public string name;
    public string city_reward;
}
