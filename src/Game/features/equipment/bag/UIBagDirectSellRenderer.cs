using Platform.UI;

namespace Game;

/// <summary>
/// An item stack in the selling list: icon in its quality frame, name in its quality colour, count, description, the
/// sell price of one and the check box "CheckBox", set from the record's selection. A change of the box sets the
/// selection from it and reports "Change" with the record. Data: a <see cref="DirectCheckValue"/>.
/// </summary>
public class UIBagDirectSellRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mNumber;
    UILabel? mDescription;
    UILabel? mPrice;
    UIToggle? mCheckBox;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mNumber = OndraHelper.GetLabel(this, "Number/Label");
        mDescription = OndraHelper.GetLabel(this, "Description/Label");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
        mCheckBox?.onChange.Add(OnCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DirectCheckValue { direct: { } direct } record) return;
        var row = XmlModel.Get<XmlItemDirect>(direct.item_id);
        var quality = row?.quality ?? 1;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.DirectIcon), row?.head_icon, quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row?.name ?? "");
        mName?.Color = ColorConfig.GetColor(quality);
        mNumber?.Text = "数量: " + direct.num;
        mDescription?.Text = UILabel.Escape(row?.info ?? "");
        mPrice?.Text = (row?.sell_num ?? 0).ToString();
        mCheckBox?.SetQuietly(record.isSelected);
    }

    void OnCheck()
    {
        if (mData is not DirectCheckValue record || mCheckBox == null || mCheckBox.value == record.isSelected) return;
        record.isSelected = mCheckBox.value;
        eventHandler?.Invoke(Change, mData);
    }
}
