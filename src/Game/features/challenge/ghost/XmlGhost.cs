#nullable disable

namespace Game;

/// <summary>A demon: its name and head picture.</summary>
[XmlRow]
public class XmlGhost
{
    public int id;
    public string name;
    public string ghost_head_icon;
}

/// <summary>An exchange reward's threshold, and the best rewards the preview shows for it (<c>reflesh_best</c>:
/// "bid,id,num" joined by "|"). Quality and item are the server's.</summary>
[XmlRow]
public class XmlGhostExchange
{
    public int id;
    public int exchange_quality;
    public string exchange_gitem;
    public int ghost_need;
    public string reflesh_best;
}

/// <summary>The one-key catch's gold price by the state's <c>proc_target</c> + 1.</summary>
[XmlRow]
public class XmlGhostSp
{
    public int id;
    public int ghost_else;
    public int oneclick_cost;
}
