using Platform.UI;

namespace Game;

// The day's countdown on the server clock in the device's zone: to 23:30 of the day, or on Wednesday and Saturday to
// 21:54 of the next day, one timer, the running dots, and the day read on every tick. Between 23:30 and midnight of
// a day aimed at 23:30 there is no time left to show: the line says the data is being processed, with its dots and
// no time, until the new day's target is ahead again.
public partial class StrongestMatchController
{
    public const int LastStretch = 1800;
    /// <summary>Seconds to the day's target.</summary>
    public long time;
    /// <summary>The running dots: one, two, three, none.</summary>
    public string point = "";
    bool mTicking;

    static DateTime Now => TimeHelper.GetTime(TimeHelper.ServerTime);

    /// <summary>The card whose line runs on <paramref name="week"/> (0 Sunday): 1 Monday and Tuesday, 2 Wednesday and
    /// Thursday, 3 the rest.</summary>
    public static int DayCard(int week) => week switch { 1 or 2 => 1, 3 or 4 => 2, _ => 3 };

    /// <summary>Seconds from <paramref name="now"/> to its target; zero or less after 23:30 of a day aimed at 23:30.</summary>
    public static long Target(DateTime now)
    {
        bool overnight = now.DayOfWeek is DayOfWeek.Wednesday or DayOfWeek.Saturday;
        return overnight
            ? (45 - now.Hour) * 3600L + (54 - now.Minute) * 60 - now.Second
            : (23 - now.Hour) * 3600L + (30 - now.Minute) * 60 - now.Second;
    }

    void StartCountdown()
    {
        Aim();
        if (mTicking) return;
        mTicking = true;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
    }

    void StopCountdown()
    {
        mTicking = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>Sets the target and empties the lines of the cards that are not the day's.</summary>
    void Aim()
    {
        var now = Now;
        time = Target(now);
        int card = DayCard((int)now.DayOfWeek);
        if (card != 1) mCountDownTittle1?.Text = "";
        if (card != 2) mCountDownTittle2?.Text = "";
        if (card != 3) mCountDownTittle3?.Text = "";
    }

    public void Tick()
    {
        point = point.Length + 1 >= 4 ? "" : point + ".";
        time--;
        int week = (int)Now.DayOfWeek;
        var line = DayCard(week) switch { 1 => mCountDownTittle1, 2 => mCountDownTittle2, _ => mCountDownTittle3 };
        line?.Text = Line(week, time, point);
        if (time < 1) Aim();
    }

    /// <summary>The day's line with <paramref name="left"/> seconds to go and the dots.</summary>
    public static string Line(int week, long left, string dots)
    {
        if (left < 1) return "数据处理中" + dots;
        var t = TimeHelper.GetString(left);
        bool remaining = left > LastStretch;
        string processing = "数据处理中" + dots + "(" + t + "后结束)";
        return week switch
        {
            1 => remaining ? "预选赛将在" + t + " 后开始" : "数据处理中" + dots + "(" + t + ")",
            2 or 4 => remaining ? "比赛进行中" + dots + "(" + t + "后结束)" : processing,
            3 or 6 => "比赛进行中" + dots + "(" + t + "后结束)",
            5 => remaining ? "竞猜进行中" + dots + "(" + t + "后结束)" : processing,
            _ => remaining ? "比赛行中" + dots + "(" + t + "后结束)" : processing,
        };
    }
}
