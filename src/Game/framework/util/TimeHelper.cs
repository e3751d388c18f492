using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The client's copy of the game server's clock, in whole Unix seconds: set from the server time
/// of received frames and advanced between them by a one-second timer, which fires at most once
/// per frame, so after a long frame the clock catches up one second per frame. Also the texts of
/// durations, local dates and weekdays. Main thread only.
/// </summary>
public static class TimeHelper
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>0 until a time is known.</summary>
    static long _serverTime;

    /// <summary>The device clock (UTC); tests step it.</summary>
    internal static Func<DateTime> DeviceUtcNow = () => DateTime.UtcNow;

    /// <summary>The device's time zone; tests pin it.</summary>
    internal static TimeZoneInfo DeviceZone = TimeZoneInfo.Local;

    /// <summary>Sets the clock to <paramref name="time"/>; the next tick comes a second after this call.</summary>
    public static void StartServerTimer(long time)
    {
        _serverTime = time;
        RestartTimer();
    }

    /// <summary>
    /// The server time. Before any is known the device clock is taken (and the timer started),
    /// with a warning.
    /// </summary>
    public static long ServerTime
    {
        get
        {
            if (_serverTime != 0) return _serverTime;
            _serverTime = GetLocalTimestamp();
            RestartTimer();
            Platform.Diagnostics.Log.Warning("无法获取服务器时间,使用本地时间:" + _serverTime.ToString(Invariant));
            return _serverTime;
        }
        set
        {
            _serverTime = value;
            RestartTimer();
        }
    }

    /// <summary>The clock's one timer handler: every reply restarts the timer, and a method group would be a new
    /// delegate on each restart.</summary>
    static readonly VoidEventHandler ServerTick = OnServerTimerHandler;

    static void RestartTimer()
    {
        var scheduler = UpdateManager.GetInstance();
        scheduler.RemoveTimerHandler(ServerTick);
        scheduler.AddTimerHandler(ServerTick, 1f, -1);
    }

    public static void OnServerTimerHandler()
    {
        // An unknown time stays unknown, so the next read falls back to the device clock
        // instead of counting up from 1970.
        if (_serverTime != 0) _serverTime++;
    }

    /// <summary>The device clock now, in whole Unix seconds.</summary>
    public static long GetLocalTimestamp() => (long)(DeviceUtcNow() - Epoch).TotalSeconds;

    /// <summary>Hours, minutes and seconds as "01:02:05"; hours are not taken modulo 24.</summary>
    public static string GetString(long second) => new(WriteClock(second, stackalloc char[ClockLength]));

    /// <summary>The characters of <see cref="GetString"/>, written into <paramref name="into"/> (at least
    /// <see cref="ClockLength"/> long) for a label's <c>SetCharacters</c>, which a per-second countdown calls.</summary>
    public static ReadOnlySpan<char> WriteClock(long second, Span<char> into)
    {
        second = Math.Max(second, 0);
        // The standard "D2" and digits by hand: a custom format ("00") formats through a buffer of its own.
        (second / 3600).TryFormat(into, out int written, "D2", Invariant);
        int rest = (int)(second % 3600);
        into[written++] = ':';
        written = TwoDigits(rest / 60, into, written);
        into[written++] = ':';
        written = TwoDigits(rest % 60, into, written);
        return into[..written];
    }

    static int TwoDigits(int value, Span<char> into, int at)
    {
        into[at] = (char)('0' + value / 10);
        into[at + 1] = (char)('0' + value % 10);
        return at + 2;
    }

    /// <summary>
    /// A number in the standard <paramref name="format"/> and its unit, written at <paramref name="at"/>; false when the
    /// room runs out. The number's own TryFormat, not an interpolated text: the interpolation's generic code boxes its
    /// numbers until it is optimized, and a countdown formats its text every second.
    /// </summary>
    public static bool TryWritePart(Span<char> into, ref int at, long value, ReadOnlySpan<char> format, char unit)
    {
        if (!value.TryFormat(into[at..], out int written, format, Invariant) || at + written >= into.Length) return false;
        at += written;
        into[at++] = unit;
        return true;
    }

    /// <summary>Room for any <see cref="WriteClock"/> text: twenty hour digits and ":mm:ss".</summary>
    public const int ClockLength = 26;

    /// <summary>"1天1时1分1秒": every part present, none padded.</summary>
    public static string GetStringToChinese(long second)
    {
        second = Math.Max(second, 0);
        return string.Create(Invariant, $"{second / 86400}天{second % 86400 / 3600}时{second % 3600 / 60}分{second % 60}秒");
    }

    /// <summary>The text of <see cref="GetStringToChinese"/> as a value that formats in place, for a label's <c>LabelText</c>.</summary>
    public static ChineseTime ChineseOf(long second) => new(Math.Max(second, 0));

    /// <summary>"1天1时1分1秒" of whole seconds (not negative).</summary>
    public readonly struct ChineseTime(long second) : ISpanFormattable
    {
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
        {
            charsWritten = 0;
            return TryWritePart(destination, ref charsWritten, second / 86400, "", '天')
                && TryWritePart(destination, ref charsWritten, second % 86400 / 3600, "", '时')
                && TryWritePart(destination, ref charsWritten, second % 3600 / 60, "", '分')
                && TryWritePart(destination, ref charsWritten, second % 60, "", '秒');
        }

        public string ToString(string? format, IFormatProvider? formatProvider) => GetStringToChinese(second);

        public override string ToString() => GetStringToChinese(second);
    }

    /// <summary>The text of <see cref="GetString"/> as a value that formats in place, for a label's <c>LabelText</c>.</summary>
    public static ClockTime ClockOf(long second) => new(second);

    /// <summary>"01:02:03" of whole seconds.</summary>
    public readonly struct ClockTime(long second) : ISpanFormattable
    {
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
        {
            Span<char> clock = stackalloc char[ClockLength];
            var text = WriteClock(second, clock);
            charsWritten = 0;
            if (!text.TryCopyTo(destination)) return false;
            charsWritten = text.Length;
            return true;
        }

        public string ToString(string? format, IFormatProvider? formatProvider) => GetString(second);

        public override string ToString() => GetString(second);
    }

    /// <summary>"0天1时1分": days, hours and minutes.</summary>
    public static string GetStringToChineseNoSecond(long second)
    {
        second = Math.Max(second, 0);
        return string.Create(Invariant, $"{second / 86400}天{second % 86400 / 3600}时{second % 3600 / 60}分");
    }

    public static int GetCDByTime(int hour, int min, int second) => hour * 3600 + min * 60 + second;

    /// <summary>The local calendar date and time of the Unix time.</summary>
    public static DateTime GetTime(long time) =>
        TimeZoneInfo.ConvertTimeFromUtc(Epoch.AddSeconds(time), DeviceZone);

    /// <summary>The Unix time of a local date and time, whole seconds truncated; the inverse of <see cref="GetTime"/>.</summary>
    public static long ConvertDateTimeInt(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc) return (long)(dateTime - Epoch).TotalSeconds;
        // The zone's offset at that moment; a time inside a daylight-saving gap takes the standard offset.
        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return (long)(local - DeviceZone.GetUtcOffset(local) - DateTime.SpecifyKind(Epoch, DateTimeKind.Unspecified)).TotalSeconds;
    }

    /// <summary>Today's day of the week by the device clock, 0 Sunday to 6 Saturday.</summary>
    /// <summary>The device's local date and time.</summary>
    public static DateTime DeviceNow() => TimeZoneInfo.ConvertTimeFromUtc(DeviceUtcNow(), DeviceZone);

    public static int Week() => (int)TimeZoneInfo.ConvertTimeFromUtc(DeviceUtcNow(), DeviceZone).DayOfWeek;

    public static int WeekByTime(long time) => (int)GetTime(time).DayOfWeek;

    static readonly string[] WeekNames = ["日", "一", "二", "三", "四", "五", "六"];

    /// <summary>
    /// "1,3,7" → "一，三": the weekday names of the numbers 0 to 6 in text order, others skipped.
    /// A piece that is not a number fails; an empty text gives the empty text.
    /// </summary>
    public static string GetWeekString(string weekStr)
    {
        if (string.IsNullOrWhiteSpace(weekStr)) return "";
        var text = new StringBuilder();
        foreach (var piece in weekStr.Split(','))
        {
            int day = int.Parse(piece, NumberStyles.Integer, Invariant);
            if (day is < 0 or > 6) continue;
            if (text.Length > 0) text.Append('，');
            text.Append(WeekNames[day]);
        }
        return text.ToString();
    }
}
