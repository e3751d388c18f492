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

    /// <summary>The records of a reply's list: null entries and entries of the wrong kind map to no record and are
    /// left out (as every list mapping leaves them out) with one warning naming the list.</summary>
    public static List<T> Records<T>(object? list, string what) where T : class
    {
        var records = list == null ? [] : ObjectHelper.Get<List<T>>(list);
        int count = list is System.Collections.IList sent and not System.Collections.IDictionary ? sent.Count : records.Count;
        if (count > records.Count)
            Platform.Diagnostics.Log.Warning($"{what}: left out {count - records.Count} of {count} entries, not {typeof(T).Name} records");
        return records;
    }

    /// <summary>The one warning of a reply refused where it is read, naming the reply, the field and what it held
    /// (cut short); the handler then returns and leaves its model as it was.</summary>
    public static void Refuse(string reply, string field, object? value)
    {
        var shown = value switch { null => "null", string text => "\"" + (text.Length > 40 ? text[..40] + "…" : text) + "\"", _ => value.GetType().Name + " " + value };
        if (shown.Length > 60) shown = shown[..60] + "…";
        Platform.Diagnostics.Log.Warning($"{reply} reply refused: {field} is {shown}");
    }

    public static bool TryReadInt(object? value, out int result)
    {
        bool ok = TryReadLong(value, out long wide) && wide >= int.MinValue && wide <= int.MaxValue;
        result = ok ? (int)wide : 0;
        return ok;
    }
}
