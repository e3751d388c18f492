using Platform.UI;

namespace Game;

/// <summary>A fragment stack in the selling window: icon, name, description, count, the slot of the piece it
/// composes, and the tick with its unit price. Data: a <see cref="CopyEquipFragmentValue"/>.</summary>
public class UIEquipFragSellItemRenderer : UISellTickRenderer
{
    public const string TemplateName = "EquipFragmentSellItemRenderer";

    UILabel? mAttribute;
    UILabel? mNumber;
    UISprite? mType;

    protected override void BindLines()
    {
        mAttribute = OndraHelper.GetLabel(this, "Attribute/Label");
        mNumber = OndraHelper.GetLabel(this, "Number/Label");
        mType = OndraHelper.GetSprite(this, "Type/Icon");
    }

    protected override void CommitData()
    {
        if (mData is not CopyEquipFragmentValue value || XmlModel.Get<XmlItemFragment>(value.item_id) is not { } row) return;
        ShowItem(row.head_icon, row.name, row.quality, row.sell_num, value.priceValue);
        mAttribute?.Text = UILabel.Escape(row.info ?? "");
        mNumber?.Text = "数量:" + value.num;
        mType?.SpriteName = "equiptype_" + XmlModel.Get<XmlItemArm>(row.compose)?.minor_type;
    }

    protected override SellItemValue? Tick(bool ticked) =>
        mData is CopyEquipFragmentValue value && XmlModel.Get<XmlItemFragment>(value.item_id) is { } row
            ? new SellItemValue { value = ticked, itid = value.etid, num = value.num, sellPrice = row.sell_num, sellType = row.major_type }
            : null;
}
