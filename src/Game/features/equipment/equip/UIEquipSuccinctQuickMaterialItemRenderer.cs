using Platform.UI;

namespace Game;

/// <summary>One stone of the quick refining popup: its icon and "to use/owned". Data: an <see cref="EquipSuccinctQuickMaterialItemValue"/>.</summary>
public class UIEquipSuccinctQuickMaterialItemRenderer : UIItemRenderer
{
    UISprite? mIcon;
    UILabel? mLabel;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mLabel = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not EquipSuccinctQuickMaterialItemValue value) return;
        if (mIcon != null)
        {
            mIcon.Atlas ??= PanelIcon.Atlas(PanelIcon.DirectIcon);
            mIcon.SpriteName = XmlModel.Get<XmlItemDirect>(value.item_id)?.head_icon;
        }
        mLabel?.Text = value.need + "/" + value.num;
    }
}
