/*
 * Keeps a goods entry's prices, purchase limits and level or VIP conditions. Two prices and two
 * limits sit side by side, and the class doesn't choose between them.
 */
#nullable disable

namespace Game;

/// <summary>One shop goods entry.</summary>
[XmlRow]
public class XmlItemShop
{
    public int id;
    public int purchase_type;
    public string name;
    public string desc;
    public int gold_cost_ex;
    public int gold_cost;
    public int times_limit_every;
    public int times_limit;
    public string goods_show;
    public string vip_show;
    public string need_cost_change;
    public int open_lv;
    public int limit_vip;
}
