using System.Globalization;

namespace Game;

/// <summary>The seven red packets of the event (24,58), day 1 first.</summary>
public class OpenDayRedPacketListValue
{
    public ActionResult? actionResult;
    public List<GoldReturnListValue>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One day's packet: the share <c>retv</c> (a decimal text) of the <c>gold</c> spent that day; <c>give</c> 0
/// not yet to open, 1 ready, 2 opened; <c>curday</c> the event's current day.</summary>
public class GoldReturnListValue
{
    public int day;
    public string? retv;
    public int give;
    public int gold;
    public int curday;

    /// <summary>The share as a number; a text that is no number counts as 0.</summary>
    public float Rate => float.TryParse(retv, NumberStyles.Float, CultureInfo.InvariantCulture, out float rate) ? rate : 0f;

    /// <summary>The packet's gold: the whole part of share × spending, in single precision (0.1 × 999 gives 99).</summary>
    public int Value => (int)(Rate * gold);
}

/// <summary>Event names of the daily red packet page.</summary>
public static class DayRedPacketType
{
    public const string ON_OPEN_DAY_RED_PACKET_LIST_SUCCEED = "OnOpenDayRedPacketListSucceed";
    public const string ON_GET_DAY_RED_PACKET_LIST_SUCCEED = "OnGetDayRedPacketListSucceed";
    public const string ON_CLICK_REWARD = "OnClickReward";
}
