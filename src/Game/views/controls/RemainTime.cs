namespace Game;

/// <summary>
/// Countdown texts of the timed pages, from whole seconds left. A time already past reads as zero
/// rather than as negative digits: the server's end time and the local clock can cross by a tick.
/// </summary>
public static class RemainTime
{
    const int Day = 86400;
    const int Hour = 3600;

    /// <summary>"1天01时01分01秒".</summary>
    public static string SetDayLeftTime(int time)
    {
        int s = Math.Max(0, time);
        return string.Create(Invariant, $"{s / Day}天{HourOfDay(s):00}时{MinuteOfHour(s):00}分{s % 60:00}秒");
    }

    /// <summary>"3时05分00秒": whole days are dropped.</summary>
    public static string SetHourLeftTime(int time)
    {
        int s = Math.Max(0, time);
        return string.Create(Invariant, $"{HourOfDay(s)}时{MinuteOfHour(s):00}分{s % 60:00}秒");
    }

    /// <summary>"1:01:01": whole days are dropped.</summary>
    public static string SetHourLeftTimeStr(int time)
    {
        int s = Math.Max(0, time);
        return string.Create(Invariant, $"{HourOfDay(s)}:{MinuteOfHour(s):00}:{s % 60:00}");
    }

    /// <summary>"5分09秒": whole hours are dropped.</summary>
    public static string SetMinLeftTime(int time)
    {
        int s = Math.Max(0, time);
        return string.Create(Invariant, $"{MinuteOfHour(s)}分{s % 60:00}秒");
    }

    /// <summary>The text of <see cref="SetDayLeftTime"/> as a value that formats in place, for <see cref="LabelText"/>.</summary>
    public static DayLeft DayLeftOf(int time) => new(Math.Max(0, time));

    /// <summary>"1天01时01分01秒" of whole seconds left (not negative).</summary>
    public readonly struct DayLeft(int seconds) : ISpanFormattable
    {
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
        {
            charsWritten = 0;
            return TimeHelper.TryWritePart(destination, ref charsWritten, seconds / Day, "", '天')
                && TimeHelper.TryWritePart(destination, ref charsWritten, HourOfDay(seconds), "D2", '时')
                && TimeHelper.TryWritePart(destination, ref charsWritten, MinuteOfHour(seconds), "D2", '分')
                && TimeHelper.TryWritePart(destination, ref charsWritten, seconds % 60, "D2", '秒');
        }

        public string ToString(string? format, IFormatProvider? formatProvider) => SetDayLeftTime(seconds);

        public override string ToString() => SetDayLeftTime(seconds);
    }

    static int HourOfDay(int s) => s / Hour - 24 * (s / Day);

    static int MinuteOfHour(int s) => s / 60 - 60 * (s / Hour);

    // Formatted in place: a page's countdown makes its text every second, and only the text itself need be new.
    static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;
}
