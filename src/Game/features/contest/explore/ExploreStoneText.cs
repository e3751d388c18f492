using System.Globalization;

namespace Game;

/// <summary>How the exchange shop and its popups write a stone: the maximum of an attribute on its type, the colour of
/// a value against it, a number in its plain seven-digit form, and a stone slot's gold price.</summary>
public static class ExploreStoneText
{
    /// <summary>The second part of the first <c>stat_max</c> entry of that attribute with at least two parts; empty when none.</summary>
    public static string Max(XmlFushi row, int type)
    {
        foreach (var entry in RuleText.Split(row.stat_max, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && RuleText.TryInt(parts[0], out int id) && id == type) return parts[1];
        }
        return "";
    }

    /// <summary>The colour tag of a value by its share of the maximum (green when the maximum is no number or 0).</summary>
    public static string Colour(float value, string max) => ColorConfig.GetColorStr(StoneText.ShareGrade(value, max));

    /// <summary>Seven significant digits: (1 − 0.8) × 100 reads "20", not the "19.999998" of the shortest form.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The gold price of a stone in a slot of <paramref name="shop"/>: the number at the stone's attribute count
    /// in the entries of its quality; <paramref name="last"/> lets the last matching entry win, else the first does.
    /// Null when no entry gives one.</summary>
    public static int? Price(XmlExploreShop shop, XmlFushi row, StoneValue stone, bool last)
    {
        int count = stone.wash_add?.Length ?? 0;
        int? price = null;
        foreach (var entry in RuleText.Split(shop.exchange_costsj, '|'))
        {
            var parts = entry.Split(',');
            if (!RuleText.TryInt(parts[0], out int quality) || quality != row.quality) continue;
            if (count < parts.Length && RuleText.TryInt(parts[count], out int value))
            {
                price = value;
                if (!last) return price;
            }
            else if (!last) return null;
        }
        return price;
    }
}
