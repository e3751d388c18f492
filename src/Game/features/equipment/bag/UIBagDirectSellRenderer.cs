using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// An item in the selling list: icon in its quality frame, name, count, description, sell price
/// and a check mark. Checking sets the record's selection and reports "Change" with it; the icon
/// opens the item's card. Data: a <see cref="DirectCheckValue"/>.
/// </summary>
public class UIBagDirectSellRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mFrame;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mNum;
    UILabel? mInfo;
    UILabel? mPrice;
    Node? mMark;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mFrame = OndraHelper.GetSprite(this, "Item/Frame");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mNum = OndraHelper.GetLabel(this, "Num");
        mInfo = OndraHelper.GetLabel(this, "Info");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mMark = OndraHelper.GetNode(this, "Check/Mark");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DirectCheckValue { direct: { } direct } value) return;
        var row = XmlModel.Get<XmlItemDirect>(direct.item_id);
        PanelIcon.Set(mColor, mFrame, mIcon, PanelIcon.Atlas(PanelIcon.DirectIcon), row?.head_icon, row?.quality ?? 1, PanelIcon.ItemFrame);
        if (mName != null)
        {
            mName.Text = row?.name ?? "";
            mName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        mNum?.Text = "数量: " + direct.num;
        mInfo?.Text = row?.info ?? "";
        mPrice?.Text = (row?.sell_num ?? 0).ToString();
        PanelText.Show(mMark, value.isSelected);
    }

    public void OnClickCheck()
    {
        if (mData is not DirectCheckValue value) return;
        value.isSelected = !value.isSelected;
        PanelText.Show(mMark, value.isSelected);
        eventHandler?.Invoke(Change, value);
    }

    public void OnClickIcon()
    {
        if (mData is DirectCheckValue { direct: { } direct }) GoodsAlert.Show(direct);
    }
}
