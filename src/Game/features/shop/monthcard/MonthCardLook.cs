namespace Game;

/// <summary>What one month card shows for its state: the condition line, the daily-gold tip, the days line, the
/// button (caption, enabled, look, and whether it claims or buys) and the cost line (null: the label keeps its text).</summary>
public readonly record struct MonthCardLook(string Condition, bool ConditionShown, string Tip, string Days, string Caption,
    bool Enabled, bool Claims, string ButtonSprite, bool CostShown, string? Cost)
{
    public const string Gold = "{daoju_05}";
    public const string OwnedSprite = "Btn_samllB_s1";
    public const string BuySprite = "Btn_samllD_s1";
    public const int CommonPriceRow = 1001;
    public const int LuxuryPriceRow = 1002;

    /// <summary>The common card; <paramref name="price"/> is the text of constant 1001, null when it is missing.</summary>
    public static MonthCardLook Common(MonthCardValue card, string? price) =>
        Make(card.buy_status != 0, card.is_get, card.have_pay, card.need_gold, card.have_pay < card.need_gold ? " [FF0000]" : " [00FF00]", card.reward,
            "剩余可领取天数：[00FF00]" + card.left_day + "天", "持续" + card.max_day + "天", price);

    /// <summary>The luxury card: its condition always reads green, as the game has always shown it.</summary>
    public static MonthCardLook Luxury(LuxuryMonthCardValue card, string? price) =>
        Make(card.lux_buy_status != 0, card.lux_is_get, card.lux_have_pay, card.lux_need_gold, " [00ff00]", card.lux_reward,
            "剩余可领取天数：[00FF00]永久", "[00FF00]终身有效", price);

    static MonthCardLook Make(bool owned, int isGet, int havePay, int needGold, string colour, List<ResourceValue>? reward,
        string ownedDays, string buyDays, string? price)
    {
        var condition = "充值 " + Gold + colour + havePay + "/" + needGold + "[-] 即可购买";
        // A card without a gift has no first count: its tip reads 0 rather than failing.
        var tip = "每日赠送" + (reward is { Count: > 0 } ? reward[0].num : 0) + "元宝";
        if (owned)
        {
            bool claimed = isGet == 2;
            return new(condition, false, tip, ownedDays, claimed ? "已领取" : "领取", !claimed, true, OwnedSprite, false, null);
        }
        return new(condition, true, tip, buyDays, "购买", true, false, BuySprite, true, price == null ? null : "花费:" + price + " " + Gold);
    }

    /// <summary>The recharge offer's two figures: the gold still to recharge (never below 0) and the gold recharged.</summary>
    public static (string HavePay, string NeedGold) Offer(int havePay, int needGold) =>
        (Math.Max(0, needGold - havePay).ToString(System.Globalization.CultureInfo.InvariantCulture),
         havePay.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
