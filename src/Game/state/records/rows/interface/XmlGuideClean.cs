#nullable disable

namespace Game;

/// <summary>What the guide's clean-up does to an object directly under the city's parent, keyed by its name:
/// type 2 hides it, any other type leaves it; an object without a row is destroyed.</summary>
[XmlRow]
public class XmlGuideClean
{
    public const int Hide = 2;

    public string id;
    public int type;
}
