namespace Game;

/// <summary>The (32,7) reply: the rows of the asked tab for the asked day, and the event's days and times.</summary>
public class SevenDayInfoVO
{
    public ActionResult? actionResult;
    public List<SevenDayTaskVO> info = new();
    public string? startTime;
    /// <summary>The event's end as the server writes it, shown as it comes.</summary>
    public string? endTime;
    /// <summary>Seconds left for claiming.</summary>
    public int remainTime;
    /// <summary>The event's day, 1 on the first; above 7 only claiming remains.</summary>
    public int days;
    /// <summary>The list kind, written by the screen: 1 welfare, 2 tasks.</summary>
    public int type;
}

/// <summary>One row of a tab: its key in the tab's table, its progress and its state (0 open, 1 claimable, 2 claimed).</summary>
public class SevenDayTaskVO
{
    public int id;
    public long num;
    public int finish;
}

/// <summary>The (32,9) reply: the days that have something to claim; <c>day</c> is the screen's selected day.</summary>
public class SevenDayRedVO
{
    public ActionResult? actionResult;
    public List<SevenDayRedValue> info = new();
    public int day;

    /// <summary>The reply mapped; a list sent as null (the whole list, or a day's tabs) is read as empty with a log
    /// line, so that the screens draw the rest.</summary>
    public static SevenDayRedVO Read(ASObject? response)
    {
        var record = ObjectHelper.Get<SevenDayRedVO>(response);
        if (record.info == null)
        {
            Logger.Log("红点数据缺少天数列表，按无红点处理", true);
            record.info = new();
        }
        foreach (var entry in record.info)
        {
            if (entry.red != null) continue;
            Logger.Log("红点数据第" + entry.day + "天缺少标签列表，按无标签处理", true);
            entry.red = new();
        }
        return record;
    }
}

/// <summary>A day with something to claim and the tab codes that have it.</summary>
public class SevenDayRedValue
{
    public int day;
    public List<int> red = new();
}
