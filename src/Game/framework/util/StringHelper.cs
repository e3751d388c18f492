using System.Globalization;

namespace Game;

/// <summary>Shortens large numbers for labels with the units 万 (ten thousand) and 亿 (hundred million).</summary>
public static class StringHelper
{
    /// <summary>
    /// Up to 9999 (and any negative number) the plain number; up to 99999999 tens of thousands
    /// with one decimal and "万"; above that hundreds of millions and "亿". The arithmetic is in
    /// single precision, so large values show the float's rounding.
    /// </summary>
    public static string FormatNumber(long value)
    {
        if (value <= 9999) return value.ToString(CultureInfo.InvariantCulture);
        if (value <= 99999999) return ((float)value / 10000f).ToString("0.0", CultureInfo.InvariantCulture) + "万";
        return ((float)value / 10000f / 10000f).ToString("0.0", CultureInfo.InvariantCulture) + "亿";
    }
}
