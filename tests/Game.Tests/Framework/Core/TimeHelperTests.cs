/*
 * Checks the server clock of TimeHelper, which is set from a server time or else once from the
 * device clock, and then advances by a timer in UpdateManager, along with the helpers that format
 * durations and dates. The device clock and zone are static hooks that the constructor replaces
 * and Dispose restores, so the class belongs to the collection whose tests do not run in parallel.
 * Tests move time by calling Frame with a length in seconds; no real time passes.
 */
using Platform.Diagnostics;

namespace Game.Tests.Framework.Core;

[Collection(GlobalStateCollection.Name)]
public class TimeHelperTests : IDisposable
{
    static readonly DateTime Device = new(2026, 12, 27, 15, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Device as seconds since 1970 in UTC: 20814 days and 15 hours.
    /// </summary>
    const long DeviceSeconds = 1798383600;
    const string Warning = "无法获取服务器时间,使用本地时间:";

    readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the hooks as they were
    /// before the test replaced them.
    /// </summary>
    readonly Func<DateTime> wasClock = TimeHelper.DeviceUtcNow;
    readonly TimeZoneInfo wasZone = TimeHelper.DeviceZone;
    /// <summary>
    /// Read through the lambda installed in the constructor, so assigning it moves the device clock
    /// at once.
    /// </summary>
    DateTime now = Device;

    public TimeHelperTests()
    {
        UpdateManager.DisposeInstance();
        TimeHelper.DeviceUtcNow = () => now;
        TimeHelper.DeviceZone = Zone(8);
        // Forget any time an earlier test left; the timer of that write goes with the scheduler.
        TimeHelper.ServerTime = 0;
        // The write above may itself start a timer, so the scheduler is dropped again and each
        // test begins without one.
        UpdateManager.DisposeInstance();
    }

    public void Dispose()
    {
        TimeHelper.DeviceUtcNow = wasClock;
        TimeHelper.DeviceZone = wasZone;
        UpdateManager.DisposeInstance();
        log.Dispose();
    }

    static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("UTC" + hours, TimeSpan.FromHours(hours), "test", "test");

    /// <summary>
    /// Fetches the scheduler on each call, because tests dispose of it and a held reference would
    /// go stale.
    /// </summary>
    static void Frame(float deltaTime) => UpdateManager.GetInstance().Update(deltaTime);

    [Fact]
    public void The_device_time_is_taken_once_with_a_warning_and_then_advances_by_the_timer()
    {
        Assert.Equal(DeviceSeconds, TimeHelper.ServerTime);
        // The device clock jumps by an hour, yet the next read must return the time already taken,
        // without a second warning.
        now = now.AddHours(1);
        Assert.Equal(DeviceSeconds, TimeHelper.ServerTime);
        Assert.Single(log.Messages(LogLevel.Warning), m => m == Warning + DeviceSeconds);
        Frame(1f);
        // 1.5 seconds have now passed, which counts as one whole second.
        Frame(0.5f);
        Assert.Equal(DeviceSeconds + 1, TimeHelper.ServerTime);
    }

    [Fact]
    public void A_frame_time_in_milliseconds_sets_the_clock_in_whole_seconds()
    {
        // Integer division drops the 999 milliseconds and leaves 5. No warning may follow, since
        // the time was supplied.
        TimeHelper.StartServerTimer(5999 / 1000);
        Assert.Equal(5, TimeHelper.ServerTime);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith(Warning, StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_long_frame_the_clock_catches_up_at_most_one_second_per_frame()
    {
        TimeHelper.StartServerTimer(1000);
        // The timer fires once per frame, so 5.5 seconds move the clock from 1000 to 1001 and
        // leave 4.5 owed. The empty frames below pay back four seconds, up to 1005, and keep the
        // half; a further half second then completes 1006.
        Frame(5.5f);
        Assert.Equal(1001, TimeHelper.ServerTime);
        var seen = new List<long>();
        for (int i = 0; i < 6; i++)
        {
            Frame(0f);
            seen.Add(TimeHelper.ServerTime);
        }
        Assert.Equal([1002, 1003, 1004, 1005, 1005, 1005], seen);
        Frame(0.5f);
        Assert.Equal(1006, TimeHelper.ServerTime);
    }

    [Fact]
    public void A_resynchronisation_restarts_the_second_and_keeps_one_timer()
    {
        TimeHelper.StartServerTimer(100);
        Frame(0.9f);
        // Discards the 0.9 seconds gathered so far; otherwise the next half second would already
        // tick to 201.
        TimeHelper.StartServerTimer(200);
        Frame(0.5f);
        Assert.Equal(200, TimeHelper.ServerTime);
        Frame(0.5f);
        Assert.Equal(201, TimeHelper.ServerTime);
        // A leftover timer from the first start would make this 203 instead of 202.
        Frame(1f);
        Assert.Equal(202, TimeHelper.ServerTime);
    }

    [Fact]
    public void Writing_zero_makes_the_next_read_fall_back_to_the_device_clock_even_a_second_later()
    {
        TimeHelper.ServerTime = 500;
        TimeHelper.ServerTime = 0;
        // Zero marks the time as unknown. Were the timer to tick it to 1, the read below would
        // take 1 for a valid time and skip the device clock.
        Frame(1f);
        Assert.Equal(DeviceSeconds, TimeHelper.ServerTime);
    }

    [Fact]
    public void After_the_scheduler_is_replaced_the_clock_holds_until_the_next_resynchronisation()
    {
        TimeHelper.StartServerTimer(300);
        // The timer goes with the old scheduler, but the last time stays readable. The next start
        // must register a timer with the new scheduler for the clock to move again.
        UpdateManager.DisposeInstance();
        Frame(1f);
        Assert.Equal(300, TimeHelper.ServerTime);
        TimeHelper.StartServerTimer(400);
        Frame(1f);
        Assert.Equal(401, TimeHelper.ServerTime);
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. Hours are padded to two digits but not capped, and a negative
    /// duration shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(long.MaxValue, "2562047788015215:30:07")]
    public void Durations_as_hours_minutes_seconds(long seconds, string text)
    {
        Assert.Equal(text, TimeHelper.GetString(seconds));
        // The characters a ticking label takes are the same text.
        Span<char> into = stackalloc char[TimeHelper.ClockLength];
        // The buffer of ClockLength must hold even the longest case, 22 characters for
        // long.MaxValue.
        Assert.Equal(text, TimeHelper.WriteClock(seconds, into).ToString());
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. The short form cuts the seconds off
    /// without rounding, so 59 seconds show as zero minutes.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天1时1分1秒", "1天1时1分")]
    [InlineData(59, "0天0时0分59秒", "0天0时0分")]
    [InlineData(3660, "0天1时1分0秒", "0天1时1分")]
    [InlineData(864000, "10天0时0分0秒", "10天0时0分")]
    public void Durations_in_chinese(int seconds, string full, string noSecond)
    {
        Assert.Equal(full, TimeHelper.GetStringToChinese(seconds));
        Assert.Equal(noSecond, TimeHelper.GetStringToChineseNoSecond(seconds));
    }

    /// <summary>
    /// Days run from 0, Sunday, to 6. The number 7 is left out without an error or a stray
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("1,3,7", "一，三")]
    [InlineData("0", "日")]
    [InlineData("6,0", "六，日")]
    [InlineData("7", "")]
    [InlineData("", "")]
    public void Weekday_lists_in_chinese(string days, string text) =>
        Assert.Equal(text, TimeHelper.GetWeekString(days));

    /// <summary>
    /// Unlike the number 7, which is merely left out, a piece that does not parse throws, even
    /// after a valid one.
    /// </summary>
    [Fact]
    public void A_weekday_piece_that_is_not_a_number_fails() =>
        Assert.Throws<FormatException>(() => TimeHelper.GetWeekString("1,x"));

    [Fact]
    public void Local_dates_follow_the_device_zone_and_convert_back()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TimeHelper.GetTime(0));
        // The start of 1970 is a Thursday at UTC+8; five hours west of UTC it is still Wednesday
        // evening, hence the 3 below.
        Assert.Equal(4, TimeHelper.WeekByTime(0));
        TimeHelper.DeviceZone = Zone(-5);
        Assert.Equal(3, TimeHelper.WeekByTime(0));
        var local = TimeHelper.GetTime(DeviceSeconds);
        Assert.Equal(new DateTime(2026, 12, 27, 10, 0, 0), local);
        Assert.Equal(DeviceSeconds, TimeHelper.ConvertDateTimeInt(local));
        // Fractions of a second are cut off, not rounded up.
        Assert.Equal(DeviceSeconds, TimeHelper.ConvertDateTimeInt(local.AddMilliseconds(999)));
        // Device is marked as UTC, so the zone offset must not be applied to it as it is to the
        // local date above.
        Assert.Equal(DeviceSeconds, TimeHelper.ConvertDateTimeInt(Device));
    }

    [Fact]
    public void Today_is_read_from_the_device_clock_in_its_zone()
    {
        // 2026-12-27 15:00 UTC is a Sunday; at UTC+10 it is already Monday.
        Assert.Equal(0, TimeHelper.Week());
        TimeHelper.DeviceZone = Zone(10);
        Assert.Equal(1, TimeHelper.Week());
        // The timestamp counts from UTC and so is unaffected by the change of zone.
        Assert.Equal(DeviceSeconds, TimeHelper.GetLocalTimestamp());
        Assert.Equal(3725, TimeHelper.GetCDByTime(1, 2, 5));
    }
}
