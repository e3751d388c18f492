using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure in a picking or selling list: icon in its quality frame, name, level, attribute text,
/// gem marks, sell price and a check mark. Checking sets the record's selection and reports "Change"
/// with it; the icon opens the treasure's detail. Data: a <see cref="TreasureCheckValue"/>.
/// </summary>
public class UIBagTreasureSellRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mFrame;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mAttribute;
    UILabel? mGems;
    UILabel? mPrice;
    Node? mMark;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mFrame = OndraHelper.GetSprite(this, "Item/Frame");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mGems = OndraHelper.GetLabel(this, "Gems");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mMark = OndraHelper.GetNode(this, "Check/Mark");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureCheckValue { treasure: { } treasure } value) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        PanelIcon.Set(mColor, mFrame, mIcon, PanelIcon.Atlas(PanelIcon.TreasureIcon), row?.head_icon, row?.quality ?? 1, PanelIcon.ItemFrame);
        if (mName != null)
        {
            mName.Text = row?.name ?? "";
            mName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        mLevel?.Text = "Lv." + treasure.level;
        mAttribute?.Text = row == null ? "" : TreasureHelper.GetAttribute(treasure);
        mGems?.Text = treasure.listStone.Count > 0 ? "宝石×" + treasure.listStone.Count : "";
        mPrice?.Text = (row?.sell_num ?? 0).ToString();
        PanelText.Show(mMark, value.isSelected);
    }

    public void OnClickCheck()
    {
        if (mData is not TreasureCheckValue value) return;
        value.isSelected = !value.isSelected;
        PanelText.Show(mMark, value.isSelected);
        eventHandler?.Invoke(Change, value);
    }

    public void OnClickIcon()
    {
        if (mData is TreasureCheckValue { treasure: { } treasure }) TreasurePopup.Show(treasure, PopupBtnType.Confirm, null);
    }
}
