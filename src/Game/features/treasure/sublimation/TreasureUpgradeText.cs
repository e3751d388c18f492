using Platform.UI;

namespace Game;

/// <summary>
/// The attribute lines of the sublimation view. Strengthening: each strengthening attribute that sublimation raises,
/// its gain per level now and after the step (or, before the treasure changes, the new treasure's gain). Refining:
/// the refine attributes, or, before the treasure changes, old against new.
/// </summary>
public static class TreasureUpgradeText
{
    public const string StrengthenTitle = "每级强化属性: ";
    public const string RefineTitle = "每级精炼属性: ";

    /// <summary>The name line: this treasure's name, an arrow and the name it will carry after the step.</summary>
    public static string Names(XmlItemTreasure row, XmlItemTreasure? become, bool changes)
    {
        var target = changes && become != null ? become : row;
        return Colored(row) + "[-] -> " + Colored(target) + "[-]";
    }

    static string Colored(XmlItemTreasure row) => ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "");

    /// <summary>The strengthening lines at <paramref name="points"/> sublimation points. <paramref name="become"/> is
    /// the treasure the step turns into (its gains follow the arrow); <paramref name="top"/> drops the arrow.</summary>
    public static string Strengthening(XmlItemTreasure row, int points, XmlItemTreasure? become, bool top)
    {
        var upgrades = TreasureUpgradeSteps.Entries(row.distillation_upgrade);
        var next = become == null ? null : TreasureUpgradeSteps.Entries(become.base_attr1);
        var lines = new List<string>();
        var bases = TreasureUpgradeSteps.Entries(row.base_attr1);
        for (var i = 0; i < bases.Count; i++)
        {
            if (bases[i].Length < 3) continue;
            foreach (var upgrade in upgrades.Where(u => u.Length >= 2 && u[0] == bases[i][0]))
            {
                var value = bases[i][2] + upgrade[1] * points;
                var line = Display(bases[i][0]) + " +" + value;
                if (next != null)
                {
                    if (i < next.Count && next[i].Length >= 3) line += " -> " + ColorConfig.GreenString + "+" + next[i][2] + "[-]";
                }
                else if (!top) line += " -> " + ColorConfig.GreenString + "+" + (value + upgrade[1]) + "[-]";
                lines.Add(line);
            }
        }
        return string.Join("\n", lines);
    }

    /// <summary>The refining lines; with <paramref name="become"/>, each attribute both treasures refine, old against new.</summary>
    public static string Refining(XmlItemTreasure row, XmlItemTreasure? become)
    {
        var lines = new List<string>();
        var news = become == null ? null : TreasureUpgradeSteps.Entries(become.refine_attr);
        foreach (var entry in TreasureUpgradeSteps.Entries(row.refine_attr).Where(e => e.Length >= 2))
        {
            var kind = Kind(entry[0]);
            if (kind == 0) continue;
            var unit = kind == 1 ? "" : "%";
            var old = kind == 1 ? entry[1] : entry[1] / 10;
            if (news == null)
            {
                lines.Add(Display(entry[0]) + "+ " + old + unit);
                continue;
            }
            if (news.FirstOrDefault(n => n.Length >= 2 && n[0] == entry[0]) is not { } match) continue;
            var value = kind == 1 ? match[1] : match[1] / 10;
            var colour = entry[1] < match[1] ? ColorConfig.GreenString : ColorConfig.WhiteString;
            lines.Add(Display(entry[0]) + "+ " + old + unit + " -> " + colour + "+ " + value + unit + "[-]");
        }
        return string.Join("\n", lines);
    }

    static string Display(int attribute) => XmlModel.Get<XmlNumericBaseCell>(attribute)?.display ?? "";

    /// <summary>1 flat, 2 per-mille, 0 a kind the lines skip.</summary>
    static int Kind(int attribute) => XmlModel.Get<XmlNumericBaseCell>(attribute)?.num_type switch
    {
        1 => 1,
        2 or 3 => 2,
        _ => 0,
    };
}
