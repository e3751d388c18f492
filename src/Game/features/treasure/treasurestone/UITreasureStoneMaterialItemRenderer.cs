using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A crystal in a material list: its gem mark in the quality frame, name, attribute and a check
/// mark. Checking sets the record's selection and reports "Change" with it. Data: a <see cref="TreasureStoneCheckValue"/>.
/// </summary>
public class UITreasureStoneMaterialItemRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mStone;
    UISprite? mShine;
    UILabel? mName;
    UILabel? mAttribute;
    Node? mMark;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mStone = OndraHelper.GetSprite(this, "Item/Stone");
        mShine = OndraHelper.GetSprite(this, "Item/Shine");
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mMark = OndraHelper.GetNode(this, "Check/Mark");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureStoneCheckValue { stone: { } stone } value) return;
        var row = XmlModel.Get<XmlItemTreasureGem>(stone.item_id);
        var quality = row?.quality ?? 1;
        mColor?.SpriteName = "frame_color_" + quality;
        mStone?.SpriteName = "stone_" + (row?.type ?? 0);
        mShine?.SpriteName = "stone_shine_" + quality;
        if (mName != null)
        {
            mName.Text = row?.name ?? "";
            mName.Color = ColorConfig.GetColor(quality);
        }
        mAttribute?.Text = quality + "星结晶";
        PanelText.Show(mMark, value.isSelected);
    }

    public void OnClickCheck()
    {
        if (mData is not TreasureStoneCheckValue value) return;
        value.isSelected = !value.isSelected;
        PanelText.Show(mMark, value.isSelected);
        eventHandler?.Invoke(Change, value);
    }
}
