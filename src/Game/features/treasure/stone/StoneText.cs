using System.Globalization;

namespace Game;

/// <summary>How the stone views write attribute values: the value in the unit its attribute row shows, the
/// maximum of an attribute on a stone type, and the colour grade of a value by its share of that maximum.</summary>
public static class StoneText
{
    public const string Green = "[00ff00]";

    public static XmlNumericBaseCell? Attribute(int type) => XmlModel.Get<XmlNumericBaseCell>(type);

    static bool IsRate(XmlNumericBaseCell row) => row.num_type == 2 || row.num_type == 3;

    /// <summary>A single-precision number to seven significant digits, in plain decimal form: a rate times 100
    /// shows as "2", not as the "2.0000002" its last binary digit would give.</summary>
    public static string Number(float value) => Significant(value, 7);

    /// <summary>A rate scaled for showing: a value the model multiplied by a level carries noise in its seventh digit
    /// (0.004 × 20 × 100 is 8.000001 in single precision), so the scaled rate keeps six and reads "8".</summary>
    static string Scaled(float value, double factor) => Significant(value * factor, 6);

    static string Significant(double value, int digits) =>
        RuleText.Plain(float.Parse(value.ToString("G" + digits, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <summary>The detail views' form: × 100 for kind 2, ÷ 10 for kind 3, then "%" for both.</summary>
    public static string Value(float value, XmlNumericBaseCell row) => row.num_type switch
    {
        2 => Scaled(value, 100) + "%",
        3 => Scaled(value, 0.1) + "%",
        _ => Number(value),
    };

    /// <summary>The list cells' form: × 100 and "%" for kinds 2 and 3.</summary>
    public static string CellValue(float value, XmlNumericBaseCell row) =>
        IsRate(row) ? Scaled(value, 100) + "%" : Number(value);

    /// <summary>A type's maximum in the unit its value is shown in beside it: the table writes a rate's maximum
    /// unscaled ("0.12" beside "4.4%"), so a rate's numeric maximum goes through <paramref name="shown"/>; any other
    /// maximum stays as written.</summary>
    public static string ShownMax(string max, XmlNumericBaseCell row, Func<float, XmlNumericBaseCell, string> shown) =>
        IsRate(row) && !max.Contains('%') && float.TryParse(max, NumberStyles.Float, CultureInfo.InvariantCulture, out float top)
            ? shown(top, row)
            : max;

    /// <summary>The maximum text of an attribute in the type's <c>stat_max</c>, as written; empty when it has none.</summary>
    public static string StatMax(XmlFushi row, int type)
    {
        foreach (var entry in RuleText.Split(row.stat_max, '|'))
        {
            int comma = entry.IndexOf(',');
            if (comma > 0 && RuleText.TryInt(entry[..comma], out int id) && id == type) return entry[(comma + 1)..];
        }
        return "";
    }

    /// <summary>2 below a quarter of the maximum, then 3, 4, 5 by quarters and 6 from the maximum on; 2 when the
    /// maximum (a trailing "%" dropped) is no number or 0.</summary>
    public static int ShareGrade(float value, string? max)
    {
        if (!RuleText.TryFloat((max ?? "").Replace("%", ""), out float top) || top == 0) return 2;
        float share = value / top;
        return share < 0.25f ? 2 : share < 0.5f ? 3 : share < 0.75f ? 4 : share < 1 ? 5 : 6;
    }

    /// <summary>A main attribute's value as the cells show it: its <c>value</c> over its <c>cu</c>.</summary>
    public static float Shown(TacticsAttributeValue entry) => entry.cu == 0 ? entry.value : entry.value / entry.cu;

    /// <summary>The lines of the main attributes for the bag and put-on cells: the first three into the first
    /// label, the rest into the second, each "display: +value" (with the share colour when <paramref name="row"/> is given).</summary>
    public static (string First, string Second) CellLines(StoneValue stone, XmlFushi? row)
    {
        var first = new System.Text.StringBuilder();
        var second = new System.Text.StringBuilder();
        var entries = stone.wash_add ?? [];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } entry || Attribute(entry.type) is not { } attribute) continue;
            var target = i < 3 ? first : second;
            if (target.Length > 0) target.Append('\n');
            float v = Shown(entry);
            if (row != null) target.Append(ColorConfig.GetColorStr(ShareGrade(v, StatMax(row, entry.type))));
            target.Append(UILabelText(attribute.display)).Append(": +").Append(CellValue(v, attribute));
        }
        return (first.ToString(), second.ToString());
    }

    public static string UILabelText(string? text) => Platform.UI.UILabel.Escape(text ?? "");
}
