/*
 * Shows one item stack and turns taps into events. Start finds the widgets by their paths under
 * the cell and hooks up the two buttons; CommitData fills those widgets from mData and the item
 * table. The click handlers change nothing in the stack: they pass the current mData to
 * eventHandler, so its receiver decides what viewing or using the item does.
 */
using Platform.UI;

namespace Game;

/// <summary>An item stack in the bag: icon with its new mark, name in its quality colour, count, description and a
/// use button (none for minor type 4). The icon reports "ClickItem", the button "UseItem". Data: a <see cref="DirectValue"/>.</summary>
public class UIBagDirectRenderer : UIItemRenderer
{
    const int NotUsable = 4;

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    Platform.Engine.Node? mNew;
    UILabel? mName;
    UILabel? mNumber;
    UILabel? mDescription;
    UIButton? mButtonUse;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mNew = OndraHelper.GetNode(this, "Item/New");
        mName = OndraHelper.GetLabel(this, "Name");
        mNumber = OndraHelper.GetLabel(this, "Number/Label");
        mDescription = OndraHelper.GetLabel(this, "Description/Label");
        mButtonUse = OndraHelper.GetButton(this, "ButtonUse");
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        mButtonUse?.onClick.Add(OnClickUse);
        base.Start();
    }

    protected override void CommitData()
    {
        // Null or another record type leaves the cell as it was last drawn.
        if (mData is not DirectValue stack) return;
        var row = XmlModel.Get<XmlItemDirect>(stack.item_id);
        // A stack whose item_id has no table row is still drawn, with quality 1, an empty name and
        // its real count.
        var quality = row?.quality ?? 1;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.DirectIcon), row?.head_icon, quality, PanelIcon.ItemFrame);
        mNew?.SetActive(stack.isNew);
        mName?.Text = UILabel.Escape(row?.name ?? "");
        mName?.Color = ColorConfig.GetColor(quality);
        mNumber?.Text = "数量: " + stack.num;
        mDescription?.Text = UILabel.Escape(row?.info ?? "");
        // Without a row the minor type is null, which differs from 4, so the button is shown.
        mButtonUse?.Node.SetActive(row?.minor_type != NotUsable);
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BagEventType.CLICK_ITEM, mData);
    }

    public void OnClickUse()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BagEventType.USE_ITEM, mData);
    }
}
