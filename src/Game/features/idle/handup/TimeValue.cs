using System.Globalization;

namespace Game;

/// <summary>A countdown of whole hours (not limited to a day), minutes and seconds with its total, and the text forms
/// of a duration.</summary>
public class TimeValue
{
    public const int HOUR = 24, MINUTE = 60, SECOND = 60, HOUR_SECOND = 3600, DAY_SECOND = 86400;

    int mHour;
    int mMinute;
    int mSecond;
    int mAllSecond;

    public TimeValue() { }

    public TimeValue(int hour, int minute, int second) => SetTime(hour, minute, second);

    public TimeValue(int allSecond) => SetTime(allSecond);

    public int Hour => mHour;
    public int Minute => mMinute;
    public int Second => mSecond;
    public int AllSecond => mAllSecond;

    public bool IsEqualZero => mAllSecond == 0;

    /// <summary>A part out of range becomes 0 (an hour only below 0); the total follows the stored parts.</summary>
    public void SetTime(int hour, int minute, int second)
    {
        mHour = Math.Max(hour, 0);
        mMinute = minute is >= 0 and < MINUTE ? minute : 0;
        mSecond = second is >= 0 and < SECOND ? second : 0;
        mAllSecond = TimeToSecond(this);
    }

    /// <summary>A negative total sets everything to 0.</summary>
    public void SetTime(int allSecond)
    {
        if (allSecond < 0) allSecond = 0;
        mAllSecond = allSecond;
        mHour = allSecond / HOUR_SECOND;
        mMinute = allSecond % HOUR_SECOND / SECOND;
        mSecond = allSecond % SECOND;
    }

    public static int TimeToSecond(TimeValue value) => value.mHour * HOUR_SECOND + value.mMinute * SECOND + value.mSecond;

    public static TimeValue CalculateTime(int n) => new(n / HOUR_SECOND, n % HOUR_SECOND / SECOND, n % SECOND);

    /// <summary>One second less, borrowing from the minutes and hours; zero stays zero. Changes and returns the same value.</summary>
    public static TimeValue operator --(TimeValue value)
    {
        if (value.mAllSecond == 0) return value;
        value.mAllSecond = Math.Max(value.mAllSecond - 1, 0);
        if (--value.mSecond >= 0) return value;
        value.mSecond = SECOND - 1;
        if (--value.mMinute >= 0) return value;
        value.mMinute = MINUTE - 1;
        if (--value.mHour >= 0) return value;
        value.mHour = value.mMinute = value.mSecond = 0;
        return value;
    }

    public override string ToString() => mHour < HOUR
        ? Format("{0}:{1:00}:{2:00}", mHour, mMinute, mSecond)
        : Format("{0}d:{1}:{2:00}:{3:00}", mHour / HOUR, mHour % HOUR, mMinute, mSecond);

    public static string FormatPrint(int allSecond, bool isShowHour)
    {
        allSecond = Math.Max(allSecond, 0);
        int hours = allSecond / HOUR_SECOND, minutes = allSecond % HOUR_SECOND / SECOND, seconds = allSecond % SECOND;
        if (allSecond >= DAY_SECOND) return Format("{0}d:{1}:{2:00}:{3:00}", allSecond / DAY_SECOND, hours % HOUR, minutes, seconds);
        return hours != 0 || isShowHour ? Format("{0}:{1:00}:{2:00}", hours, minutes, seconds) : Format("{0}:{1:00}", minutes, seconds);
    }

    public static string FormatSimpleTime(int allSecond) =>
        allSecond >= HOUR_SECOND ? Format("{0}h", allSecond / HOUR_SECOND)
        : allSecond >= SECOND ? Format("{0}m", allSecond / SECOND)
        : Format("{0}s", allSecond);

    static string Format(string format, params object[] parts) => string.Format(CultureInfo.InvariantCulture, format, parts);
}
