/*
 * Draws one fragment stack and turns its buttons into events or a popup. Start finds the
 * template's nodes and hooks the clicks, CommitData fills them from the stack and its fragment
 * row, and the click methods read mData again when pressed. Combining and showing the piece are
 * left to the list's event handler; only the drop search is opened from here.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// A stack of equipment fragments in the equipment screen's fragment tab: the fragment with its count and the
/// slot of the piece it composes; the combine button once the stack reaches <c>need_part</c>, the where-to-obtain
/// button below it. The icon and the where-to-obtain popup both refer to the composed equipment.
/// Data: a <see cref="CopyEquipFragmentValue"/>.
/// </summary>
public class UIEquipFragmentItemRenderer : UIItemRenderer
{
    public const string TemplateName = "EquipFragmentItemRenderer";

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mAttribute;
    UILabel? mNumber;
    UISprite? mType;
    UIButton? mComposite;
    UIButton? mDropOut;
    Platform.Engine.Node? mNotCollect;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute/Label");
        mNumber = OndraHelper.GetLabel(this, "Number/Label");
        mType = OndraHelper.GetSprite(this, "Type/Icon");
        mComposite = OndraHelper.GetButton(this, "CompositeBtn");
        mDropOut = OndraHelper.GetButton(this, "CheckDropOut");
        mNotCollect = OndraHelper.GetNode(this, "NotCollect");
        mComposite?.onClick.Add(OnClickComposite);
        mDropOut?.onClick.Add(OnClickDropOut);
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        base.Start();
    }

    protected override void CommitData()
    {
        // Without a fragment row the cell keeps whatever it showed before.
        if (mData is not CopyEquipFragmentValue value || XmlModel.Get<XmlItemFragment>(value.item_id) is not { } row) return;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        mName?.Text = row.name;
        mName?.Color = ColorConfig.GetColor(row.quality);
        mAttribute?.Text = row.info;
        mNumber?.Text = "数量:" + value.num;
        // Two lookups: the fragment row's compose id leads to the equipment row, whose minor_type
        // completes the sprite name.
        mType?.SpriteName = "equiptype_" + XmlModel.Get<XmlItemArm>(row.compose)?.minor_type;
        // With need_part 20, a stack of 19 shows the drop button and the not-collected mark, and
        // 20 shows only the combine button.
        bool ready = value.num >= row.need_part;
        mComposite?.Node.SetActive(ready);
        mDropOut?.Node.SetActive(!ready);
        mNotCollect?.SetActive(!ready);
    }

    /// <summary>
    /// The item id of the composed equipment, or 0 without fragment data or a row.
    /// </summary>
    int Compose => mData is CopyEquipFragmentValue value ? XmlModel.Get<XmlItemFragment>(value.item_id)?.compose ?? 0 : 0;

    public void OnClickComposite()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(EquipEventType.FRAG_COMPOSITE, mData);
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        // No real piece exists yet, so a blank one is built from the id alone, with empty bonus
        // objects in place of nulls for whoever displays it.
        var equip = new CopyEquipValue { item_id = Compose, property_add = new AttributeAddValue(), wash_data = new AttributeAddValue() };
        eventHandler?.Invoke(EquipEventType.SHOW_FRAGMENT_ITEM, equip);
    }

    public void OnClickDropOut() => ChartDropSearchController.Show(Compose, null);
}
