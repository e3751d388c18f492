#nullable disable

namespace Game;

/// <summary>One level curve (heroes, treasures and tactics refer to a curve by its key).</summary>
[XmlRow]
public class XmlHeroLevelUp
{
    public int id;
    public string name;
    /// <summary>The amount for each level, from the attributes lv1 (level 1) to lv200.</summary>
    public int[] lv;

    public XmlHeroLevelUp()
    {
        lv = new int[200];
    }
}
