using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One row of the forging view's bonus list: two bonuses side by side in "Center". Data: a <see cref="ForgeEquipAttributeValue"/>.</summary>
public class UIForgeEquipAttributeItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ForgeEquipAttributeItemRenderer";

    UILabel? mLeft;
    UILabel? mRight;
    UILabel? mCenter;

    protected override void Start()
    {
        mLeft = OndraHelper.GetLabel(this, "Left");
        mRight = OndraHelper.GetLabel(this, "Right");
        mCenter = OndraHelper.GetLabel(this, "Center");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ForgeEquipAttributeValue row) return;
        mLeft?.Node.SetActive(false);
        mRight?.Node.SetActive(false);
        mCenter?.Text = Side(row.leftAttribute) + "   " + Side(row.rightAttribute);
    }

    /// <summary>One bonus ("id,value") as its name and "+" value, a percentage of tenths for kinds 2 and 3; empty when missing or unreadable.</summary>
    public static string Side(string? attribute)
    {
        var pair = (attribute ?? "").Split(',');
        if (pair.Length < 2 || XmlModel.Get<XmlNumericBaseCell>(pair[0]) is not { } cell
            || !float.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return "";
        return cell.num_type is 2 or 3
            ? "[ffff00]" + cell.display + "：[-][00ff00]+" + RuleText.Plain(value / 10) + "%[-]"
            : "[ffff00]" + cell.display + "：[-][00ff00]+" + RuleText.Plain(value) + "[-]";
    }
}
