namespace Game;

/// <summary>The special month card's state (24,50): the days it has run (0 until bought) and the level and day
/// rewards already claimed, each a list of keys joined by ",".</summary>
public class SpecialMonthCardOpenInfoValue
{
    public ActionResult? actionResult;
    public int day;
    public string? lv_award;
    public string? day_award;
}

/// <summary>One reward of the list: its row (<c>XmlMonthBallLv</c> or <c>XmlMonthBallDay</c>), the row's key
/// (<c>lv</c> or <c>day</c>) and <c>status</c> 0 locked, 1 claimable, 2 claimed.</summary>
public class SpecialMonthCardItemValue
{
    public object? xml;
    public int status;
    public int id;

    public string? Gift => xml switch { XmlMonthBallLv lv => lv.gift, XmlMonthBallDay day => day.gift, _ => null };
}

/// <summary>Event names of the special month card page.</summary>
public static class SpecialMonthCardType
{
    public const string ON_OPEN_SPECIAL_MONTH_CARD_SUCCEED = "OnOpenSpecialMonthCardSucceed";
    public const string ON_GET_SPECIAL_MONTH_CARD_SUCCEED = "OnGetSpecialMonthCardSucceed";
    public const string ON_BUY_SPECIAL_MONTH_CARD_SUCCEED = "OnBuySpecialMonthCardSucceed";
    public const string ON_CLICK_GET = "OnClickGet";
}
