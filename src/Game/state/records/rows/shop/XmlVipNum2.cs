#nullable disable

namespace Game;

/// <summary>A tier of the server-wide VIP gift (activity 6101: <c>done_limit</c> starts with the level): per box
/// (<c>get_limit1</c>..<c>4</c>, 0 none) the VIP level it needs and its rewards (<c>reward1</c>..<c>4</c>).</summary>
[XmlRow]
public class XmlVipNum2
{
    public int id;
    public string done_limit;
    public int[] get_limit;
    public string[] reward;

    public XmlVipNum2()
    {
        get_limit = new int[4];
        reward = new string[4];
    }
}
