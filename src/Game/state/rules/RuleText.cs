using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>Reads the packed lists of configuration texts: separators as each table uses them, numbers in the
/// invariant culture. A number that does not read is logged (an empty one only skipped) and the caller skips the
/// entry.</summary>
static class RuleText
{
    /// <summary>The parts of <paramref name="text"/>; one empty part for a missing text, as splitting "" gives.</summary>
    public static string[] Split(string? text, char separator) => (text ?? "").Split(separator);

    public static bool TryInt(string? text, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (!string.IsNullOrEmpty(text)) Log.Warning("Configuration number is not an integer: \"" + text + "\"");
        return false;
    }

    public static bool TryFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        if (!string.IsNullOrEmpty(text)) Log.Warning("Configuration number is not a decimal: \"" + text + "\"");
        return false;
    }

    /// <summary>An attribute id and a decimal value in the first two parts of <paramref name="parts"/>.</summary>
    public static bool TryPair(string[] parts, out int id, out float value)
    {
        id = 0;
        value = 0;
        return parts.Length >= 2 && TryInt(parts[0], out id) && TryFloat(parts[1], out value);
    }

    /// <summary>An attribute id and an integer value, as the tables that hold whole numbers write them.</summary>
    public static bool TryIntPair(string[] parts, out int id, out int value)
    {
        id = 0;
        value = 0;
        return parts.Length >= 2 && TryInt(parts[0], out id) && TryInt(parts[1], out value);
    }

    /// <summary>Every entry of a bonus list ("id,value|id,value"); entries with fewer than two parts are skipped.</summary>
    public static IEnumerable<(int id, float value)> Pairs(string? list)
    {
        if (string.IsNullOrEmpty(list)) yield break;
        foreach (var entry in list.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2) continue;
            if (TryPair(parts, out int id, out float value)) yield return (id, value);
        }
    }

    /// <summary>The same with integer values.</summary>
    public static IEnumerable<(int id, int value)> IntPairs(string? list, char entrySeparator = '|', char pairSeparator = ',')
    {
        if (string.IsNullOrEmpty(list)) yield break;
        foreach (var entry in list.Split(entrySeparator))
        {
            var parts = entry.Split(pairSeparator);
            if (parts.Length < 2) continue;
            if (TryIntPair(parts, out int id, out int value)) yield return (id, value);
        }
    }

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number with exactly one decimal, rounded ("0.0": 12.5, 3.0, 0.1).</summary>
    public static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A number in plain decimal form: the shortest digits that read back as the same single-precision
    /// value, never an exponent, no trailing zeros (7.5, 12, 0.05).</summary>
    public static string Plain(float value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('E') && float.IsFinite(value))
            text = ((decimal)value).ToString(CultureInfo.InvariantCulture);
        return text;
    }
}
