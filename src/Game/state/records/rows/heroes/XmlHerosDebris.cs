#nullable disable

namespace Game;

/// <summary>One hero fragment.</summary>
[XmlRow]
public class XmlHerosDebris
{
    public int id;
    public string name;
    public int major_type;
    /// <summary>Fragments needed to compose the hero.</summary>
    public int compose_num;
    /// <summary>The hero composed (key of XmlHero).</summary>
    public int compose_hero_id;
    public int max_stack;
    public int sell_able;
}
