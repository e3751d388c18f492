#nullable disable

namespace Game;

/// <summary>One qi-orb experience curve, named by <c>XmlZhenqi.levelup_id</c>.</summary>
[XmlRow]
public class XmlZhenqiLevelup
{
    public int id;
    public string name;
    /// <summary>Entries "a,b" separated by "|"; the b of entry L is what an orb of level L needs to reach L + 1.</summary>
    public string upgrade_exp;
}
