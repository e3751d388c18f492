#nullable disable

namespace Game;

/// <summary>A device reminder: rule 1 at a time of day (every day, or weekly on <c>push_everyday</c> 1 Monday to
/// 7 Sunday), rule 2 <c>push_until_time</c> seconds after the application went to the background.</summary>
[XmlRow]
public class XmlNotification
{
    public int id;
    public int push_rule;
    public int push_until_time;
    public int push_everyday;
    public string push_time;
    public string push_desc;
}
