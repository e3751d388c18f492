/*
 * Carries one configuration row as plain public fields, with no parsing or checks of its own.
 * Costs and several allowances are strings, so whoever reads them has to parse them first, while
 * the other counts are int and usable as they are. Nullable checks are off, so a string nothing
 * assigns is null without a compiler warning.
 */
#nullable disable

namespace Game;

/// <summary>The privileges of one VIP level: per feature the purchases allowed and their costs.</summary>
[XmlRow]
public class XmlVip
{
    public int vip_level;
    public string strengthen_crit;
    public string edungeon_add;
    public string edungeon_cost;
    public string panax_add;
    public string panax_cost;
    public string treasure_add;
    public string treasure_cost;
    public string coins_add;
    public string coins_cost;
    public string tower_add;
    public string tower_cost;
    public string VIP_gift_title;
    public string VIP_gift;
    /// <summary>
    /// From here down the limit and time columns are int, unlike the string allowances above; their
    /// costs and prices stay strings.
    /// </summary>
    public int conquer_fight_limit;
    public string conquer_fight_cost;
    public int conquer_reload_limit;
    public string conquer_reload_cost;
    public int ghost_reload_limit;
    public string ghost_reload_cost;
    public int friend;
    public int xunbao_limit;
    public string xunbao_cost;
    public int jifen_times;
    public int paiwei_times;
    public int fast_time;
    public string fast_cost;
    public int bpfb_time;
    public string bpfb_cost;
    public int bpgw_time;
    public string bpgw_cost;
    public int tansuo_time;
    public string tansuo_cost;
    public int dragon_time;
    public string dragon_cost;
    public int buy_coin_time;
    public string buy_coin_price;
    public int all_time;
    public string all_cost;
    public int factory_time;
    public int overwork_time;
    public string overwork_price;
    public int factory_fighttime;
    public string factory_fighttimecost;
    public string vip_weekbuy;
    public int power;
}
