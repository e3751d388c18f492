namespace Game;

/// <summary>Both month cards as (25,12) gives them: the common card at the top level, the luxury card under "luxury".</summary>
public class MonthCardValue
{
    public ActionResult? actionResult;
    /// <summary>0 not owned.</summary>
    public int buy_status;
    public int left_day;
    /// <summary>2 today's gift claimed.</summary>
    public int is_get;
    /// <summary>The daily gift; its first count is the daily gold shown.</summary>
    public List<ResourceValue>? reward;
    public int max_day;
    public int have_pay;
    public int need_gold;
    public LuxuryMonthCardValue? luxury;
}

/// <summary>The luxury card, with the common card's meanings; it never expires.</summary>
public class LuxuryMonthCardValue
{
    public int lux_buy_status;
    public int lux_left_day;
    public int lux_is_get;
    public List<ResourceValue>? lux_reward;
    public int lux_max_day;
    public int lux_have_pay;
    public int lux_need_gold;
}

/// <summary>The month cards' events, sent by <see cref="MonthCardModel"/>.</summary>
public static class MonthCardEventType
{
    public const string OPEN_MONTH_PAY = "Open_month_pay";
    public const string GET_MONTH_PAY_REWARD_SUCC = "Get_month_pay_reward_succ";
    public const string TO_RECHARGE = "To_recharge";
}
