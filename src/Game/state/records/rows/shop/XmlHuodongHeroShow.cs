#nullable disable

namespace Game;

/// <summary>One hero shown by an activity.</summary>
[XmlRow]
public class XmlHuodongHeroShow
{
    public int id;
    public string name;
    public int huodongid;
    public string show;
    public string gift;
    public int realid;
}
