using System.Globalization;

namespace Game;

/// <summary>The device reminders the city schedules when the game goes to the background: daily ones at a time of
/// day, weekly ones at the next such weekday and time still ahead, and one-off ones some seconds after pausing.</summary>
public static class CityReminders
{
    /// <summary>One reminder handed to the device: at a time of day every day, or once at a date.</summary>
    public readonly record struct Reminder(string Message, int Hour, int Minute, DateTime? Date, bool IsRepeatDay);

    /// <summary>Schedules every row; a time that is not two whole numbers joined by ":" skips its row with a log line.</summary>
    public static List<Reminder> Schedule(IEnumerable<XmlNotification> rows, DateTime now, IReadOnlyList<string> week)
    {
        var planned = Plan(rows, now, week);
        foreach (var reminder in planned)
        {
            if (reminder.Date is { } date) NotificationHelper.NotificationMessage(reminder.Message, date, reminder.IsRepeatDay);
            else NotificationHelper.NotificationMessage(reminder.Message, reminder.Hour, reminder.Minute, reminder.IsRepeatDay);
        }
        return planned;
    }

    public static List<Reminder> Plan(IEnumerable<XmlNotification> rows, DateTime now, IReadOnlyList<string> week)
    {
        var planned = new List<Reminder>();
        foreach (var row in rows)
        {
            var text = row.push_desc ?? "";
            switch (row.push_rule)
            {
                case 1:
                    if (!TryTime(row.push_time, out int hour, out int minute))
                    {
                        Logger.Log("提醒时间格式错误: " + row.id + " " + row.push_time, true);
                        continue;
                    }
                    if (row.push_everyday <= 0)
                    {
                        planned.Add(new Reminder(text, hour, minute, null, true));
                        continue;
                    }
                    planned.Add(new Reminder(text, hour, minute, Weekly(row.push_everyday, hour, minute, now, week), false));
                    break;
                case 2:
                    planned.Add(new Reminder(text, 0, 0, now.AddSeconds(row.push_until_time), false));
                    break;
            }
        }
        return planned;
    }

    /// <summary>The next <paramref name="weekday"/> (1 Monday ... 7 Sunday) at hour:minute; today only while that time
    /// is still ahead, otherwise a week on.</summary>
    static DateTime Weekly(int weekday, int hour, int minute, DateTime now, IReadOnlyList<string> week)
    {
        var today = IndexOf(week, now.DayOfWeek.ToString());
        var days = weekday - 1 - today;
        if (days < 0) days += 7;
        else if (days == 0 && (now.Hour > hour || (now.Hour == hour && now.Minute >= minute))) days = 7;
        return now.Date.AddHours(hour).AddMinutes(minute).AddDays(days);
    }

    static int IndexOf(IReadOnlyList<string> week, string name)
    {
        for (var i = 0; i < week.Count; i++)
            if (week[i] == name) return i;
        return -1;
    }

    static bool TryTime(string? text, out int hour, out int minute)
    {
        hour = minute = 0;
        var parts = (text ?? "").Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out hour)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out minute);
    }
}
