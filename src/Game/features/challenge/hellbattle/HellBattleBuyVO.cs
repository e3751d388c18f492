namespace Game;

/// <summary>The price of one more attempt; only <see cref="gold"/> is shown.</summary>
public class HellBattleBuyVO
{
    public ActionResult? actionResult;
    public int gold;
    public int has_buy;
    public int vip_lv;
    public int max_buy;
}
