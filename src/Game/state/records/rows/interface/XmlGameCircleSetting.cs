#nullable disable

namespace Game;

/// <summary>A cyclic activity: which days after a server opens it runs.</summary>
[XmlRow]
public class XmlGameCircleSetting
{
    public int id;
    public string name;
    public int ac_lastday;
    public int ac_day;
    public int gift;
    public string ac_desc;
    public int ac_order;
    public string ac_name;
    public string ac_title;
    public string ac_content;
    public int ac_typeid;
    public string ac_reward;
    public int ac_countdown;
    public int ac_countdown_init;
    public int ac_id;
    public int ac_uniqueness_id;
}
