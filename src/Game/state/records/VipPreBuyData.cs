namespace Game;

/// <summary>An offer of a VIP-limited extra purchase of attempts.</summary>
public class VipPreBuyData
{
    public int type;
    public int gold;
    public int has_buy;
    public int vip_lv;
    public int max_buy;
}
