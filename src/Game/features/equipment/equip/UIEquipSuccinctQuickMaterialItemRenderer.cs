using Platform.UI;

namespace Game;

/// <summary>One stone of the quick refining popup: its icon in its tier's frame and "to use/owned". Data: an <see cref="EquipSuccinctQuickMaterialItemValue"/>.</summary>
public class UIEquipSuccinctQuickMaterialItemRenderer : UIItemRenderer
{
    UISprite? mFrame;
    UISprite? mIcon;
    UILabel? mLabel;

    protected override void Start()
    {
        mFrame = OndraHelper.GetSprite(this, "Frame");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mLabel = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not EquipSuccinctQuickMaterialItemValue value) return;
        var row = XmlModel.Get<XmlItemDirect>(value.item_id);
        // Framed by its tier, as the refining panel behind frames the same stones.
        if (mFrame != null && row != null) mFrame.SpriteName = "item_frame_" + row.quality;
        if (mIcon != null)
        {
            mIcon.Atlas ??= PanelIcon.Atlas(PanelIcon.DirectIcon);
            mIcon.SpriteName = row?.head_icon;
        }
        mLabel?.Text = value.need + "/" + value.num;
    }
}
