using Platform.UI;

namespace Game;

/// <summary>
/// A treasure in a picking or selling list: icon in its quality frame, name, level, attribute text,
/// gem marks, sell price and a check mark. Checking sets the record's selection and reports "Change"
/// with it; the icon opens the treasure's detail. Data: a <see cref="TreasureCheckValue"/>.
/// </summary>
public class UIBagTreasureSellRenderer : UISellCheckRenderer
{
    UILabel? mLevel;
    UILabel? mAttribute;
    UILabel? mGems;

    protected override bool Selected
    {
        get => mData is TreasureCheckValue { isSelected: true };
        set { if (mData is TreasureCheckValue record) record.isSelected = value; }
    }

    protected override void BindLines()
    {
        mLevel = OndraHelper.GetLabel(this, "Level");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mGems = OndraHelper.GetLabel(this, "Gems");
    }

    protected override void CommitData()
    {
        if (mData is not TreasureCheckValue { treasure: { } treasure }) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        ShowItem(PanelIcon.TreasureIcon, row?.head_icon, row?.name, row?.quality ?? 1, row?.sell_num ?? 0);
        mLevel?.Text = "Lv." + treasure.level;
        mAttribute?.Text = row == null ? "" : TreasureHelper.GetAttribute(treasure);
        mGems?.Text = treasure.listStone.Count > 0 ? "宝石×" + treasure.listStone.Count : "";
    }

    public void OnClickIcon()
    {
        if (mData is TreasureCheckValue { treasure: { } treasure }) TreasurePopup.Show(treasure, PopupBtnType.Confirm, null);
    }
}
