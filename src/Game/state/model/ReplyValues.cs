using System.Globalization;

namespace Game;

/// <summary>Reading single values out of a decoded reply, where a missing key or a value of the wrong kind
/// leaves the caller's target unchanged.</summary>
static class ReplyValues
{
    public static object? Entry(ASObject? message, string key) =>
        message != null && message.TryGetValue(key, out var value) ? value : null;

    /// <summary>A whole number, given as a number or as its decimal text.</summary>
    public static bool TryReadLong(object? value, out long result)
    {
        switch (value)
        {
            case int i: result = i; return true;
            case long l: result = l; return true;
            case uint u: result = u; return true;
            case double d when d == Math.Floor(d) && d >= long.MinValue && d <= long.MaxValue: result = (long)d; return true;
            case string text: return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
        }
        result = 0;
        return false;
    }

    /// <summary>The records of a reply's list: entries of the wrong kind map to no record and are left out with a
    /// log line, so a handler never meets a null entry.</summary>
    public static List<T> Records<T>(object? list, string what) where T : class
    {
        var records = list == null ? [] : ObjectHelper.Get<List<T>>(list);
        int count = records.Count, dropped = records.RemoveAll(r => r == null);
        if (dropped > 0) Platform.Diagnostics.Log.Warning($"{what}: left out {dropped} of {count} entries, not {typeof(T).Name} records");
        return records;
    }

    public static bool TryReadInt(object? value, out int result)
    {
        bool ok = TryReadLong(value, out long wide) && wide >= int.MinValue && wide <= int.MaxValue;
        result = ok ? (int)wide : 0;
        return ok;
    }
}
