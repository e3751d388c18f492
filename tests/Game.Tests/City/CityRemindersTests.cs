/*
 * Feeds XmlNotification rows and a fixed time to CityReminders.Plan and checks what comes back,
 * with no city, server or system clock involved. The theory varies the time of day on one
 * Wednesday to pin down when a weekly reminder moves on a week; the other test sends four
 * different rows through one call.
 */
using Game;

namespace Game.Tests.City;

/// <summary>The device reminders the city plans when the game goes to the background.</summary>
public sealed class CityRemindersTests
{
    /// <summary>
    /// Monday comes first, in step with push_everyday: day 1 gives 28 December 2026, a Monday, and
    /// day 7 gives the 27th, a Sunday.
    /// </summary>
    static readonly string[] Week = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    static XmlNotification Weekly(int day, string time) => new() { id = 1, push_rule = 1, push_everyday = day, push_time = time, push_desc = "提醒" };

    /// <summary>
    /// The time must be strictly ahead: at 20:29 a 20:30 reminder stays on the 23rd, at 20:30
    /// exactly it moves to the 30th.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, "20:30", "2026-12-28 20:30")]
    [InlineData(10, 0, 3, "20:30", "2026-12-23 20:30")]
    [InlineData(21, 0, 3, "20:30", "2026-12-30 20:30")]
    [InlineData(20, 30, 3, "20:30", "2026-12-30 20:30")]
    [InlineData(21, 10, 3, "20:30", "2026-12-30 20:30")]
    [InlineData(20, 29, 3, "20:30", "2026-12-23 20:30")]
    [InlineData(10, 0, 7, "08:05", "2026-12-27 08:05")]
    public void A_weekly_reminder_goes_to_the_next_such_day_whose_time_is_still_ahead(int hour, int minute, int day, string time, string expected)
    {
        var wednesday = new DateTime(2026, 12, 23, hour, minute, 0);
        var planned = CityReminders.Plan([Weekly(day, time)], wednesday, Week).Single();
        Assert.Equal((DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), false), (planned.Date, planned.IsRepeatDay));
    }

    [Fact]
    public void Daily_and_delayed_reminders_and_unreadable_times()
    {
        var now = new DateTime(2026, 12, 23, 10, 0, 0);
        var rows = new[]
        {
            new XmlNotification { push_rule = 1, push_everyday = 0, push_time = "12:00", push_desc = "午间" },
            new XmlNotification { push_rule = 2, push_until_time = 3600, push_desc = "回满" },
            new XmlNotification { push_rule = 1, push_everyday = 2, push_time = "noon", push_desc = "坏" },
            new XmlNotification { push_rule = 3, push_desc = "未知" },
        };
        var planned = CityReminders.Plan(rows, now, Week);
        // The time "noon" and rule 3 yield nothing and do not throw; the other rows keep their
        // order.
        Assert.Equal(2, planned.Count);
        Assert.Equal(new CityReminders.Reminder("午间", 12, 0, null, true), planned[0]);
        Assert.Equal(new CityReminders.Reminder("回满", 0, 0, now.AddHours(1), false), planned[1]);
    }
}
