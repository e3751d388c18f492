#nullable disable

namespace Game;

/// <summary>One recruitment package; the client reads only the gift ("kind,id") of the gold package.</summary>
[XmlRow]
public class XmlHerosShop
{
    public int id;
    public string name;
    public int free_time_cd;
    public int gold_cost;
    public string cost_item;
    public int gold_cost_ten;
    public int new_special_times;
    public int special_times;
    public string gift;
}
