namespace Game;

/// <summary>One recharge-relax event as (25,9) gives it: today's day (from 1), the seconds left, the period text
/// and the day records, the luxury box (day 999) among them until the page takes it out.</summary>
public class RechargeRelaxValue
{
    public int curDay;
    public int remainingTime;
    public string? time_str;
    public ListCollection listvo = new();
}

/// <summary>One day of the event, or the luxury box (<see cref="LuxuryDay"/>): <c>has</c> 0 target not met, 1
/// claimable, 2 claimed; the gold recharged against the target; the gift and the day's discount package.</summary>
public class RechargeRelaxAccListValue
{
    public const int LuxuryDay = 999;

    public int day;
    public int has;
    public int cgold;
    public int ngold;
    public List<ResourceValue>? reward;
    public RechargeRelaxChangeValue? change;
}

/// <summary>A day's discount package: its gold price, <c>cs</c> 1 may be bought now and 2 bought, and its rewards.</summary>
public class RechargeRelaxChangeValue
{
    public int changegold;
    public int cs;
    public List<ResourceValue>? changelist;
}

public static class RechargeRelaxEventType
{
    public const string OPEN_RECHARGE_RELAX_SUCC = "Open_recharge_relax_succ";
    public const string RECEIVE_SUCCESS = "Receive_success";
    public const string BUY_SPECIAL_REWARD = "Buy_Special_Reward";
    public const string PREVIEW_BOX = "Preview_box";
}
