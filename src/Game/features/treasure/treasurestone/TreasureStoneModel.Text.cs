namespace Game;

// The attribute text the crystal views share.
public partial class TreasureStoneModel
{
    /// <summary>One line per bonus of the crystal type whose attribute has a row: its name, the separator and the
    /// value, divided by ten with "%" for the per-mille kinds 2 and 3. Bonuses of unknown attributes are left out.</summary>
    public static List<string> AttributeLines(XmlItemTreasureGem? row, string separator)
    {
        var lines = new List<string>();
        foreach (var (key, value) in RuleText.Pairs(row?.add_attribute))
            if (XmlModel.Get<XmlNumericBaseCell>(key) is { } cell) lines.Add(cell.display + separator + AttributeValue(cell, value));
        return lines;
    }

    /// <summary>The first bonus of the crystal type, as the hole summary shows it; null when its attribute has no row.</summary>
    public static string? FirstAttribute(XmlItemTreasureGem? row, string separator)
    {
        foreach (var (key, value) in RuleText.Pairs(row?.add_attribute))
            return XmlModel.Get<XmlNumericBaseCell>(key) is { } cell ? cell.display + separator + AttributeValue(cell, value) : null;
        return null;
    }

    static string AttributeValue(XmlNumericBaseCell cell, float value) =>
        cell.num_type == 1 ? RuleText.Plain(value) : RuleText.Plain(value / 10) + (cell.num_type is 2 or 3 ? "%" : "");
}
