using System.Globalization;

namespace Game;

/// <summary>What several peach-plot views read the same way: the decimal fractions of the tables and replies, the
/// holding tiers of a held time and the area names.</summary>
public static class FactoryRules
{
    public const int Silver = 99901, Gold = 99902, Peach = 99929, Pill = 99930;
    public const int PraiseItem = 12168, ExtendItem = 12169;

    /// <summary>A decimal fraction as written ("0.3"), in single precision; 0 when it is no number.</summary>
    public static float Fraction(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : 0;

    /// <summary>The fraction × 100 as a decimal number ("0.3" gives "30").</summary>
    public static string Percent(string? text) => (Fraction(text) * 100f).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The whole part of the fraction × 100, counted in decimal so "0.29" gives 29, not 28.</summary>
    public static int WholePercent(string? text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value)
            ? (int)Math.Clamp(decimal.Truncate(value * 100), int.MinValue, int.MaxValue) : 0;

    /// <summary>The burden of <paramref name="held"/> seconds: the last row (in table order) whose hold time is at
    /// most that, or none.</summary>
    public static XmlFactoryOverload? Overload(IReadOnlyList<XmlFactoryOverload> rows, long held)
    {
        for (int i = rows.Count - 1; i >= 0; i--)
            if (rows[i].hold_time <= held) return rows[i];
        return null;
    }

    /// <summary>The income bonus of <paramref name="held"/> seconds, as <see cref="Overload"/> finds the burden.</summary>
    public static XmlFactoryTimeAdd? TimeAdd(IReadOnlyList<XmlFactoryTimeAdd> rows, long held)
    {
        for (int i = rows.Count - 1; i >= 0; i--)
            if (rows[i].time <= held) return rows[i];
        return null;
    }

    /// <summary>The holder's power less the burden's share, in single precision, cut to a whole number.</summary>
    public static long CutPower(long power, XmlFactoryOverload row) => (long)((1f - Fraction(row.loss)) * power);

    /// <summary>The <c>head_icon</c> of a resource row, empty when there is none.</summary>
    public static string ResourceIcon(int id) => XmlModel.Get<XmlResourceBaseCell>(id)?.head_icon ?? "";

    /// <summary>The gold price of use <paramref name="index"/> (from 0) of a day's "n,price|n,price…" list, or null when
    /// the list has no such entry.</summary>
    public static string? PriceAt(string? prices, int index)
    {
        var entries = (prices ?? "").Split('|');
        if (string.IsNullOrEmpty(prices) || index < 0 || index >= entries.Length) return null;
        var parts = entries[index].Split(',');
        return parts.Length >= 2 ? parts[1] : null;
    }

    /// <summary>The part of an account id after its last "_": the holder's server number.</summary>
    public static string ServerOf(string? accountid)
    {
        var text = accountid ?? "";
        return text[(text.LastIndexOf('_') + 1)..];
    }
}
