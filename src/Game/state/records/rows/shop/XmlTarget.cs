#nullable disable

namespace Game;

/// <summary>One target of the seven-day event.</summary>
[XmlRow]
public class XmlTarget
{
    public int ac_id_a;
    public int ac_id;
    public int reach_target;
    public int reach_times;
    public string reach_ac_rewards;
    public string desc;
    public int reach_true;
}
