using System.Globalization;

namespace Game;

/// <summary>
/// The collection figures of a dress row: bonus lists "attribute,value" joined by "|" (<c>collect_give</c>,
/// <c>list_attribute3</c>). A part that does not read as two numbers is left out, so a broken row shows less
/// rather than stopping the page.
/// </summary>
public static class DressCollection
{
    public static List<(int Attribute, double Value)> Entries(string? text)
    {
        var entries = new List<(int, double)>();
        foreach (var part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = part.Split(',');
            if (fields.Length >= 2 && int.TryParse(fields[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var attribute)
                && double.TryParse(fields[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                entries.Add((attribute, value));
        }
        return entries;
    }

    /// <summary>The sum of the values of <paramref name="attribute"/> in a bonus list.</summary>
    public static double Sum(string? text, int attribute) => Entries(text).Where(e => e.Attribute == attribute).Sum(e => e.Value);

    /// <summary>A figure as the table wrote it: fifteen digits, the most a double keeps of any decimal, so a
    /// fraction times a level reads 0.3, not the sum's binary remainder.</summary>
    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>The attribute's display name, empty without a row.</summary>
    public static string Name(int attribute) => XmlModel.Get<XmlNumericBaseCell>(attribute)?.display_st ?? "";
}
