using Platform.UI;

namespace Game;

/// <summary>
/// A piece in the selling window: icon, name, quality, level, aptitude and slot, the wearer, the stats (base,
/// growth and refine) with the wash bonuses in two columns, and the tick with its unit price.
/// Data: a <see cref="CopyEquipValue"/>.
/// </summary>
public class UIEquipSellItemRenderer : UISellTickRenderer
{
    public const string TemplateName = "EquipSellItemRenderer";

    UILabel? mQuality;
    UILabel? mLevel;
    UISprite? mQualification;
    UISprite? mType;
    UILabel? mSetupTips;
    UILabel? mLAttribute;
    UILabel? mRAttribute;

    protected override void BindLines()
    {
        OndraHelper.GetNode(this, "Item/Effect")?.SetActive(false);
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Sprite");
        mType = OndraHelper.GetSprite(this, "Type");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        mLAttribute = OndraHelper.GetLabel(this, "Attribute/LLabel");
        mRAttribute = OndraHelper.GetLabel(this, "Attribute/RLabel");
    }

    protected override void CommitData()
    {
        if (mData is not CopyEquipValue value || XmlModel.Get<XmlItemArm>(value.item_id) is not { } row) return;
        ShowItem(row.head_icon, row.name, row.quality, row.sell_num + value.sellPrice, value.priceValue);
        mQuality?.Text = "[FFFFFF]" + row.quality;
        mLevel?.Text = value.level.ToString();
        mQualification?.SpriteName = "qualification_" + row.qualifications;
        mType?.SpriteName = "equiptype_" + row.minor_type;
        bool worn = value.hpos >= 1;
        if (worn) mSetupTips?.Text = "@ " + UILabel.Escape(ModelManager.GetModel<GlobalModel>().GetHeroByHPos(value.hpos)?.hero_name ?? "");
        mSetupTips?.Node.SetActive(worn);
        var (left, right) = Columns(EquipHelper.CalculateAttribute(value.GetEquipValue()), value.property_add ?? new AttributeAddValue());
        mLAttribute?.Text = "[FFFFFF]" + left;
        mRAttribute?.Text = "[FFFFFF]" + right;
    }

    /// <summary>
    /// The left column takes life, attack and the two defences while fewer than two lines stand (the final-damage
    /// lines ride along uncounted); once two stand after a defence or a final line, the rest goes right.
    /// </summary>
    public static (string Left, string Right) Columns(AttributeValue stats, AttributeAddValue wash)
    {
        // Seven digits, as the equipment panel writes them: a figure reckoned in single precision reads as the
        // table meant it, not with the float's last digit.
        static string Number(float v) => v.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
        var left = "";
        int c = 0, m = -1;
        if (stats.hp > 0) { left += "生命: +" + Number(stats.hp) + "\n"; c++; }
        if (stats.damage > 0) { left += "攻击: +" + Number(stats.damage) + "\n"; c++; }
        if (stats.phyDefend > 0) { left += "物防: +" + Number(stats.phyDefend) + "\n"; c++; if (c >= 2) m = 3; }
        if (m < 0 && stats.magDefend > 0) { left += "法防: +" + Number(stats.magDefend) + "\n"; c++; if (c >= 2) m = 4; }
        if (m < 0 && wash.def_reduce > 0) { left += "最终免伤: +" + wash.def_reduce + "\n"; if (c >= 2) m = 5; }
        if (m < 0 && wash.attack_add > 0) { left += "最终伤害: +" + wash.attack_add + "\n"; if (c >= 2) m = 6; }
        if (m < 0) m = c;
        if (m < 3) return (left, "");
        var right = "";
        if (m == 3 && stats.magDefend > 0) right += "法防: +" + Number(stats.magDefend) + "\n";
        if (m <= 4 && wash.def_reduce > 0) right += "最终免伤: +" + wash.def_reduce + "\n";
        if (m <= 5 && wash.attack_add > 0) right += "最终伤害: +" + wash.attack_add + "\n";
        return (left, right);
    }

    protected override SellItemValue? Tick(bool ticked) =>
        mData is CopyEquipValue value && XmlModel.Get<XmlItemArm>(value.item_id) is { } row
            ? new SellItemValue { value = ticked, itid = value.etid, num = value.num, sellPrice = row.sell_num + value.sellPrice, sellType = row.major_type }
            : null;
}
