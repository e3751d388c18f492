using Platform.UI;

namespace Game;

/// <summary>
/// An item in the selling list: icon in its quality frame, name, count, description, sell price
/// and a check mark. Checking sets the record's selection and reports "Change" with it; the icon
/// opens the item's card. Data: a <see cref="DirectCheckValue"/>.
/// </summary>
public class UIBagDirectSellRenderer : UISellCheckRenderer
{
    UILabel? mNum;
    UILabel? mInfo;

    protected override bool Selected
    {
        get => mData is DirectCheckValue { isSelected: true };
        set { if (mData is DirectCheckValue record) record.isSelected = value; }
    }

    protected override void BindLines()
    {
        mNum = OndraHelper.GetLabel(this, "Num");
        mInfo = OndraHelper.GetLabel(this, "Info");
    }

    protected override void CommitData()
    {
        if (mData is not DirectCheckValue { direct: { } direct }) return;
        var row = XmlModel.Get<XmlItemDirect>(direct.item_id);
        ShowItem(PanelIcon.DirectIcon, row?.head_icon, row?.name, row?.quality ?? 1, row?.sell_num ?? 0);
        mNum?.Text = "数量: " + direct.num;
        mInfo?.Text = row?.info ?? "";
    }

    public void OnClickIcon()
    {
        if (mData is DirectCheckValue { direct: { } direct }) GoodsAlert.Show(direct);
    }
}
