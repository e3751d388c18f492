#nullable disable

namespace Game;

/// <summary>One hero the exchange can give (<c>hero_id</c>) to heroes of the aptitude <c>quality</c>.</summary>
[XmlRow]
public class XmlHeroExchange
{
    public int id;
    public int quality;
    public int hero_id;
    public string name;
}
