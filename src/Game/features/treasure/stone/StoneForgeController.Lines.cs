using System.Text;

namespace Game;

public partial class StoneForgeController
{
    /// <summary>One line per main attribute that has an attribute row: the share colour, the short name, "+" and the
    /// value (×100 for kind 2, ÷10 for kind 3 in the slots; ×100 for both on the result card, <paramref name="card"/>),
    /// "%" for both kinds, and the type's maximum after it, in the same unit, when the type names one.</summary>
    public static string AttributeLines(StoneValue stone, XmlFushi row, bool card)
    {
        var text = new StringBuilder();
        Func<float, XmlNumericBaseCell, string> shown = card ? StoneText.CellValue : StoneText.Value;
        foreach (var entry in stone.wash_add ?? [])
        {
            if (entry == null || StoneText.Attribute(entry.type) is not { } attribute) continue;
            if (text.Length > 0) text.Append('\n');
            float ratio = StoneText.Shown(entry);
            string max = StoneText.StatMax(row, entry.type);
            text.Append(ColorConfig.GetColorStr(StoneText.ShareGrade(ratio, max)))
                .Append(StoneText.UILabelText(attribute.display_st)).Append('+')
                .Append(shown(ratio, attribute));
            if (max.Length > 0) text.Append(" [00ff00](最大").Append(StoneText.UILabelText(StoneText.ShownMax(max, attribute, shown))).Append(")[-]");
        }
        return text.ToString();
    }
}
