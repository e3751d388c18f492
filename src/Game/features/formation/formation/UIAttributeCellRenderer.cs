using System.Globalization;
using System.Text;
using Platform.UI;

namespace Game;

/// <summary>
/// One line of a partner's bonus table: the stage title with its level (or a red "Max"), and the stage's bonuses
/// summed per attribute, white for a current stage and green for a target. Data: a <see cref="PartnerAttributeCellValue"/>.
/// </summary>
public class UIAttributeCellRenderer : UIItemRenderer
{
    public const string NoBonus = "暂无加成";

    UILabel? mTitle;
    UILabel? mAttribute;
    // Pairs of attribute id and summed value, in order of first appearance.
    readonly List<XmlNumericBaseCell> mBaceCalls = [];

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not PartnerAttributeCellValue value) return;
        var title = TitleText(value.id);
        mTitle?.Text = value.level == -1
            ? ColorConfig.YellowString + title + ColorConfig.RedString + "Max"
            : ColorConfig.YellowString + title + value.level.ToString(CultureInfo.InvariantCulture);
        Sum(value.attributes);
        mAttribute?.Text = (value.id % 2 == 1 ? ColorConfig.WhiteString : ColorConfig.GreenString) + Lines();
    }

    static string TitleText(int id) => id switch
    {
        > 4 => id % 2 == 1 ? "当前突破：" : "突破目标：",
        1 => "当前强化：",
        2 => "强化目标：",
        _ => id % 2 == 1 ? "当前进阶：" : "进阶目标：",
    };

    void Sum(string? attributes)
    {
        mBaceCalls.Clear();
        foreach (var group in (attributes ?? "").Split('|'))
            foreach (var entry in group.Split(';'))
            {
                var parts = entry.Split(',');
                if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var id) || !RuleText.TryFloat(parts[1], out var amount)) continue;
                if (mBaceCalls.Find(p => p.id == id) is { } pair) pair.num_type += amount;
                else mBaceCalls.Add(new XmlNumericBaseCell { id = id, num_type = amount });
            }
    }

    // The working pairs carry the summed value in num_type; the row of the same id says how to show it.
    string Lines()
    {
        var text = new StringBuilder();
        foreach (var pair in mBaceCalls)
        {
            if (XmlModel.Get<XmlNumericBaseCell>(pair.id) is not { } row)
            {
                if (mBaceCalls.Count == 1) text.Append(NoBonus);
                continue;
            }
            if (text.Length > 0) text.Append('\n');
            var shown = row.num_type switch { 1 => (decimal)pair.num_type, 2 => (decimal)pair.num_type / 10, _ => (decimal)pair.num_type / 1000 };
            text.Append(UILabel.Escape(row.display ?? "")).Append(": +").Append(shown.ToString("0.#####", CultureInfo.InvariantCulture));
            if (row.num_type is 2 or 3) text.Append('%');
        }
        return text.ToString();
    }
}
