namespace Game;

/// <summary>The player's VIP progress as the shop reports it.</summary>
public class VipInfoValue
{
    public string? get_gift;
    public int need_gold_max;
    public int vip_lv;
    public int need_gold;
    public int point;
}
