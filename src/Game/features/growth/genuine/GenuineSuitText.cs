using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>How a qi-orb suit's bonus reads: its attributes by name, and the first stage of a piece-count column.</summary>
public static class GenuineSuitText
{
    /// <summary>"id,value": the attribute's name and its value, as written or in tenths of a percent.</summary>
    public static string Attribute(string attribute)
    {
        var parts = attribute.Split(',');
        var row = parts.Length > 0 ? XmlModel.Get<XmlNumericBaseCell>(parts[0]) : null;
        var value = parts.Length > 1 ? parts[1] : "";
        if (row is not { num_type: 1 } && RuleText.TryFloat(value, out var tenths))
            value = ((decimal)tenths / 10).ToString("0.####", CultureInfo.InvariantCulture) + "%";
        return UILabel.Escape(row?.display ?? "") + "+" + value;
    }

    /// <summary>
    /// What a column (<paramref name="column"/> 0 to 3: two to eight pieces) adds at its first stage: the stage's
    /// whole-body qi level, "级:" and its attributes. A higher column repeats the lower one's bonus before its own, which is
    /// left out. Empty for an empty column or one whose first stage adds nothing.
    /// </summary>
    public static string FirstStage(XmlZhenqiSuit suit, int column)
    {
        var columns = new[] { suit.effect_2, suit.effect_4, suit.effect_6, suit.effect_8 };
        if (column is < 0 or > 3 || XmlZhenqiSuit.AllLevel(columns[column] ?? "") is not [var level, ..]) return "";
        var bonus = XmlZhenqiSuit.GetSuitEffect(columns[column] ?? "", level);
        if (column > 0 && XmlZhenqiSuit.GetSuitEffect(columns[column - 1] ?? "", level) is { Length: > 0 } lower && bonus.StartsWith(lower + "|", StringComparison.Ordinal))
            bonus = bonus[(lower.Length + 1)..];
        var attributes = bonus.Split('|', StringSplitOptions.RemoveEmptyEntries);
        return attributes.Length == 0 ? "" : level.ToString(CultureInfo.InvariantCulture) + "级: " + string.Join(" ", attributes.Select(Attribute));
    }
}
